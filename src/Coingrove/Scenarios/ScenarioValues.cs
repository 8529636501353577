using System.Text.Json;
using System.Text.RegularExpressions;

namespace Coingrove.Scenarios;

/// <summary>
/// Reading the values of scenario steps with their limits: a wrong type, a pattern that does not
/// compile or an absurd number (a wait of 1e400 seconds) is a <see cref="FormatException"/> that
/// says what was wrong, before anything runs.
/// </summary>
public static class ScenarioValues
{
    /// <summary>Longest game-time span a step may wait or keep checking: one hour.</summary>
    public const double MaxSeconds = 3600;

    /// <summary>Most frames a step may wait: one hour at 60 frames a second.</summary>
    public const long MaxFrames = 216_000;

    public static JsonElement Required(JsonElement e, string name, string step) =>
        e.ValueKind == JsonValueKind.Object && e.TryGetProperty(name, out var v) ? v : throw new FormatException($"'{step}' needs \"{name}\".");

    public static double Seconds(JsonElement e, string what)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetDouble(out var v) || !double.IsFinite(v) || v < 0 || v > MaxSeconds)
            throw new FormatException($"'{what}' must be a number of seconds from 0 to {MaxSeconds}, not {e.GetRawText()}.");
        return v;
    }

    public static long Count(JsonElement e, string what, long min, long max)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetInt64(out var v) || v < min || v > max)
            throw new FormatException($"'{what}' must be a whole number from {min} to {max}, not {e.GetRawText()}.");
        return v;
    }

    public static bool Flag(JsonElement e, string what) => e.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new FormatException($"'{what}' must be true or false, not {e.GetRawText()}."),
    };

    public static string Text(JsonElement e, string what, bool allowEmpty = false)
    {
        if (e.ValueKind != JsonValueKind.String || e.GetString() is not { } text || (!allowEmpty && text.Length == 0))
            throw new FormatException($"'{what}' must be {(allowEmpty ? "a text" : "a text that is not empty")}, not {e.GetRawText()}.");
        return text;
    }

    /// <summary>A regular expression, checked here so that a bad one stops the scenario before it runs.</summary>
    public static string Pattern(JsonElement e, string what)
    {
        var pattern = Text(e, what, allowEmpty: true);
        try
        {
            _ = new Regex(pattern, RegexOptions.CultureInvariant, TimeSpan.FromSeconds(1));
        }
        catch (ArgumentException error)
        {
            throw new FormatException($"'{what}' is not a valid regular expression: {error.Message}", error);
        }
        return pattern;
    }

    /// <summary>A number within [<paramref name="min"/>, <paramref name="max"/>].</summary>
    public static float Coordinate(JsonElement e, string what, float min, float max)
    {
        if (e.ValueKind != JsonValueKind.Number || !e.TryGetSingle(out var v) || !float.IsFinite(v) || v < min || v > max)
            throw new FormatException($"'{what}' must be a number from {min} to {max}, not {e.GetRawText()}.");
        return v;
    }
}
