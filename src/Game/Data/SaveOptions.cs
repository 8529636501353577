namespace Coingrove.Game.Data;

/// <summary>
/// How the save service writes, set by the host for the world. The game writes on a thread of its
/// own (<see cref="WriteBehind"/>); without these options, as in tools and unit tests, every save
/// is on disk when it returns.
/// </summary>
public sealed class SaveOptions
{
    /// <summary>Disk writes go to the writer thread; the frame pays only for serialising.</summary>
    public bool WriteBehind { get; init; }
}
