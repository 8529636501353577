namespace Hearth;

/// <summary>A service failure thrown as an exception; it carries the error record a start hook or callback reports.</summary>
public sealed class HearthException : Exception
{
    public HearthException(HearthError error) : base(error?.Message) => Error = error ?? throw new ArgumentNullException(nameof(error));

    public HearthException() : this(new HearthError("Service error"))
    {
    }

    public HearthException(string message) : this(new HearthError(message))
    {
    }

    public HearthException(string message, Exception innerException) : base(message, innerException) => Error = new HearthError(message) { Exception = innerException };

    public HearthError Error { get; }
}
