namespace Coingrove.Game.Data;

/// <summary>Base folder of a saved identifier.</summary>
public enum SavePath
{
    /// <summary>The game's writable data folder, where every player record lives.</summary>
    PersistentDataPath = 0,

    /// <summary>The folder the game was installed to.</summary>
    DataPath = 1,
}
