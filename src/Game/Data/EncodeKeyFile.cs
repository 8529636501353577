using System.Security.Cryptography;
using System.Text;

namespace Coingrove.Game.Data;

/// <summary>
/// The password of encoded saves. It is not built into the game: the first install that needs it
/// draws a random one and keeps it in the data folder, so each install has its own. On Unix only
/// the player's account may read the file.
/// </summary>
internal static class EncodeKeyFile
{
    public const string FileName = "persist.key";

    private const int Length = 32;
    private const string Alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz!#$%&()*+,-./:;<=>?@[]^_{|}~";
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    public static string PathIn(string folder) => Path.Combine(folder, FileName);

    /// <summary>
    /// The stored password; when there is none, stores <paramref name="missing"/> (a password
    /// already in use) or else a new random one.
    /// </summary>
    public static string LoadOrCreate(string folder, string? missing = null)
    {
        var path = PathIn(folder);
        if (File.Exists(path))
        {
            var stored = File.ReadAllText(path, Encoding.UTF8).Trim();
            if (stored.Length > 0)
            {
                RestrictToOwner(path);
                return stored;
            }
        }
        var created = missing ?? RandomNumberGenerator.GetString(Alphabet, Length);
        Directory.CreateDirectory(folder);
        SafeFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(created), OwnerOnly);
        return created;
    }

    // Key files written by earlier versions could be read by everyone. Tightening is a courtesy:
    // a file the player cannot change (not theirs) is still read.
    private static void RestrictToOwner(string path)
    {
        if (OperatingSystem.IsWindows()) return;
        try
        {
            if ((File.GetUnixFileMode(path) & ~OwnerOnly) != 0) File.SetUnixFileMode(path, OwnerOnly);
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
