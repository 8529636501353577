using System.Text;
using System.Text.Json;

namespace Coingrove.Scenarios;

/// <summary>
/// Reads scenario files: <c>{"name": "...", "steps": [ {"wait": 1.5}, {"tap": "UIGame//go_BtnUpgrade"}, ... ]}</c>.
/// Each step is an object with one action key; the kinds and their keys are in <see cref="StepKinds"/>
/// (docs/scenarios.md lists them). The whole scenario is checked before it runs: every error is
/// a <see cref="FormatException"/> that names the step and what was wrong.
/// </summary>
public static class ScenarioParser
{
    /// <summary>Largest scenario file read: a scenario is a list of steps, never megabytes.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly string[] s_topKeys = ["name", "steps"];

    /// <summary>Adds (or replaces) an action whose value is not an object, or takes any keys listed.</summary>
    public static void Register(string action, Func<JsonElement, ScenarioStep> parse, params string[] keys) =>
        StepKinds.Add(new StepKind(action, keys, parse));

    public static Scenario Load(string file)
    {
        var full = Path.GetFullPath(file);
        using var stream = new FileStream(full, FileMode.Open, FileAccess.Read, FileShare.Read);
        var buffer = new byte[MaxFileBytes + 1];
        var read = stream.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false);
        if (read > MaxFileBytes) throw new FormatException($"Scenario file {full} is larger than {MaxFileBytes / 1024} KiB; a scenario is a list of steps.");
        return Parse(Encoding.UTF8.GetString(buffer, 0, read), Path.GetFileNameWithoutExtension(full), Path.GetDirectoryName(full)!);
    }

    public static Scenario Parse(string json, string defaultName, string baseFolder)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, MaxDepth = 16 });
        }
        catch (JsonException e)
        {
            throw new FormatException($"Scenario '{defaultName}' is not valid JSON (line {e.LineNumber + 1}): {e.Message}", e);
        }
        using (doc)
        {
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("steps", out var steps) || steps.ValueKind != JsonValueKind.Array)
                throw new FormatException($"Scenario '{defaultName}' needs an object with a \"steps\" array.");
            foreach (var key in root.EnumerateObject().Select(p => p.Name).Where(k => !s_topKeys.Contains(k)))
                throw new FormatException($"Scenario '{defaultName}' has an unknown key \"{key}\"; a scenario has only \"name\" and \"steps\".");
            var name = root.TryGetProperty("name", out var n) ? ScenarioValues.Text(n, "name") : defaultName;
            var list = new List<ScenarioStep>();
            var index = 0;
            foreach (var step in steps.EnumerateArray())
            {
                index++;
                list.Add(ParseStep(step, index));
            }
            return new Scenario(name, list, baseFolder);
        }
    }

    private static ScenarioStep ParseStep(JsonElement step, int index)
    {
        if (step.ValueKind != JsonValueKind.Object)
            throw new FormatException($"Step {index} must be an object such as {{\"wait\": 1}}, not {step.GetRawText()}.");
        var properties = step.EnumerateObject().ToList();
        if (properties.Count != 1 || !StepKinds.TryGet(properties[0].Name, out var kind))
        {
            var keys = string.Join(", ", properties.Select(p => p.Name));
            throw new FormatException($"Step {index} must have exactly one action of {string.Join(", ", StepKinds.Actions)}; it has: {keys}.");
        }
        var value = properties[0].Value;
        if (value.ValueKind == JsonValueKind.Object)
        {
            foreach (var key in value.EnumerateObject().Select(p => p.Name).Where(k => !kind.Keys.Contains(k)))
            {
                var takes = kind.Keys.Count == 0 ? "no keys" : string.Join(", ", kind.Keys);
                throw new FormatException($"Step {index} ({kind.Action}): unknown key \"{key}\"; '{kind.Action}' takes {takes}.");
            }
        }
        try
        {
            return kind.Parse(value);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException or ArgumentException)
        {
            throw new FormatException($"Step {index} ({kind.Action}): {e.Message}", e);
        }
    }
}
