namespace Coingrove.Game.Data.Transfer;

/// <summary>A save export or import that was refused; the message says what is wrong, and nothing was changed.</summary>
public sealed class SaveTransferException(string message, Exception? inner = null) : Exception(message, inner);
