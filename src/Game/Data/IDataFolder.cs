namespace Coingrove.Game.Data;

/// <summary>Where the game keeps its files: the writable data folder and the install folder.</summary>
public interface IDataFolder
{
    /// <summary>The writable data folder (saved records, settings, keys, caches).</summary>
    string PersistentDataPath { get; }

    /// <summary>The folder the game was installed to (read-only in normal play).</summary>
    string DataPath { get; }
}
