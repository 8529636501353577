namespace Coingrove.Game.Data;

/// <summary>
/// Something in the data folder stands where the game must write and cannot be moved out of the
/// way. The game cannot keep the player's data safe past this point; the host ends the run with
/// this message (exit code 2).
/// </summary>
public sealed class DataFolderBlockedException : IOException
{
    public DataFolderBlockedException(string path, string reason, Exception? inner = null)
        : base($"{path} is in the way and cannot be moved aside ({reason}); move or remove it, then start the game again.", inner)
    {
        Path = path;
    }

    public DataFolderBlockedException()
        : this("the data folder", "unknown reason")
    {
    }

    public DataFolderBlockedException(string message)
        : base(message)
    {
        Path = string.Empty;
    }

    public DataFolderBlockedException(string message, Exception inner)
        : base(message, inner)
    {
        Path = string.Empty;
    }

    /// <summary>The entry that is in the way.</summary>
    public string Path { get; } = string.Empty;
}
