using System.Buffers;
using System.Text;
using MessagePack;
using MessagePack.Resolvers;

namespace Coingrove.Game.Data;

/// <summary>
/// The binary form of the player records: MessagePack maps keyed by field name (each record class
/// is marked for a generated formatter that keys by name). Every public field is written under its own name, so a file written before a field existed still loads, with that
/// field at its constructor default, and a field the reader does not know is skipped. A player
/// record that is empty, has no identity or holds a number that is not finite is refused both
/// ways (see <see cref="RecordCheck"/>): read, it counts as damage; written, the last good save stays.
/// </summary>
public sealed class BinarySerializer : SerializerBase
{
    // The records' formatters are generated at build time (no code emitted at run time, so the
    // first save and load cost no start-up), their fields' types come from the built-in and
    // generic resolvers, in the contractless resolver's own order; anything else falls back to
    // the contractless resolver, which is only set up (it emits code) once such a type turns up.
    private static readonly MessagePackSerializerOptions Options = new MessagePackSerializerOptions(CompositeResolver.Create(
            GeneratedMessagePackResolver.Instance,
            BuiltinResolver.Instance,
            AttributeFormatterResolver.Instance,
            DynamicGenericResolver.Instance,
            LateContractlessResolver.Instance))
        .WithSecurity(MessagePackSecurity.UntrustedData);

    private sealed class LateContractlessResolver : IFormatterResolver
    {
        public static readonly LateContractlessResolver Instance = new();

        public MessagePack.Formatters.IMessagePackFormatter<T>? GetFormatter<T>() => ContractlessStandardResolver.Instance.GetFormatter<T>();
    }

    // Where a record is packed before it is checked and handed on; kept between saves, so a save
    // packs without garbage. Taken while in use, so two threads saving at once never share it.
    private ArrayBufferWriter<byte>? _packed;

    protected override void Write<T>(T obj, Stream stream, Encoding encoding)
    {
        var packed = Interlocked.Exchange(ref _packed, null) ?? new ArrayBufferWriter<byte>(4096);
        try
        {
            MessagePackSerializer.Serialize(packed, obj, Options);
            if (RecordCheck.Problem(obj, packed.WrittenMemory) is { } problem) throw new InvalidDataException($"{typeof(T).Name} is not saved: {problem}.");
            stream.Write(packed.WrittenSpan);
        }
        finally
        {
            packed.ResetWrittenCount();
            _packed = packed;
        }
    }

    protected override T? Read<T>(Stream stream, Encoding encoding) where T : default
    {
        var bytes = ReadAll(stream);
        var value = MessagePackSerializer.Deserialize<T>(bytes, Options);
        if (RecordCheck.Problem(value, bytes) is { } problem) throw new InvalidDataException($"{typeof(T).Name} is damaged: {problem}.");
        return value;
    }

    private static ReadOnlyMemory<byte> ReadAll(Stream stream)
    {
        if (stream is MemoryStream memory && memory.TryGetBuffer(out var held))
            return held.AsMemory((int)memory.Position);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.GetBuffer().AsMemory(0, (int)copy.Length);
    }
}
