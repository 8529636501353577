using System.Security.Cryptography;
using System.Text.Json;
using Coingrove.Engine.Logging;
using SafeFile = Coingrove.Game.Data.SafeFile;
using Coingrove.Game.Settings;

namespace Coingrove.Hosting;

/// <summary>
/// Reads <c>settings.json</c> from the data folder, writing it with defaults on first run. A file
/// that cannot be read is left exactly as it is (never overwritten) and this run uses defaults.
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true, ReadCommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static GameSettings LoadOrCreate(string dataFolder, EngineLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        GameSettings settings;
        var write = false;
        if (File.Exists(path))
        {
            try
            {
                settings = JsonSerializer.Deserialize<GameSettings>(File.ReadAllText(path), s_json) ?? new GameSettings();
            }
            catch (JsonException e)
            {
                log.Warning($"{path} cannot be read (line {e.LineNumber + 1}: {e.Message}); using default settings for this run and leaving the file untouched.");
                return WithKeys(new GameSettings());
            }
        }
        else
        {
            settings = new GameSettings();
            write = true;
        }
        if (string.IsNullOrEmpty(settings.RedeemTransportKey))
        {
            settings.RedeemTransportKey = NewTransportKey();
            write = true;
        }
        if (write) Save(path, settings);
        return settings;
    }

    private static GameSettings WithKeys(GameSettings settings)
    {
        settings.RedeemTransportKey = NewTransportKey();
        return settings;
    }

    /// <summary>16 random letters and digits: the transport cipher takes the key's bytes as an AES-128 key.</summary>
    internal static string NewTransportKey() =>
        RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 16);

    private static void Save(string path, GameSettings settings)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        SafeFile.Write(path, stream =>
        {
            JsonSerializer.Serialize(stream, settings, s_json);
            return true;
        });
    }
}
