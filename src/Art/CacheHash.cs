using System.Buffers;
using System.IO.Hashing;
using System.Security.Cryptography;

namespace Coingrove.Art;

/// <summary>
/// The check our caches keep of each large file they hold: a 128-bit xxHash, which finds a damaged
/// file as surely as a cryptographic hash would but reads many times faster (the whole art cache is
/// checked at every start). Entries written before it carry a SHA-256 instead; those still check,
/// and a cache that meets one writes its index again with the new kind.
/// </summary>
public static class CacheHash
{
    private const string Prefix = "xxh128:";

    /// <summary>The check of <paramref name="bytes"/> as a cache index keeps it.</summary>
    public static string Of(ReadOnlySpan<byte> bytes) => Prefix + Convert.ToHexStringLower(XxHash128.Hash(bytes));

    /// <summary>True for a check written before the current kind (a plain SHA-256).</summary>
    public static bool IsOlderKind(string check) => !check.StartsWith(Prefix, StringComparison.Ordinal);

    /// <summary>Whether <paramref name="bytes"/> match <paramref name="check"/> of either kind.</summary>
    public static bool Matches(ReadOnlySpan<byte> bytes, string check) =>
        IsOlderKind(check) ? Convert.ToHexStringLower(SHA256.HashData(bytes)) == check : Of(bytes) == check;

    /// <summary>
    /// Whether the file at <paramref name="path"/> is <paramref name="length"/> bytes that match
    /// <paramref name="check"/> of either kind, read a strip at a time; <paramref name="current"/>
    /// is its check of the current kind (for an index of the older kind to be written again).
    /// </summary>
    public static bool FileMatches(string path, long length, string check, out string current)
    {
        current = "";
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
        if (file.Length != length) return false;
        var xx = new XxHash128();
        using var sha = IsOlderKind(check) ? IncrementalHash.CreateHash(HashAlgorithmName.SHA256) : null;
        var strip = ArrayPool<byte>.Shared.Rent(1 << 16);
        try
        {
            for (int n; (n = file.Read(strip)) > 0;)
            {
                xx.Append(strip.AsSpan(0, n));
                sha?.AppendData(strip, 0, n);
            }
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(strip);
        }
        current = Prefix + Convert.ToHexStringLower(xx.GetCurrentHash());
        return sha != null ? Convert.ToHexStringLower(sha.GetHashAndReset()) == check : current == check;
    }
}
