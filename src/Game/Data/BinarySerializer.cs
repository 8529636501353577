using System.Text;
using MessagePack;
using MessagePack.Resolvers;

namespace Coingrove.Game.Data;

/// <summary>
/// The binary form of the player records: MessagePack maps keyed by field name. Every public field
/// is written under its own name, so a file written before a field existed still loads, with that
/// field at its constructor default, and a field the reader does not know is skipped.
/// </summary>
public sealed class BinarySerializer : SerializerBase
{
    private static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard
        .WithResolver(ContractlessStandardResolver.Instance)
        .WithSecurity(MessagePackSecurity.UntrustedData);

    protected override void Write<T>(T obj, Stream stream, Encoding encoding) =>
        MessagePackSerializer.Serialize(stream, obj, Options);

    protected override T? Read<T>(Stream stream, Encoding encoding) where T : default =>
        MessagePackSerializer.Deserialize<T>(stream, Options);
}
