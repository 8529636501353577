namespace Coingrove.Game.Settings;

/// <summary>
/// Where the game keeps its files: the persistent data folder (saves, settings, logs, caches)
/// and the folder of the shipped assets.
/// </summary>
public sealed class GamePaths(string dataFolder, string? assetsFolder = null)
{
    public string DataFolder { get; } = Path.GetFullPath(dataFolder);

    /// <summary>The folder that holds the shipped <c>Assets/</c> tree (next to the game's assembly by default).</summary>
    public string AssetsFolder { get; } = assetsFolder ?? Path.Combine(AppContext.BaseDirectory, "Assets");

    public string InData(string fileName) => Path.Combine(DataFolder, fileName);

    /// <summary>The data folder the player gets unless told otherwise: the OS's per-user application data folder.</summary>
    public static string DefaultDataFolder() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "Coingrove");
}
