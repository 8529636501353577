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

    protected override void Write<T>(T obj, Stream stream, Encoding encoding)
    {
        if (RecordCheck.Problem(obj) is { } problem) throw new InvalidDataException($"{typeof(T).Name} is not saved: {problem}.");
        MessagePackSerializer.Serialize(stream, obj, Options);
    }

    protected override T? Read<T>(Stream stream, Encoding encoding) where T : default
    {
        var value = MessagePackSerializer.Deserialize<T>(stream, Options);
        if (RecordCheck.Problem(value) is { } problem) throw new InvalidDataException($"{typeof(T).Name} is damaged: {problem}.");
        return value;
    }
}
