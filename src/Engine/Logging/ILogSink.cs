namespace Coingrove.Engine.Logging;

/// <summary>Somewhere log lines end up: the console, a file, a test's collector.</summary>
public interface ILogSink
{
    void Write(LogLevel level, string line);
}
