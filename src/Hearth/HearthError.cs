namespace Hearth;

/// <summary>
/// An error a service reports instead of throwing, typically from its start hook. The core fills
/// in <see cref="ServiceName"/> and <see cref="IsServiceError"/> when it passes the error on.
/// </summary>
public sealed class HearthError(string message, int code = 0)
{
    public string Message { get; } = message;

    public int Code { get; } = code;

    public string? ServiceName { get; internal set; }

    public bool IsServiceError { get; internal set; }

    /// <summary>The exception behind the error, when a start hook threw instead of reporting.</summary>
    public Exception? Exception { get; init; }

    public override string ToString() => Exception == null ? $"{Message} (code {Code})" : $"{Message} (code {Code}): {Exception}";
}
