/*
 * Carries the locked folder and the holder's process id, if one was read, from
 * DataFolderLock.Acquire to its caller as a kind of IOException.
 */
namespace Coingrove.Hosting;

/// <summary>Another game holds the data folder's lock; two games on one folder would overwrite each other's saves.</summary>
public sealed class DataFolderInUseException : IOException
{
    public DataFolderInUseException(string folder, int? ownerPid)
        : base($"another Coingrove is running with this data folder (PID {(ownerPid is { } pid ? pid.ToString(System.Globalization.CultureInfo.InvariantCulture) : "unknown")}): {folder}")
    {
        Folder = folder;
        OwnerPid = ownerPid;
    }

    /// <summary>
    /// The cast picks the process id overload; a bare null would fit the Exception one equally and
    /// not compile.
    /// </summary>
    public DataFolderInUseException()
        : this(string.Empty, (int?)null)
    {
    }

    public DataFolderInUseException(string message)
        : base(message)
    {
        Folder = string.Empty;
    }

    public DataFolderInUseException(string message, Exception inner)
        : base(message, inner)
    {
        Folder = string.Empty;
    }

    public string Folder { get; }

    /// <summary>
    /// Null when no id could be read; the message then says "PID unknown".
    /// </summary>
    public int? OwnerPid { get; }
}
