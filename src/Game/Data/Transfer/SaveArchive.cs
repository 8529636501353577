using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Coingrove.Game.Data.Transfer;

/// <summary>
/// The save export file: one header line, "coingrove-save/VERSION bytes=LENGTH sha256=HASH",
/// followed by a JSON body holding every record (its file's bytes in Base64) and the
/// preferences store. The length and the hash cover the body exactly as written, so a file that
/// was cut short, grew, or had a single byte changed is told apart and refused. Reading checks
/// everything before it returns: the format, the version, the checksum, and that every record
/// decodes as a record of its kind with finite numbers.
/// </summary>
public static class SaveArchive
{
    public const string Magic = "coingrove-save/";
    public const int FormatVersion = 1;

    // The header is short; a longer first line is not ours.
    private const int MaxHeaderBytes = 256;

    public static byte[] Write(SaveContent content)
    {
        ArgumentNullException.ThrowIfNull(content);
        var records = new JsonObject();
        foreach (var (name, bytes) in content.Records.OrderBy(r => r.Key, StringComparer.Ordinal)) records[name] = Convert.ToBase64String(bytes);
        var preferences = new JsonObject();
        foreach (var (key, value) in content.Preferences.OrderBy(p => p.Key, StringComparer.Ordinal)) preferences[key] = value;
        var body = new JsonObject
        {
            ["exportedUtc"] = content.ExportedUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture),
            ["records"] = records,
            ["preferences"] = preferences,
        };
        var bodyBytes = Encoding.UTF8.GetBytes(body.ToJsonString(new JsonSerializerOptions { WriteIndented = true }));
        var header = Encoding.ASCII.GetBytes(FormattableString.Invariant($"{Magic}{FormatVersion} bytes={bodyBytes.Length} sha256={Convert.ToHexStringLower(SHA256.HashData(bodyBytes))}\n"));
        return [.. header, .. bodyBytes];
    }

    /// <exception cref="SaveTransferException">The file is not a sound save export of this version; the message says why, in a few words.</exception>
    public static SaveContent Read(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty) throw Refused("the file is empty");
        var newline = file[..Math.Min(file.Length, MaxHeaderBytes)].IndexOf((byte)'\n');
        var headerText = Encoding.ASCII.GetString(newline < 0 ? file[..Math.Min(file.Length, MaxHeaderBytes)] : file[..newline]);
        if (!headerText.StartsWith(Magic, StringComparison.Ordinal))
            throw Refused($"it is not a Coingrove save export (it does not begin with \"{Magic}\")");
        var parts = headerText[Magic.Length..].Split(' ');
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var version))
            throw Refused($"its header names no format version (\"{headerText}\")");
        if (version != FormatVersion)
            throw Refused($"it is a save export of format version {version}; this game reads version {FormatVersion}");
        if (newline < 0 || parts.Length != 3 || !parts[1].StartsWith("bytes=", StringComparison.Ordinal) || !parts[2].StartsWith("sha256=", StringComparison.Ordinal)
            || !int.TryParse(parts[1]["bytes=".Length..], NumberStyles.None, CultureInfo.InvariantCulture, out var length))
            throw Refused("its header is damaged (it should read \"" + Magic + FormatVersion + " bytes=LENGTH sha256=HASH\")");
        var body = file[(newline + 1)..];
        if (body.Length < length) throw Refused($"it is cut short: it holds {body.Length} of the {length} bytes written at export");
        if (body.Length > length) throw Refused($"it holds {body.Length} bytes after its header, not the {length} written at export");
        if (!string.Equals(Convert.ToHexStringLower(SHA256.HashData(body)), parts[2]["sha256=".Length..], StringComparison.Ordinal))
            throw Refused("its checksum does not match: the file was changed after it was exported");
        return ReadBody(body);
    }

    private static SaveContent ReadBody(ReadOnlySpan<byte> body)
    {
        JsonObject root;
        try
        {
            root = JsonNode.Parse(body) as JsonObject ?? throw Refused("its body is not a JSON object");
        }
        catch (JsonException e)
        {
            throw Refused($"its body is not JSON ({e.Message})");
        }
        if (!DateTime.TryParseExact(Text(root["exportedUtc"]), "yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture,
                DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var exported))
            throw Refused("it does not say when it was exported");
        if (root["records"] is not JsonObject recordNodes) throw Refused("it holds no records");
        var records = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var (name, node) in recordNodes)
        {
            var kind = SaveRecordKinds.Find(name) ?? throw Refused($"it holds a record \"{name}\" that this game does not know");
            byte[] bytes;
            try
            {
                bytes = Convert.FromBase64String(Text(node) ?? throw Refused($"the record {name} is not text"));
            }
            catch (FormatException)
            {
                throw Refused($"the record {name} is not Base64 text");
            }
            if (kind.Problem(bytes) is { } problem) throw Refused($"the record {name} does not decode as a {name}: {problem}");
            records[name] = bytes;
        }
        if (!records.ContainsKey(nameof(Entities.GameEntity))) throw Refused("it holds no GameEntity, the player's own record");
        if (root["preferences"] is not JsonObject preferenceNodes) throw Refused("it holds no preferences store");
        var preferences = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, node) in preferenceNodes)
            preferences[key] = Text(node) ?? throw Refused($"the preference \"{key}\" is not text");
        if (Redeem.RdmStore.ProblemIn(preferences) is { } ledger) throw Refused(ledger);
        return new SaveContent(records, preferences, exported);
    }

    private static string? Text(JsonNode? node) => node is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    // The reason alone: the caller names the file.
    private static SaveTransferException Refused(string why) => new(why);
}
