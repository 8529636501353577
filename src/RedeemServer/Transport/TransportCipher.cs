using System.Security.Cryptography;
using System.Text;

namespace Coingrove.RedeemServer.Transport;

/// <summary>
/// The protocol's body cipher: AES-128 in ECB mode with PKCS#7 padding, the key being the ASCII
/// bytes of the shared transport key, the ciphertext carried as standard Base64. The game speaks
/// exactly this, so it cannot be changed here alone.
/// </summary>
public sealed class TransportCipher
{
    private readonly byte[] _key;

    public TransportCipher(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        var bytes = Encoding.ASCII.GetBytes(key);
        if (bytes.Length != 16) throw new ArgumentException("The transport key must be 16 ASCII characters.", nameof(key));
        _key = bytes;
    }

    public string Encrypt(string plain)
    {
        using var aes = NewAes();
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(plain), PaddingMode.PKCS7));
    }

    /// <summary>Decrypts a body; the reason is set and the result null when the text is not Base64, not whole blocks, or not of this key.</summary>
    public string? TryDecrypt(string body, out string? reason)
    {
        if (string.IsNullOrWhiteSpace(body))
        {
            reason = "body is empty";
            return null;
        }
        var cipher = new byte[body.Length * 3 / 4 + 3];
        if (!Convert.TryFromBase64String(body.Trim(), cipher, out var length))
        {
            reason = "body is not Base64";
            return null;
        }
        if (length == 0 || length % 16 != 0)
        {
            reason = "body is not whole cipher blocks";
            return null;
        }
        try
        {
            using var aes = NewAes();
            var plain = aes.DecryptEcb(cipher.AsSpan(0, length), PaddingMode.PKCS7);
            reason = null;
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(plain);
        }
        catch (CryptographicException)
        {
            // Bad padding is what a wrong key almost always gives.
            reason = "body does not decrypt with the transport key";
            return null;
        }
        catch (DecoderFallbackException)
        {
            reason = "body does not decrypt with the transport key";
            return null;
        }
    }

    // One cipher object per call: requests are decrypted on many threads at once.
    private Aes NewAes()
    {
        var aes = Aes.Create();
        aes.Key = _key;
        return aes;
    }
}
