using System.Text.Json;
using Coingrove.Engine.Input;

namespace Coingrove.Scenarios;

/// <summary>
/// Reads scenario files: <c>{"name": "...", "steps": [ {"wait": 1.5}, {"tap": "UIGame//go_BtnUpgrade"}, ... ]}</c>.
/// Each step is an object with one action key; docs/scenarios.md lists them. Further actions can
/// be added with <see cref="Register"/>. Errors name the step and what was wrong.
/// </summary>
public static class ScenarioParser
{
    private static readonly Dictionary<string, Func<JsonElement, ScenarioStep>> s_actions = new(StringComparer.Ordinal)
    {
        ["wait"] = ParseWait,
        ["tap"] = e => new PointerStep("tap", PointerTarget.Parse(e, "tap")),
        ["press"] = e => new PointerStep("press", PointerTarget.Parse(e, "press")),
        ["release"] = e => new PointerStep("release", PointerTarget.Parse(e, "release")),
        ["drag"] = e => new DragStep(PointerTarget.Parse(Required(e, "from", "drag"), "drag.from"), PointerTarget.Parse(Required(e, "to", "drag"), "drag.to"),
            e.TryGetProperty("frames", out var f) ? f.GetInt32() : 12),
        ["swipe"] = ParseSwipe,
        ["type"] = e => new TypeStep(e.GetString() ?? ""),
        ["key"] = e => new KeyStep(Enum.TryParse<Key>(e.GetString(), true, out var k) ? k : throw new FormatException($"'{e.GetString()}' is not a key name.")),
        ["screenshot"] = e => new ScreenshotStep(e.GetString() ?? throw new FormatException("'screenshot' needs a file name.")),
        ["log"] = e => new LogStep(e.GetString() ?? ""),
        ["expect"] = ParseExpect,
        ["view"] = e => e.GetString() is { } v && ViewStep.Views.Contains(v)
            ? new ViewStep(v)
            : throw new FormatException($"'view' is one of {string.Join(", ", ViewStep.Views)}, not {e.GetRawText()}."),
        ["advert"] = e => AdvertStep.Parse(e.ValueKind == JsonValueKind.String ? e.GetString() : null),
    };

    /// <summary>Adds (or replaces) an action key.</summary>
    public static void Register(string action, Func<JsonElement, ScenarioStep> parse) => s_actions[action] = parse;

    public static Scenario Load(string file)
    {
        var full = Path.GetFullPath(file);
        return Parse(File.ReadAllText(full), Path.GetFileNameWithoutExtension(full), Path.GetDirectoryName(full)!);
    }

    public static Scenario Parse(string json, string defaultName, string baseFolder)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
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
            var name = root.TryGetProperty("name", out var n) ? n.GetString() ?? defaultName : defaultName;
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
        var actions = step.EnumerateObject().Where(p => s_actions.ContainsKey(p.Name)).ToList();
        if (actions.Count != 1)
        {
            var keys = string.Join(", ", step.EnumerateObject().Select(p => p.Name));
            throw new FormatException($"Step {index} must have exactly one action of {string.Join(", ", s_actions.Keys)}; it has: {keys}.");
        }
        try
        {
            return s_actions[actions[0].Name](actions[0].Value);
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or KeyNotFoundException)
        {
            throw new FormatException($"Step {index} ({actions[0].Name}): {e.Message}", e);
        }
    }

    private static ScenarioStep ParseWait(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number) return new WaitStep(e.GetDouble(), null);
        if (e.ValueKind == JsonValueKind.Object)
        {
            if (e.TryGetProperty("seconds", out var s)) return new WaitStep(s.GetDouble(), null);
            if (e.TryGetProperty("frames", out var f)) return new WaitStep(null, f.GetInt64());
        }
        throw new FormatException($"'wait' needs seconds (a number) or {{\"frames\": N}}, not {e.GetRawText()}.");
    }

    private static ScenarioStep ParseSwipe(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String) return new SwipeStep(e.GetString()!, 1, 8);
        var path = Required(e, "across", "swipe").GetString() ?? throw new FormatException("'swipe' needs a node path in \"across\".");
        var passes = e.TryGetProperty("passes", out var p) ? p.GetInt32() : 1;
        var frames = e.TryGetProperty("frames", out var f) ? f.GetInt32() : 8;
        if (passes < 1 || frames < 1) throw new FormatException($"'swipe' needs at least 1 pass of at least 1 frame, not {passes} of {frames}.");
        return new SwipeStep(path, passes, frames);
    }

    private static ScenarioStep ParseExpect(JsonElement e)
    {
        var node = Required(e, "node", "expect").GetString() ?? throw new FormatException("'expect' needs a node path.");
        var exists = !e.TryGetProperty("exists", out var x) || x.GetBoolean();
        bool? active = e.TryGetProperty("active", out var a) ? a.GetBoolean() : null;
        var text = e.TryGetProperty("text", out var t) ? t.GetString() : null;
        var within = e.TryGetProperty("within", out var w) ? w.GetDouble() : 0;
        return new ExpectStep(node, exists, active, text, within);
    }

    private static JsonElement Required(JsonElement e, string name, string step) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) ? v : throw new FormatException($"'{step}' needs \"{name}\".");
}
