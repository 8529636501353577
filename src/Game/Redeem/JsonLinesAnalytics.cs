/*
 * Turns each event into a JSON object and appends it to a file, stamped in Unix seconds by the
 * injected clock or, without one, by UTC now.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Coingrove.Game.Redeem;

/// <summary>Appends each analytics event as one JSON line to "analytics.jsonl" in the data folder.</summary>
public sealed class JsonLinesAnalytics(string dataFolder, Func<DateTimeOffset>? now = null) : IAnalyticsSink
{
    public const string FileName = "analytics.jsonl";

    public string FilePath { get; } = Path.Combine(dataFolder, FileName);

    public void Upload(string eventName, IReadOnlyDictionary<string, string> parameters)
    {
        ArgumentNullException.ThrowIfNull(parameters);
        var values = new JsonObject();
        foreach (var (key, value) in parameters) values[key] = value;
        var line = new JsonObject { ["event"] = eventName, ["time"] = (now?.Invoke() ?? DateTimeOffset.UtcNow).ToUnixTimeSeconds(), ["params"] = values };
        // AppendAllText creates a missing file but not a missing folder, so the folder is ensured
        // on each upload.
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        File.AppendAllText(FilePath, line.ToJsonString() + "\n", Encoding.UTF8);
    }
}
