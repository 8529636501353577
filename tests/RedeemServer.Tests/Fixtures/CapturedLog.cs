/*
 * Gathers formatted log lines in memory: whatever the category, the loggers from CreateLogger
 * write to the one queue of their provider.
 */
using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;

namespace Coingrove.RedeemServer.Tests.Fixtures;

/// <summary>Keeps every line the server logs, so a test can look for what must never be there.</summary>
public sealed class CapturedLog : ILoggerProvider
{
    /// <summary>
    /// Concurrent, because requests handled at the same time can log from several threads.
    /// </summary>
    private readonly ConcurrentQueue<string> _lines = new();

    public IReadOnlyCollection<string> Lines => _lines;

    public ILogger CreateLogger(string categoryName) => new Logger(this);

    public void Dispose()
    {
    }

    private sealed class Logger(CapturedLog owner) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        /// <summary>
        /// The exception's full text is added to the line, so a value that appears only there is
        /// found too.
        /// </summary>
        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            owner._lines.Enqueue(formatter(state, exception) + (exception == null ? "" : " " + exception));
    }
}
