using System.Reflection;
using System.Text;
using System.Text.Json;
using Coingrove.Game.Data.Entities;
using MessagePack;

namespace Coingrove.Game.Data.Transfer;

/// <summary>
/// The records a save is made of, each a file in the data folder named after its class: the
/// eleven game records, the device record and the SDK record. Each kind knows how to tell
/// whether a file's bytes really are a record of that kind.
/// </summary>
public static class SaveRecordKinds
{
    /// <summary>A record file and the check of its bytes (null when they decode as the record).</summary>
    public sealed record Kind(string Name, Func<byte[], string?> Problem);

    public static IReadOnlyList<Kind> All { get; } =
    [
        Binary<TreeEntity>(), Binary<GameEntity>(), Binary<TreeTaskEntity>(), Binary<PropEntity>(),
        Binary<RainEntity>(), Binary<DecorateEntity>(), Binary<WalletEntity>(), Binary<IPhoneEntity>(),
        Binary<CashoutEntity>(), Binary<RdmGamingEntity>(), Binary<SpinEntity>(), Binary<ExtraEntity>(),
        Json<SDKEntity>(),
    ];

    public static Kind? Find(string name) => All.FirstOrDefault(k => k.Name == name);

    // The binary records: a MessagePack map keyed by field name, every key a field of the record,
    // read back through the game's own serializer (identity and finite numbers included).
    private static Kind Binary<T>() where T : class => new(typeof(T).Name, bytes =>
    {
        var unknown = UnknownKeys<T>(bytes, out var notAMap);
        if (notAMap is not null) return notAMap;
        if (unknown.Count > 0) return $"it holds fields that a {typeof(T).Name} does not have ({string.Join(", ", unknown)})";
        using var stream = new MemoryStream(bytes, writable: false);
        return new BinarySerializer().TryDeserialize<T>(stream, Encoding.UTF8, out _, out var error) ? null : error?.Message;
    });

    private static Kind Json<T>() where T : class => new(typeof(T).Name, bytes =>
    {
        try
        {
            using var document = JsonDocument.Parse(bytes);
            if (document.RootElement.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
            var fields = FieldNames<T>();
            var unknown = document.RootElement.EnumerateObject().Select(p => p.Name).Where(n => !fields.Contains(n)).ToList();
            if (unknown.Count > 0) return $"it holds fields that a {typeof(T).Name} does not have ({string.Join(", ", unknown)})";
        }
        catch (JsonException e)
        {
            return e.Message;
        }
        using var stream = new MemoryStream(bytes, writable: false);
        return new JsonSerializer().TryDeserialize<T>(stream, Encoding.UTF8, out var value, out var error)
            ? value is null ? "it holds null instead of a record" : null
            : error?.Message;
    });

    private static HashSet<string> FieldNames<T>() =>
        typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).ToHashSet(StringComparer.Ordinal);

    private static List<string> UnknownKeys<T>(byte[] bytes, out string? notAMap)
    {
        notAMap = null;
        var unknown = new List<string>();
        try
        {
            var reader = new MessagePackReader(bytes);
            if (reader.NextMessagePackType != MessagePackType.Map)
            {
                notAMap = $"it is not a {typeof(T).Name} record (no map of fields)";
                return unknown;
            }
            var fields = FieldNames<T>();
            var count = reader.ReadMapHeader();
            for (var i = 0; i < count; i++)
            {
                var key = reader.NextMessagePackType == MessagePackType.String ? reader.ReadString() : null;
                if (key is null || !fields.Contains(key)) unknown.Add(key ?? "a key that is not a name");
                reader.Skip();
            }
        }
        catch (MessagePackSerializationException e)
        {
            notAMap = e.Message;
        }
        catch (EndOfStreamException e)
        {
            notAMap = e.Message;
        }
        return unknown;
    }
}
