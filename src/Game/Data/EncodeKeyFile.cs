using System.Security.Cryptography;
using System.Text;

namespace Coingrove.Game.Data;

/// <summary>
/// The password of encoded saves. It is not built into the game: the first install that needs it
/// draws a random one and keeps it in the data folder, so each install has its own.
/// </summary>
internal static class EncodeKeyFile
{
    public const string FileName = "persist.key";

    private const int Length = 32;
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz!#$%&()*+,-./:;<=>?@[]^_{|}~";

    public static string LoadOrCreate(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path, Encoding.UTF8).Trim();
            if (stored.Length > 0) return stored;
        }
        var created = RandomNumberGenerator.GetString(Alphabet, Length);
        Directory.CreateDirectory(folder);
        SafeFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(created));
        return created;
    }
}
