using System.Text;

namespace Coingrove.Game.Data;

/// <summary>
/// Serialized bytes kept as text in the preferences store. Bytes that are not valid text in the
/// encoding (a binary record) would be mangled by decoding, so they are kept as marked Base64.
/// </summary>
internal static class StoredText
{
    public const string BinaryPrefix = "base64:";

    public static string FromBytes(byte[] bytes, Encoding encoding)
    {
        var text = encoding.GetString(bytes);
        return !text.StartsWith(BinaryPrefix, StringComparison.Ordinal) && encoding.GetBytes(text).AsSpan().SequenceEqual(bytes)
            ? text
            : BinaryPrefix + Convert.ToBase64String(bytes);
    }

    public static byte[] ToBytes(string text, Encoding encoding) =>
        text.StartsWith(BinaryPrefix, StringComparison.Ordinal)
            ? Convert.FromBase64String(text[BinaryPrefix.Length..])
            : encoding.GetBytes(text);
}
