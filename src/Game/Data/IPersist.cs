using System.Text;

namespace Coingrove.Game.Data;

/// <summary>
/// Stores and restores objects under a string identifier: one file per identifier in the data
/// folder (or one key of the preferences store where files are not available). Short forms take
/// the missing options from the current settings.
/// </summary>
public interface IPersist
{
    ISerializer Serializer { get; set; }

    IEncoder Encoder { get; set; }

    Encoding DefaultEncoding { get; set; }

    bool Encode { get; set; }

    SavePath SavePath { get; set; }

    /// <summary>Password of encoded saves; generated for this install on first use.</summary>
    string EncodePassword { get; set; }

    bool LogError { get; set; }

    event PersistHandler? OnSaved;

    event PersistHandler? OnLoaded;

    void Save<T>(string identifier, T obj);
    void Save<T>(string identifier, T obj, bool encode);
    void Save<T>(string identifier, T obj, string encodePassword);
    void Save<T>(string identifier, T obj, ISerializer serializer);
    void Save<T>(string identifier, T obj, IEncoder encoder);
    void Save<T>(string identifier, T obj, Encoding encoding);
    void Save<T>(string identifier, T obj, SavePath savePath);
    void Save<T>(string identifier, T obj, bool encode, string? password, ISerializer? serializer, IEncoder? encoder, Encoding? encoding, SavePath path);

    T? Load<T>(string identifier);
    T? Load<T>(string identifier, bool encode);
    T? Load<T>(string identifier, string encodePassword);
    T? Load<T>(string identifier, ISerializer serializer);
    T? Load<T>(string identifier, IEncoder encoder);
    T? Load<T>(string identifier, Encoding encoding);
    T? Load<T>(string identifier, SavePath savePath);
    T? Load<T>(string identifier, T? defaultValue);
    T? Load<T>(string identifier, T? defaultValue, bool encode);
    T? Load<T>(string identifier, T? defaultValue, string encodePassword);
    T? Load<T>(string identifier, T? defaultValue, ISerializer serializer);
    T? Load<T>(string identifier, T? defaultValue, IEncoder encoder);
    T? Load<T>(string identifier, T? defaultValue, Encoding encoding);
    T? Load<T>(string identifier, T? defaultValue, SavePath savePath);
    T? Load<T>(string identifier, T? defaultValue, bool encode, string? password, ISerializer? serializer, IEncoder? encoder, Encoding? encoding, SavePath path);

    bool Exists(string identifier);
    bool Exists(string identifier, SavePath path);

    void Delete(string identifier);
    void Delete(string identifier, SavePath path);

    void Clear();
    void Clear(SavePath path);
    void DeleteAll();
    void DeleteAll(SavePath path);

    List<FileInfo> GetFiles();
    List<FileInfo> GetFiles(string? identifier);
    List<FileInfo> GetFiles(string? identifier, SavePath path);

    List<DirectoryInfo> GetDirectories();
    List<DirectoryInfo> GetDirectories(string? identifier);
    List<DirectoryInfo> GetDirectories(string? identifier, SavePath path);

    /// <summary>Whether saves go to files; false means the preferences store holds them.</summary>
    bool IOSupported();

    /// <summary>True for a rooted path that resolves to a full path.</summary>
    bool IsFilePath(string path);
}
