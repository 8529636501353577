using Coingrove.Engine.Logging;

namespace Coingrove.Hosting;

/// <summary>
/// Makes sure no exception ends the process unseen: one that escapes on any thread reaches the
/// log with its stack trace, followed by a last line that says the process ends with it (the
/// runtime then stops the process without quitting). Tasks that fail unobserved are logged too.
/// </summary>
public sealed class CrashLog : IDisposable
{
    private readonly EngineLog _log;
    private readonly Action? _beforeEnd;

    /// <param name="log">Where the exception goes.</param>
    /// <param name="beforeEnd">Called before the process ends (the host writes out what is still buffered).</param>
    public CrashLog(EngineLog log, Action? beforeEnd = null)
    {
        _log = log;
        _beforeEnd = beforeEnd;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandled;
        TaskScheduler.UnobservedTaskException += OnUnobserved;
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandled;
        TaskScheduler.UnobservedTaskException -= OnUnobserved;
    }

    private void OnUnhandled(object? sender, UnhandledExceptionEventArgs e)
    {
        var thread = Thread.CurrentThread.Name ?? $"#{Environment.CurrentManagedThreadId}";
        var text = e.ExceptionObject is Exception exception ? exception.ToString() : e.ExceptionObject?.ToString() ?? "(no exception object)";
        _log.Error($"Unhandled exception on thread {thread}: {text}");
        try
        {
            _beforeEnd?.Invoke();
        }
        catch (Exception flush)
        {
            _log.Error("Writing out before the end failed", flush);
        }
        _log.Error("Ended by an unhandled exception: the process stops now, without quitting.");
    }

    private void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs e)
    {
        _log.Error("A task failed and nobody awaited it", e.Exception);
        e.SetObserved();
    }
}
