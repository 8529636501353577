using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Coingrove.Engine.Logging;
using Coingrove.Game.Data;
using Coingrove.Game.Settings;
using JsonSerializer = System.Text.Json.JsonSerializer;

namespace Coingrove.Hosting;

/// <summary>
/// Reads <c>settings.json</c> from the data folder, writing it with defaults on first run. Every
/// setting is checked by its rule (<see cref="SettingRules"/>): one that is missing keeps its
/// default, one that is wrong is named in a warning with its value and the default used for this
/// run. The file stays exactly as the player wrote it; it is only written when it is new, to
/// add a generated key to a file that is otherwise sound, or to keep a setting the player changed
/// in the game (<see cref="SaveSettings"/>).
/// </summary>
public static class SettingsStore
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions s_json = new() { WriteIndented = true };
    private static readonly JsonDocumentOptions s_read = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static GameSettings LoadOrCreate(string dataFolder, EngineLog log)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (DataFolderEntry.MoveAsideIfOdd(path, DateTime.UtcNow) is { } note) log.Warning(note);
        if (!File.Exists(path))
        {
            var fresh = new GameSettings { RedeemTransportKey = NewTransportKey() };
            Save(path, JsonSerializer.SerializeToNode(fresh, s_json)!, log);
            return fresh;
        }

        var settings = new GameSettings();
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(File.ReadAllText(path), documentOptions: s_read);
        }
        catch (JsonException e)
        {
            log.Warning($"{path} cannot be read (line {e.LineNumber + 1}: {e.Message}); using default settings for this run and leaving the file untouched.");
            settings.RedeemTransportKey = NewTransportKey();
            return settings;
        }
        if (root is not JsonObject values)
        {
            log.Warning($"{path} holds {Describe(root)}, not an object of settings; using default settings for this run and leaving the file untouched.");
            settings.RedeemTransportKey = NewTransportKey();
            return settings;
        }

        var sound = Apply(values, settings, path, log);
        if (settings.RedeemTransportKey.Length == 0)
        {
            settings.RedeemTransportKey = NewTransportKey();
            // A key written into a file with mistakes would rewrite the player's file; keep it for this run only.
            if (sound)
            {
                values["RedeemTransportKey"] = settings.RedeemTransportKey;
                Save(path, values, log);
            }
        }
        return settings;
    }

    /// <summary>
    /// Writes the settings named by <paramref name="keys"/> (the notation switch, the window's
    /// place) from <paramref name="settings"/> into settings.json; every other entry stays as it
    /// was written. A file that holds comments, or that cannot be read as an object, is not
    /// rewritten (its comments would be lost): the change holds for this run, and the log says so.
    /// </summary>
    public static void SaveSettings(string dataFolder, GameSettings settings, EngineLog log, params string[] keys)
    {
        var path = Path.Combine(dataFolder, FileName);
        JsonObject values;
        try
        {
            values = File.Exists(path)
                ? JsonNode.Parse(File.ReadAllText(path), documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Disallow }) as JsonObject
                    ?? throw new JsonException("it is not an object of settings")
                : new JsonObject();
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log.Info($"{path} is not rewritten ({e.Message}); {string.Join(", ", keys)} hold for this run only.");
            return;
        }
        foreach (var key in keys)
        {
            var rule = SettingRules.All.First(r => r.Key == key);
            values[key] = JsonNode.Parse(rule.Show(settings));
        }
        Save(path, values, log);
    }

    /// <returns>True when every setting in the file was acceptable.</returns>
    private static bool Apply(JsonObject values, GameSettings settings, string path, EngineLog log)
    {
        var defaults = new GameSettings();
        var sound = true;
        foreach (var (key, node) in Flatten(values, ""))
        {
            var rule = SettingRules.All.FirstOrDefault(r => r.Key == key);
            if (rule is null)
            {
                var near = SettingRules.All.FirstOrDefault(r => string.Equals(r.Key, key, StringComparison.OrdinalIgnoreCase));
                log.Warning($"{path}: \"{key}\" is not a setting{(near is null ? "" : $" (did you mean \"{near.Key}\"?)")}; it is ignored.");
                sound = false;
                continue;
            }
            using var value = JsonDocument.Parse(node?.ToJsonString() ?? "null");
            if (rule.TryApply(value.RootElement, settings)) continue;
            log.Warning($"{path}: \"{key}\" is {Describe(node)}, not {rule.Expected}; using {rule.Show(defaults)} for this run and leaving the file as it is.");
            sound = false;
        }
        return sound;
    }

    // Nested objects ("Ads": {...}) whose keys the rules know as "Ads.Fill" are walked into.
    private static IEnumerable<(string Key, JsonNode? Node)> Flatten(JsonObject values, string prefix)
    {
        foreach (var (name, node) in values)
        {
            var key = prefix + name;
            if (node is JsonObject inner && SettingRules.All.Any(r => r.Key.StartsWith(key + ".", StringComparison.Ordinal)))
            {
                foreach (var nested in Flatten(inner, key + ".")) yield return nested;
            }
            else
            {
                yield return (key, node);
            }
        }
    }

    private static string Describe(JsonNode? node)
    {
        if (node is null) return "null";
        var text = node.ToJsonString();
        return text.Length <= 60 ? text : text[..57] + "...";
    }

    /// <summary>16 random letters and digits: the transport cipher takes the key's bytes as an AES-128 key.</summary>
    internal static string NewTransportKey() =>
        RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789", 16);

    private static void Save(string path, JsonNode settings, EngineLog log)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        try
        {
            SafeFile.Write(path, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                settings.WriteTo(writer);
                return true;
            }, unixMode: null, log.Warning);
        }
        catch (Exception e) when (SaveHealth.IsStorageFailure(e))
        {
            // The settings still hold for this run; the file is written when the game next starts with room.
            log.Warning($"{path} could not be written ({e.Message}); the settings hold for this run only.");
        }
    }
}
