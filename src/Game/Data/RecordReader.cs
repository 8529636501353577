using System.Text;

namespace Coingrove.Game.Data;

/// <summary>
/// Reads one saved object with the options of a load call. Only a failure of the serializer counts
/// as "cannot be read"; file-system and decoding errors go to the caller.
/// </summary>
internal sealed class RecordReader<T>(ISerializer serializer, IEncoder encoder, Encoding encoding, bool encode, string password)
{
    public bool TryReadFile(string path, out T? value, out string? error)
    {
        if (encode) return TryReadText(File.ReadAllText(path, encoding), out value, out error);
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        return TryDeserialize(stream, out value, out error);
    }

    public bool TryReadText(string text, out T? value, out string? error)
    {
        var bytes = encode
            ? Convert.FromBase64String(encoder.Decode(text, password))
            : StoredText.ToBytes(text, encoding);
        using var stream = new MemoryStream(bytes, writable: false);
        return TryDeserialize(stream, out value, out error);
    }

    private bool TryDeserialize(Stream stream, out T? value, out string? error)
    {
        if (serializer is ICheckedSerializer checkedSerializer)
        {
            var ok = checkedSerializer.TryDeserialize(stream, encoding, out value, out var exception);
            error = exception?.Message;
            return ok;
        }
        value = serializer.Deserialize<T>(stream, encoding);
        error = value is null ? $"{serializer.GetType().Name} returned nothing" : null;
        return value is not null;
    }
}
