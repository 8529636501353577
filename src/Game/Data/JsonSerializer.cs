using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Coingrove.Game.Data;

/// <summary>Compact JSON text (no white space), public fields included, in the given encoding.</summary>
public sealed class JsonSerializer : SerializerBase
{
    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        // The game's JSON record is described at build time, so its first load costs the start no
        // reflection; any other type is still handled by reflection.
        TypeInfoResolver = JsonTypeInfoResolver.Combine(JsonRecordShapes.Default, new DefaultJsonTypeInfoResolver()),
    };

    protected override void Write<T>(T obj, Stream stream, Encoding encoding)
    {
        if (encoding.CodePage == Encoding.UTF8.CodePage)
        {
            System.Text.Json.JsonSerializer.Serialize(stream, obj, Options);
            return;
        }
        var bytes = encoding.GetBytes(System.Text.Json.JsonSerializer.Serialize(obj, Options));
        stream.Write(bytes);
    }

    protected override T? Read<T>(Stream stream, Encoding encoding) where T : default
    {
        using var reader = new StreamReader(stream, encoding, detectEncodingFromByteOrderMarks: false, leaveOpen: true);
        return System.Text.Json.JsonSerializer.Deserialize<T>(reader.ReadToEnd(), Options);
    }
}
