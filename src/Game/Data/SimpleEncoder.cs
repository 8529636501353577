using System.Security.Cryptography;
using System.Text;
using Org.BouncyCastle.Crypto;
using Org.BouncyCastle.Crypto.Digests;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Generators;
using Org.BouncyCastle.Crypto.Modes;
using Org.BouncyCastle.Crypto.Paddings;
using Org.BouncyCastle.Crypto.Parameters;

namespace Coingrove.Game.Data;

/// <summary>
/// Password encryption of saved text: a fresh 32-byte salt and IV per call, a key from PBKDF2
/// (HMAC-SHA1), and Rijndael with 256-bit blocks in CBC mode with PKCS#7 padding. The result is
/// Base64 of salt ‖ IV ‖ ciphertext.
/// </summary>
public sealed class SimpleEncoder : IEncoder
{
    /// <summary>Key and block size, in bits.</summary>
    public const int Keysize = 256;

    public const int DerivationIterations = 1000;

    private const int SaltBytes = Keysize / 8;

    public string Encode(string input, string password)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(password);
        var salt = RandomNumberGenerator.GetBytes(SaltBytes);
        var iv = RandomNumberGenerator.GetBytes(SaltBytes);
        var cipherText = Run(true, password, salt, iv, Encoding.UTF8.GetBytes(input));
        var all = new byte[salt.Length + iv.Length + cipherText.Length];
        salt.CopyTo(all, 0);
        iv.CopyTo(all, salt.Length);
        cipherText.CopyTo(all, salt.Length + iv.Length);
        return Convert.ToBase64String(all);
    }

    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The text is too short, damaged, or the password is wrong.</exception>
    public string Decode(string input, string password)
    {
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(password);
        var all = Convert.FromBase64String(input);
        if (all.Length < 2 * SaltBytes)
            throw new CryptographicException($"Encoded text is {all.Length} bytes long; salt and IV alone take {2 * SaltBytes}.");
        var salt = all.AsSpan(0, SaltBytes).ToArray();
        var iv = all.AsSpan(SaltBytes, SaltBytes).ToArray();
        var cipherText = all.AsSpan(2 * SaltBytes).ToArray();
        try
        {
            return Encoding.UTF8.GetString(Run(false, password, salt, iv, cipherText));
        }
        catch (CryptoException e)
        {
            throw new CryptographicException($"Decoding failed (wrong password or damaged text): {e.Message}", e);
        }
    }

    private static byte[] Run(bool encrypt, string password, byte[] salt, byte[] iv, byte[] input)
    {
        var generator = new Pkcs5S2ParametersGenerator(new Sha1Digest());
        generator.Init(PbeParametersGenerator.Pkcs5PasswordToUtf8Bytes(password.ToCharArray()), salt, DerivationIterations);
        var key = (KeyParameter)generator.GenerateDerivedMacParameters(Keysize);
        var cipher = new PaddedBufferedBlockCipher(new CbcBlockCipher(new RijndaelEngine(Keysize)), new Pkcs7Padding());
        cipher.Init(encrypt, new ParametersWithIV(key, iv));
        return cipher.DoFinal(input);
    }
}
