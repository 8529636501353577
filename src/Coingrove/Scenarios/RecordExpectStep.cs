using System.Globalization;
using System.Text.Json;
using MessagePack;
using MessagePack.Resolvers;

namespace Coingrove.Scenarios;

/// <summary>
/// Checks one field of a saved record as it is on disk once the game's saves are written (the
/// file named after the record in the data folder, fields by their saved names): equal to a value, or a number within min and max.
/// With <c>within</c> it keeps checking for that many game seconds before failing.
/// </summary>
public sealed class RecordExpectStep(string record, string fieldName, JsonElement? equals, double? min, double? max, double within) : CheckStep(within)
{
    // Made on the first record check, not when the step kinds are listed: the serializer's
    // standard setup emits code, which a scenario that checks no record should not wait for.
    private static MessagePackSerializerOptions Options => s_options ??= MessagePackSerializerOptions.Standard
        .WithResolver(ContractlessStandardResolver.Instance)
        .WithSecurity(MessagePackSecurity.UntrustedData);

    private static MessagePackSerializerOptions? s_options;

    public override string Description =>
        $"expect record {record}.{fieldName}" + (equals is { } e ? $" = {e.GetRawText()}" : "") + (min is { } lo ? $" >= {lo}" : "") + (max is { } hi ? $" <= {hi}" : "");

    protected override string? Check(ScenarioContext context)
    {
        context.Host.FlushSaves();
        var file = Path.Combine(context.Host.Paths.DataFolder, record);
        if (!File.Exists(file)) return $"no saved record '{record}' in {context.Host.Paths.DataFolder}";
        Dictionary<string, object?> fields;
        try
        {
            fields = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(File.ReadAllBytes(file), Options);
        }
        catch (MessagePackSerializationException e)
        {
            return $"saved record '{record}' cannot be read: {e.Message}";
        }
        // "Map.Key.Field" reads into map fields and the records they hold (a prop count, a branch's level).
        var parts = fieldName.Split('.');
        if (!fields.TryGetValue(parts[0], out var value))
            return $"saved record '{record}' has no field '{parts[0]}' (it has {string.Join(", ", fields.Keys)})";
        for (var i = 1; i < parts.Length; i++)
        {
            var path = string.Join('.', parts, 0, i);
            if (value is not IDictionary<object, object?> map) return $"{record}.{path} is {Show(value)}, not a map";
            var entry = map.FirstOrDefault(kv => Convert.ToString(kv.Key, CultureInfo.InvariantCulture) == parts[i]);
            if (entry.Key == null) return $"{record}.{path} has no entry '{parts[i]}' (it has {string.Join(", ", map.Keys)})";
            value = entry.Value;
        }
        if (equals is { } want && !Matches(value, want))
            return $"{record}.{fieldName} is {Show(value)}, expected {want.GetRawText()}";
        if (min != null || max != null)
        {
            if (!TryNumber(value, out var n)) return $"{record}.{fieldName} is {Show(value)}, not a number";
            if (n < min) return $"{record}.{fieldName} is {Show(value)}, expected at least {min}";
            if (n > max) return $"{record}.{fieldName} is {Show(value)}, expected at most {max}";
        }
        return null;
    }

    private static bool Matches(object? value, JsonElement want) => want.ValueKind switch
    {
        JsonValueKind.True or JsonValueKind.False => value is bool b && b == want.GetBoolean(),
        JsonValueKind.Number => TryNumber(value, out var n) && n == want.GetDouble(),
        JsonValueKind.String => value is string s && s == want.GetString(),
        JsonValueKind.Null => value is null,
        _ => false,
    };

    private static bool TryNumber(object? value, out double number)
    {
        switch (value)
        {
            case sbyte or byte or short or ushort or int or uint or long or ulong or float or double:
                number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                return true;
            case object?[] list:
                // A list counts as its length.
                number = list.Length;
                return true;
            default:
                number = 0;
                return false;
        }
    }

    private static string Show(object? value) => value switch
    {
        null => "null",
        string s => $"\"{s}\"",
        bool b => b ? "true" : "false",
        object?[] list => $"a list of {list.Length}",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.GetType().Name,
    };

    /// <summary>The keys of a record expectation (besides "within").</summary>
    public static readonly string[] Keys = ["record", "field", "equals", "min", "max"];

    public static RecordExpectStep Parse(JsonElement e, double within)
    {
        var record = ScenarioValues.Text(e.GetProperty("record"), "expect.record");
        // A record is a file of the data folder: its bare name, never a path.
        if (record.Length == 0 || record.IndexOfAny(['/', '\\']) >= 0 || record is "." or ".." || record.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            throw new FormatException($"'record' must be a record's name such as \"GameEntity\", not \"{record}\".");
        var field = e.TryGetProperty("field", out var f) ? ScenarioValues.Text(f, "expect.field") : throw new FormatException($"'expect' of record '{record}' needs \"field\".");
        JsonElement? equals = e.TryGetProperty("equals", out var q) ? q.Clone() : null;
        double? min = e.TryGetProperty("min", out var lo) ? Number(lo, "expect.min") : null;
        double? max = e.TryGetProperty("max", out var hi) ? Number(hi, "expect.max") : null;
        if (equals == null && min == null && max == null)
            throw new FormatException($"'expect' of {record}.{field} needs \"equals\", \"min\" or \"max\".");
        return new RecordExpectStep(record, field, equals, min, max, within);
    }

    private static double Number(JsonElement e, string what) =>
        e.ValueKind == JsonValueKind.Number && double.IsFinite(e.GetDouble()) ? e.GetDouble() : throw new FormatException($"'{what}' must be a number, not {e.GetRawText()}.");
}
