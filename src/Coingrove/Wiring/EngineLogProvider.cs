/*
 * Bridges the web host's logging to the game's log: each category gets a Logger whose minimum
 * level is fixed at creation, and Log drops entries below it, maps the level and writes one
 * prefixed message.
 */
using Coingrove.Engine.Logging;
using Microsoft.Extensions.Logging;
using EngineLevel = Coingrove.Engine.Logging.LogLevel;
using LogLevel = Microsoft.Extensions.Logging.LogLevel;

namespace Coingrove.Wiring;

/// <summary>Writes the hosted redeem server's log lines into the game's log; the web framework's chatter only from warnings up.</summary>
internal sealed class EngineLogProvider(EngineLog log) : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Logger(log, categoryName.StartsWith("Microsoft.", StringComparison.Ordinal) ? LogLevel.Warning : LogLevel.Information);

    public void Dispose()
    {
    }

    private sealed class Logger(EngineLog log, LogLevel minimum) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        /// <summary>
        /// None has the highest numeric value, so it would pass the minimum check and must be
        /// excluded by name.
        /// </summary>
        public bool IsEnabled(LogLevel logLevel) => logLevel >= minimum && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel)) return;
            var level = logLevel switch
            {
                LogLevel.Trace or LogLevel.Debug => EngineLevel.Debug,
                LogLevel.Information => EngineLevel.Info,
                LogLevel.Warning => EngineLevel.Warning,
                _ => EngineLevel.Error,
            };
            // Only the exception's message is appended, without its type or stack trace.
            log.Write(level, "redeem server: " + formatter(state, exception) + (exception == null ? "" : " " + exception.Message));
        }
    }
}
