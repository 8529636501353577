using System.Text;

namespace Coingrove.Game.Data;

/// <summary>Turns saved objects into bytes and back.</summary>
public interface ISerializer
{
    void Serialize<T>(T obj, Stream stream, Encoding encoding);

    /// <summary>The object read from <paramref name="stream"/>, or null when it cannot be read.</summary>
    T? Deserialize<T>(Stream stream, Encoding encoding);
}
