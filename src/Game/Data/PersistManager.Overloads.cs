/*
 * Routes short Save and Load calls to the eight-argument methods that do the work. A Load without
 * a default value first passes through its three-argument twin with default(T), or the
 * two-argument one when it names no option. Settings are read on each call, so a record must be
 * loaded under the same encode, password, serializer and encoding choices it was saved with.
 */
using System.Text;

namespace Coingrove.Game.Data;

// The short forms: each fills what it does not name from the current settings.
public sealed partial class PersistManager
{
    public void Save<T>(string identifier, T obj) =>
        Save(identifier, obj, Encode, null, Serializer, Encoder, DefaultEncoding, SavePath);

    /// <summary>
    /// The null password becomes EncodePassword in the full method only when encode is true; a
    /// plain save never touches the key file.
    /// </summary>
    public void Save<T>(string identifier, T obj, bool encode) =>
        Save(identifier, obj, encode, null, Serializer, Encoder, DefaultEncoding, SavePath);

    /// <summary>
    /// The password does not switch encoding on: while Encode is false the record is written plain
    /// and the password only reaches the callbacks.
    /// </summary>
    public void Save<T>(string identifier, T obj, string encodePassword) =>
        Save(identifier, obj, Encode, encodePassword, Serializer, Encoder, DefaultEncoding, SavePath);

    public void Save<T>(string identifier, T obj, ISerializer serializer) =>
        Save(identifier, obj, Encode, null, serializer, Encoder, DefaultEncoding, SavePath);

    public void Save<T>(string identifier, T obj, IEncoder encoder) =>
        Save(identifier, obj, Encode, null, Serializer, encoder, DefaultEncoding, SavePath);

    public void Save<T>(string identifier, T obj, Encoding encoding) =>
        Save(identifier, obj, Encode, null, Serializer, Encoder, encoding, SavePath);

    /// <summary>
    /// A rooted file path as identifier is used as it stands, whatever savePath says.
    /// </summary>
    public void Save<T>(string identifier, T obj, SavePath savePath) =>
        Save(identifier, obj, Encode, null, Serializer, Encoder, DefaultEncoding, savePath);

    public T? Load<T>(string identifier) => Load(identifier, default(T));

    public T? Load<T>(string identifier, bool encode) => Load(identifier, default(T), encode);

    public T? Load<T>(string identifier, string encodePassword) => Load(identifier, default(T), encodePassword);

    public T? Load<T>(string identifier, ISerializer serializer) => Load(identifier, default(T), serializer);

    public T? Load<T>(string identifier, IEncoder encoder) => Load(identifier, default(T), encoder);

    public T? Load<T>(string identifier, Encoding encoding) => Load(identifier, default(T), encoding);

    public T? Load<T>(string identifier, SavePath savePath) => Load(identifier, default(T), savePath);

    public T? Load<T>(string identifier, T? defaultValue) =>
        Load(identifier, defaultValue, Encode, null, Serializer, Encoder, DefaultEncoding, SavePath);

    /// <summary>
    /// Load&lt;bool&gt;(id, true) binds to the two-argument encode form, since bool is more
    /// specific than T; naming the argument defaultValue selects the other.
    /// </summary>
    public T? Load<T>(string identifier, T? defaultValue, bool encode) =>
        Load(identifier, defaultValue, encode, null, Serializer, Encoder, DefaultEncoding, SavePath);

    public T? Load<T>(string identifier, T? defaultValue, string encodePassword) =>
        Load(identifier, defaultValue, Encode, encodePassword, Serializer, Encoder, DefaultEncoding, SavePath);

    public T? Load<T>(string identifier, T? defaultValue, ISerializer serializer) =>
        Load(identifier, defaultValue, Encode, null, serializer, Encoder, DefaultEncoding, SavePath);

    public T? Load<T>(string identifier, T? defaultValue, IEncoder encoder) =>
        Load(identifier, defaultValue, Encode, null, Serializer, encoder, DefaultEncoding, SavePath);

    public T? Load<T>(string identifier, T? defaultValue, Encoding encoding) =>
        Load(identifier, defaultValue, Encode, null, Serializer, Encoder, encoding, SavePath);

    public T? Load<T>(string identifier, T? defaultValue, SavePath savePath) =>
        Load(identifier, defaultValue, Encode, null, Serializer, Encoder, DefaultEncoding, savePath);
}
