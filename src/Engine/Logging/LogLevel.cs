namespace Coingrove.Engine.Logging;

/// <summary>Severity of an engine log line, lowest first.</summary>
public enum LogLevel
{
    Trace,
    Debug,
    Info,
    Warning,
    Error,
    None,
}
