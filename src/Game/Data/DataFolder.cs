namespace Coingrove.Game.Data;

/// <summary>
/// The data folder of one game install. The folder is chosen from the command line, then the
/// environment, then the per-user application data folder, and is created on first use.
/// </summary>
public sealed class DataFolder : IDataFolder
{
    /// <summary>Environment variable that chooses the data folder when no flag does.</summary>
    public const string EnvironmentVariable = "COINGROVE_DATA_DIR";

    public DataFolder(string persistentDataPath, string? dataPath = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(persistentDataPath);
        PersistentDataPath = Path.GetFullPath(persistentDataPath);
        DataPath = Path.GetFullPath(dataPath ?? AppContext.BaseDirectory);
        Directory.CreateDirectory(PersistentDataPath);
    }

    public string PersistentDataPath { get; }

    public string DataPath { get; }

    /// <summary>
    /// The data folder for <paramref name="commandLineValue"/> (the <c>--data-dir</c> flag, may be
    /// null), else <see cref="EnvironmentVariable"/>, else the OS application data folder + "Coingrove".
    /// </summary>
    public static DataFolder Resolve(string? commandLineValue) => new(ChoosePath(commandLineValue, Environment.GetEnvironmentVariable(EnvironmentVariable)));

    internal static string ChoosePath(string? commandLineValue, string? environmentValue)
    {
        if (!string.IsNullOrWhiteSpace(commandLineValue)) return commandLineValue;
        if (!string.IsNullOrWhiteSpace(environmentValue)) return environmentValue;
        var appData = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(appData))
            appData = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".config");
        return Path.Combine(appData, "Coingrove");
    }
}
