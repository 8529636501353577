using System.IO.Hashing;
using System.IO.MemoryMappedFiles;
using System.Runtime.CompilerServices;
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
        IsOlderKind(check) ? OlderKindOf(bytes) == check : Of(bytes) == check;

    // Apart and never inlined: the crypto library (a few MiB resident) is loaded only for a cache
    // that still holds an older entry, not for every start that checks one.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string OlderKindOf(ReadOnlySpan<byte> bytes) => Convert.ToHexStringLower(SHA256.HashData(bytes));

    /// <summary>
    /// Whether the file at <paramref name="path"/> is <paramref name="length"/> bytes that match
    /// <paramref name="check"/> of either kind; <paramref name="current"/> is its check of the
    /// current kind (for an index of the older kind to be written again). The file is mapped
    /// rather than read: hashing the page cache in place is several times faster than copying it.
    /// </summary>
    public static unsafe bool FileMatches(string path, long length, string check, out string current)
    {
        current = "";
        using var file = File.OpenHandle(path);
        if (RandomAccess.GetLength(file) != length) return false;
        if (length == 0)
        {
            // Nothing to map.
            current = Of([]);
            return Matches([], check);
        }
        using var map = MemoryMappedFile.CreateFromFile(file, null, 0, MemoryMappedFileAccess.Read, HandleInheritability.None, leaveOpen: true);
        using var view = map.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
        byte* start = null;
        view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        try
        {
            var bytes = new ReadOnlySpan<byte>(start + view.PointerOffset, checked((int)length));
            current = Of(bytes);
            return IsOlderKind(check) ? OlderKindOf(bytes) == check : current == check;
        }
        finally
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
        }
    }
}
