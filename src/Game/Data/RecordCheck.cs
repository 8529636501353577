using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>
/// What makes a record read back from a file a real record rather than damage: it is there (not
/// an empty value), it has its identity, and every number in it is finite (money that is NaN or
/// infinite cannot be played with). A record that fails is treated like an unreadable file: its
/// backup stands in. The same check keeps such a record from being written over a good save.
/// </summary>
internal static class RecordCheck
{
    private const int MaxDepth = 8;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    /// <summary>What is wrong with <paramref name="value"/> read or written as <typeparamref name="T"/>; null when it is sound.</summary>
    public static string? Problem<T>(T? value)
    {
        if (!typeof(IIdentifiedRecord).IsAssignableFrom(typeof(T)) && value is not IIdentifiedRecord) return null;
        if (value is null) return "it holds an empty value instead of a record";
        if (string.IsNullOrEmpty(((IIdentifiedRecord)value).Identity)) return "the record has no UUID (an empty or zeroed record)";
        return NonFinite(value, 0) is { } problem ? typeof(T).Name + problem : null;
    }

    // Every save passes through here, many times a minute while the branches pay: the path to a
    // bad number is put together only once one is found, on the way back up, so a sound record
    // costs no strings. The answer reads from the member below this value ("[3].Money is NaN").
    private static string? NonFinite(object value, int depth)
    {
        if (depth > MaxDepth) return null;
        switch (value)
        {
            case double d:
                return double.IsFinite(d) ? null : $" is {d}";
            case float f:
                return float.IsFinite(f) ? null : $" is {f}";
            case string:
                return null;
            case IDictionary dictionary:
                foreach (DictionaryEntry entry in dictionary)
                {
                    if (entry.Value is not null && NonFinite(entry.Value, depth + 1) is { } problem) return $"[{entry.Key}]{problem}";
                }
                return null;
            case IEnumerable list:
                var i = 0;
                foreach (var item in list)
                {
                    if (item is not null && NonFinite(item, depth + 1) is { } problem) return $"[{i}]{problem}";
                    i++;
                }
                return null;
        }
        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum) return null;
        foreach (var field in s_fields.GetOrAdd(type, static t => t.GetFields(BindingFlags.Public | BindingFlags.Instance)))
        {
            if (field.GetValue(value) is { } member && NonFinite(member, depth + 1) is { } problem) return "." + field.Name + problem;
        }
        return null;
    }
}
