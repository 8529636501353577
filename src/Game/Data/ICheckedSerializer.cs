using System.Text;

namespace Coingrove.Game.Data;

/// <summary>
/// A serializer that reports its failures instead of only logging them, so the persist service
/// never commits a half-written file and knows when to try a backup.
/// </summary>
internal interface ICheckedSerializer
{
    bool TrySerialize<T>(T obj, Stream stream, Encoding encoding, out Exception? error);

    /// <summary>False only when reading failed; a stored null reads as true with a null value.</summary>
    bool TryDeserialize<T>(Stream stream, Encoding encoding, out T? value, out Exception? error);
}
