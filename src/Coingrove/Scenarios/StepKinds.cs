/*
 * Turns the JSON value of a scenario step into a ScenarioStep, through a table from action key to
 * StepKind. The static constructor fills the table with the built-in kinds by the same public Add
 * that other code can call, and TryGet looks one up. Short forms are read by lambdas in the table;
 * wait, swipe and expect accept several shapes and have parsers below. Values read through
 * ScenarioValues are checked at parse time, so a mistake there is a FormatException before the
 * step ever ticks.
 */
using System.Text.Json;
using Coingrove.Engine.Input;

namespace Coingrove.Scenarios;

/// <summary>
/// Every step a scenario can hold, with the keys each one takes: the one place to add a step or a
/// key. docs/scenarios.md describes them for people writing scenarios.
/// </summary>
public static class StepKinds
{
    /// <summary>
    /// Ordinal comparison makes action keys case-sensitive: "Tap" does not find "tap".
    /// </summary>
    private static readonly Dictionary<string, StepKind> s_kinds = new(StringComparer.Ordinal);

    /// <summary>
    /// Field initialisers run before this body, so s_kinds and NodeExpectKeys are ready here
    /// although the latter is declared further down.
    /// </summary>
    static StepKinds()
    {
        Add(new("wait", ["seconds", "frames"], ParseWait));
        // PointerStep chooses its behaviour by this first string and treats anything but "press"
        // and "release" as a tap, so the three literals must stay exactly as they are.
        Add(new("tap", [], e => new PointerStep("tap", PointerTarget.Parse(e, "tap"))));
        Add(new("press", [], e => new PointerStep("press", PointerTarget.Parse(e, "press"))));
        Add(new("release", [], e => new PointerStep("release", PointerTarget.Parse(e, "release"))));
        // Arguments are evaluated in order, and Required throws unless the value is an object, so
        // the later TryGetProperty for "frames" can rely on having one. The 10,000 limit also
        // keeps the cast to int from overflowing.
        Add(new("drag", ["from", "to", "frames"], e => new DragStep(
            PointerTarget.Parse(ScenarioValues.Required(e, "from", "drag"), "drag.from"),
            PointerTarget.Parse(ScenarioValues.Required(e, "to", "drag"), "drag.to"),
            e.TryGetProperty("frames", out var f) ? (int)ScenarioValues.Count(f, "drag.frames", 1, 10_000) : 12)));
        Add(new("swipe", ["across", "passes", "frames"], ParseSwipe));
        Add(new("view", [], e => ViewStep.Parse(ScenarioValues.Text(e, "view"))));
        Add(new("type", [], e => new TypeStep(ScenarioValues.Text(e, "type", allowEmpty: true))));
        Add(new("key", [], e =>
        {
            var name = ScenarioValues.Text(e, "key");
            // "Ctrl+V": the control key held while the key is pressed.
            var ctrl = name.StartsWith("Ctrl+", StringComparison.OrdinalIgnoreCase);
            // Cuts the five characters of "Ctrl+", so "Ctrl+V" leaves "V"; a bare "Ctrl+" leaves
            // nothing and is refused below.
            if (ctrl) name = name[5..];
            // Enum.TryParse also accepts numbers, so text that parses as an integer is refused
            // even if a key has that value; names match in any letter case.
            var key = Enum.TryParse<Key>(name, true, out var k) && Enum.IsDefined(k) && !int.TryParse(name, out _) ? k : throw new FormatException($"'{name}' is not a key name.");
            return new KeyStep(key, ctrl ? Key.LeftControl : null);
        }));
        Add(new("screenshot", [], e => new ScreenshotStep(ScenarioValues.Text(e, "screenshot"))));
        Add(new("log", [], e => new LogStep(ScenarioValues.Text(e, "log", allowEmpty: true))));
        // The allowed keys are those of both forms of expect together; ParseExpect then refuses
        // mixtures of the two.
        Add(new("expect", [.. NodeExpectKeys, .. RecordExpectStep.Keys, "within"], ParseExpect));
        // A value that is not a string reaches AdvertStep.Parse as null, which leaves the decision
        // about it to that method.
        Add(new("advert", [], e => AdvertStep.Parse(e.ValueKind == JsonValueKind.String ? e.GetString() : null)));
        Add(new("frames", [], e => new FramesStep(ScenarioValues.Text(e, "frames"))));
        Add(new("away", ["seconds", "sleep"], AwayStep.Parse));
        Add(new("open", ["page", "mask", "closeByMask", "args"], OpenPageStep.Parse));
        Add(new("cash", ["currency", "event"], CashStep.Parse));
        Add(new("ledger", ["currency", "add"], LedgerStep.Parse));
        Add(new("dump", [], DumpStep.Parse));
    }

    /// <summary>
    /// A live view of the table's keys, so kinds added later appear in it too.
    /// </summary>
    public static IReadOnlyCollection<string> Actions => s_kinds.Keys;

    /// <summary>Adds (or replaces) a step kind.</summary>
    public static void Add(StepKind kind)
    {
        ArgumentNullException.ThrowIfNull(kind);
        // The indexer overwrites, so adding a kind under an existing action replaces it without an
        // error.
        s_kinds[kind.Action] = kind;
    }

    /// <summary>
    /// When this returns false, kind is null despite its non-nullable type; check the result first.
    /// </summary>
    public static bool TryGet(string action, out StepKind kind) => s_kinds.TryGetValue(action, out kind!);

    /// <summary>
    /// Accepts a bare number of seconds, the text "cash", or an object with either seconds or
    /// frames. An object with neither, or another type, falls through to the final error.
    /// </summary>
    private static ScenarioStep ParseWait(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number) return new WaitStep(ScenarioValues.Seconds(e, "wait"), null);
        if (e.ValueKind == JsonValueKind.String && e.GetString() == "cash") return new CashOpenStep("");
        if (e.ValueKind == JsonValueKind.Object)
        {
            var hasSeconds = e.TryGetProperty("seconds", out var s);
            var hasFrames = e.TryGetProperty("frames", out var f);
            if (hasSeconds && hasFrames) throw new FormatException("'wait' takes seconds or frames, not both.");
            if (hasSeconds) return new WaitStep(ScenarioValues.Seconds(s, "wait.seconds"), null);
            if (hasFrames) return new WaitStep(null, ScenarioValues.Count(f, "wait.frames", 0, ScenarioValues.MaxFrames));
        }
        throw new FormatException($"'wait' needs seconds (a number), {{\"frames\": N}} or \"cash\", not {e.GetRawText()}.");
    }

    private static readonly string[] NodeExpectKeys = ["node", "exists", "active", "text"];

    /// <summary>
    /// A bare string is the node path with the defaults of 1 pass and 8 frames. In the object form
    /// frames counts per pass: 3 passes of 8 frames make SwipeStep move 24 times after the press.
    /// </summary>
    private static ScenarioStep ParseSwipe(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.String) return new SwipeStep(ScenarioValues.Text(e, "swipe"), 1, 8);
        var path = ScenarioValues.Text(ScenarioValues.Required(e, "across", "swipe"), "swipe.across");
        var passes = e.TryGetProperty("passes", out var p) ? (int)ScenarioValues.Count(p, "swipe.passes", 1, 10_000) : 1;
        var frames = e.TryGetProperty("frames", out var f) ? (int)ScenarioValues.Count(f, "swipe.frames", 1, 10_000) : 8;
        return new SwipeStep(path, passes, frames);
    }

    private static ScenarioStep ParseExpect(JsonElement e)
    {
        // Read before the two forms part, since both take it; without it the limit is 0 seconds.
        var within = e.ValueKind == JsonValueKind.Object && e.TryGetProperty("within", out var w0) ? ScenarioValues.Seconds(w0, "expect.within") : 0;
        // One expectation checks a node or a saved record, never both at once.
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("record", out _))
        {
            if (NodeExpectKeys.FirstOrDefault(k => e.TryGetProperty(k, out _)) is { } nodeKey)
                throw new FormatException($"'expect' of a record takes no \"{nodeKey}\"; check the node in a step of its own.");
            return RecordExpectStep.Parse(e, within);
        }
        // There is no "record" at this point, so a record key would otherwise be dropped and the
        // step could pass without checking it.
        if (e.ValueKind == JsonValueKind.Object && RecordExpectStep.Keys.FirstOrDefault(k => e.TryGetProperty(k, out _)) is { } recordKey)
            throw new FormatException($"'expect' has \"{recordKey}\" but no \"record\" to read it from.");
        // A value that is not an object ends here, because Required throws for it; the lookups
        // below therefore have an object to read.
        var node = ScenarioValues.Text(ScenarioValues.Required(e, "node", "expect"), "expect.node");
        // Leaving out "exists" means the node must exist, while leaving out "active" or "text"
        // gives null, which ExpectStep takes as nothing to check.
        var exists = !e.TryGetProperty("exists", out var x) || ScenarioValues.Flag(x, "expect.exists");
        bool? active = e.TryGetProperty("active", out var a) ? ScenarioValues.Flag(a, "expect.active") : null;
        var text = e.TryGetProperty("text", out var t) ? ScenarioValues.Pattern(t, "expect.text") : null;
        return new ExpectStep(node, exists, active, text, within);
    }
}
