using MessagePack;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>
/// What makes a record read back from a file a real record rather than damage: it is there (not
/// an empty value), it has its identity, and every number in it is finite (money that is NaN or
/// infinite cannot be played with). A record that fails is treated like an unreadable file: its
/// backup stands in. The same check keeps such a record from being written over a good save.
/// The numbers are read from the record's packed bytes, which every save and load has at hand,
/// so checking a sound record costs neither reflection nor garbage.
/// </summary>
internal static class RecordCheck
{
    private const int MaxDepth = 8;

    /// <summary>
    /// What is wrong with <paramref name="value"/> read or written as <typeparamref name="T"/>, whose
    /// packed form is <paramref name="packed"/>; null when it is sound.
    /// </summary>
    public static string? Problem<T>(T? value, ReadOnlyMemory<byte> packed)
    {
        if (!typeof(IIdentifiedRecord).IsAssignableFrom(typeof(T)) && value is not IIdentifiedRecord) return null;
        if (value is null) return "it holds an empty value instead of a record";
        if (string.IsNullOrEmpty(((IIdentifiedRecord)value).Identity)) return "the record has no UUID (an empty or zeroed record)";
        var reader = new MessagePackReader(packed);
        return NonFinite(ref reader, 0) is { } problem ? typeof(T).Name + problem : null;
    }

    // Every save passes through here, many times a minute while the branches pay: the path to a
    // bad number is put together only once one is found, on the way back up, so a sound record
    // costs no strings. The answer reads from the member below this value ("[3].Money is NaN"):
    // a record's fields are keyed by name, a dictionary's entries by their key, a list's by place.
    private static string? NonFinite(ref MessagePackReader reader, int depth)
    {
        if (depth > MaxDepth)
        {
            reader.Skip();
            return null;
        }
        switch (reader.NextMessagePackType)
        {
            case MessagePackType.Float:
                var number = reader.ReadDouble();
                return double.IsFinite(number) ? null : $" is {number}";
            case MessagePackType.Map:
                var entries = reader.ReadMapHeader();
                for (var i = 0; i < entries; i++)
                {
                    var key = reader;
                    reader.Skip();
                    if (NonFinite(ref reader, depth + 1) is { } problem) return KeyText(ref key) + problem;
                }
                return null;
            case MessagePackType.Array:
                var items = reader.ReadArrayHeader();
                for (var i = 0; i < items; i++)
                {
                    if (NonFinite(ref reader, depth + 1) is { } problem) return $"[{i}]{problem}";
                }
                return null;
            default:
                reader.Skip();
                return null;
        }
    }

    // A field's name reads ".Name"; any other key (a dictionary's number) reads "[key]".
    private static string KeyText(ref MessagePackReader key) => key.NextMessagePackType switch
    {
        MessagePackType.String => "." + key.ReadString(),
        MessagePackType.Integer => $"[{key.ReadInt64()}]",
        _ => "[?]",
    };
}
