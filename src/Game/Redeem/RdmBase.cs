using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using Coingrove.Engine.Logging;
using Coingrove.Game.Data;

namespace Coingrove.Game.Redeem;

/// <summary>The redeem SDK's small helpers: its log, the transport cipher, e-mail check, numbers, timestamps and files.</summary>
public static partial class RdmBase
{
    /// <summary>The log the SDK writes to: the engine log of the SDK object's world, set when the SDK wakes.</summary>
    public static EngineLog? Logger { get; set; }

    public static void Log(string text) => Logger?.Info(text);

    public static void LogException(string text, Exception exception) => Logger?.Warning(text + " " + exception.Message);

    public static bool CheckEmail(string? text) => text != null && text.Length <= 254 && EmailPattern().IsMatch(text);

    public static long ToTimestamp(DateTime time) => new DateTimeOffset(time.ToUniversalTime()).ToUnixTimeSeconds();

    public static DateTime FromTimestamp(long seconds) => DateTimeOffset.FromUnixTimeSeconds(seconds).UtcDateTime;

    public static string FloatToStirng(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    public static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, CultureInfo.InvariantCulture);

    /// <summary>AES-128 (the key's UTF-8 bytes), ECB, PKCS#7, as standard Base64; null when it fails.</summary>
    public static string? AesEncryptorBase64(string plain, string key)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key);
            return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(plain), PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            Logger?.Error("aes encryptor error " + e.Message);
            return null;
        }
    }

    /// <summary>The inverse of <see cref="AesEncryptorBase64"/>; null when the text is not of this key.</summary>
    public static string? AesDecryptorBase64(string cipher, string key)
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = Encoding.UTF8.GetBytes(key);
            return Encoding.UTF8.GetString(aes.DecryptEcb(Convert.FromBase64String(cipher.Trim()), PaddingMode.PKCS7));
        }
        catch (Exception e) when (e is CryptographicException or FormatException or ArgumentException)
        {
            Logger?.Warning("aes decryptor error " + e.Message);
            return null;
        }
    }

    /// <summary>Writes a file of the SDK's crash-safely (the old one kept as its backup).</summary>
    /// <summary>Writes the file crash-safely; false (and a warning) when the storage refuses, as on a full disk.</summary>
    public static bool SaveFile(string path, string text)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            SafeFile.WriteAllBytes(path, Encoding.UTF8.GetBytes(text));
            return true;
        }
        catch (Exception e) when (SaveHealth.IsStorageFailure(e))
        {
            Logger?.Warning($"rdm: cannot write {path} ({e.Message}); the previous copy is kept.");
            return false;
        }
    }

    /// <summary>The file's text, or its backup's when the file is gone; null when neither can be read.</summary>
    public static string? LoadFile(string path)
    {
        foreach (var candidate in new[] { path, SafeFile.BackupPath(path) })
        {
            try
            {
                if (File.Exists(candidate)) return File.ReadAllText(candidate, Encoding.UTF8);
            }
            catch (IOException)
            {
            }
        }
        return null;
    }

    [GeneratedRegex(@"^[^@\s]+@[^@\s]+\.[^@\s.]{2,}$", RegexOptions.CultureInvariant)]
    private static partial Regex EmailPattern();
}
