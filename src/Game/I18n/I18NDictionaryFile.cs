using System.Text;
using System.Text.Json;
using Coingrove.Engine.Logging;
using Hearth.Assets;

namespace Coingrove.Game.I18n;

/// <summary>
/// Reads one dictionary file of a region. A file that is missing or is not a dictionary gives an
/// error naming the file instead of texts; a Base64 value that does not decode is logged and left out.
/// </summary>
internal static class I18NDictionaryFile
{
    // Plain JSON rules; the shape is made at build time.
    private static readonly JsonSerializerOptions s_json = new() { TypeInfoResolver = I18NJson.Default };

    public sealed record Result(I18NJsonDict Dict, IReadOnlyList<KeyValuePair<string, string>> Texts, string? Error);

    public static async Task<Result> LoadAsync(IAssetFileSystem assets, I18NJsonDict dict, EngineLog log)
    {
        string text;
        try
        {
            using var handle = await assets.LoadAsync<TextAsset>(dict.LoadPath);
            text = handle.Asset.Text;
        }
        catch (AssetNotFoundException)
        {
            return Failed(dict, $"the dictionary file \"{dict.LoadPath}\" does not exist");
        }
        catch (IOException e)
        {
            return Failed(dict, $"the dictionary file \"{dict.LoadPath}\" could not be read: {e.Message}");
        }

        I18NTable? table;
        try
        {
            table = JsonSerializer.Deserialize<I18NTable>(text, s_json);
        }
        catch (JsonException e)
        {
            return Failed(dict, $"the dictionary file \"{dict.LoadPath}\" is not valid JSON: {e.Message}");
        }
        if (table?.data == null) return Failed(dict, $"the dictionary file \"{dict.LoadPath}\" has no \"data\" list");

        var texts = new List<KeyValuePair<string, string>>(table.data.Count);
        for (var i = 0; i < table.data.Count; i++)
        {
            var entry = table.data[i];
            if (entry?.k == null || entry.v == null)
                return Failed(dict, $"the dictionary file \"{dict.LoadPath}\" has an entry without \"k\" or \"v\" (entry {i})");
            if (!dict.Base64Value)
            {
                texts.Add(new(entry.k, entry.v));
                continue;
            }
            try
            {
                texts.Add(new(entry.k, Encoding.UTF8.GetString(Convert.FromBase64String(entry.v))));
            }
            catch (FormatException)
            {
                log.Error("[Hearth.I18N] Decode base64 error: Json: " + dict.LoadPath + "   | Key: " + entry.k);
            }
        }
        return new Result(dict, texts, null);
    }

    private static Result Failed(I18NJsonDict dict, string error) => new(dict, [], error);
}
