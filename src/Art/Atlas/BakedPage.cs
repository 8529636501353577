namespace Coingrove.Art.Atlas;

/// <summary>
/// One baked texture page: premultiplied RGBA, top row first. A freshly painted page holds its
/// pixels; a page read back from the art cache stays in its file (checked against its hash when
/// it was found) and is read from there, in strips when uploaded, so the game never holds a whole
/// page beside the copy the graphics driver keeps.
/// </summary>
public sealed class BakedPage
{
    private readonly byte[]? _pixels;

    public BakedPage(int width, int height, byte[] pixels)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != width * height * 4) throw new ArgumentException($"A {width}x{height} page needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        (Width, Height, _pixels) = (width, height, pixels);
    }

    private BakedPage(int width, int height, string file) => (Width, Height, File) = (width, height, file);

    /// <summary>A page kept in a cache file of exactly <paramref name="width"/> × <paramref name="height"/> × 4 bytes.</summary>
    public static BakedPage InFile(int width, int height, string file) => new(width, height, file);

    public int Width { get; }

    public int Height { get; }

    /// <summary>The cache file the page is read from; null for a page held in memory.</summary>
    public string? File { get; }

    /// <summary>The whole page (read from its file each time for a page kept there).</summary>
    /// <exception cref="IOException">The page's file cannot be read whole.</exception>
    public byte[] Pixels
    {
        get
        {
            if (_pixels != null) return _pixels;
            var pixels = new byte[Width * Height * 4];
            ReadRows(0, Height, pixels);
            return pixels;
        }
    }

    /// <summary>Copies <paramref name="rowCount"/> rows from <paramref name="firstRow"/> into <paramref name="into"/>.</summary>
    /// <exception cref="IOException">The page's file is gone or shorter than the page.</exception>
    public void ReadRows(int firstRow, int rowCount, Span<byte> into)
    {
        var rowBytes = Width * 4;
        if (firstRow < 0 || rowCount < 0 || firstRow + rowCount > Height || into.Length != rowCount * rowBytes)
            throw new ArgumentOutOfRangeException(nameof(rowCount), $"Rows {firstRow}..{firstRow + rowCount} into {into.Length} bytes do not fit a {Width}x{Height} page.");
        if (_pixels != null)
        {
            _pixels.AsSpan(firstRow * rowBytes, into.Length).CopyTo(into);
            return;
        }
        using var handle = System.IO.File.OpenHandle(File!);
        long offset = (long)firstRow * rowBytes;
        for (var read = 0; read < into.Length;)
        {
            var n = RandomAccess.Read(handle, into[read..], offset + read);
            if (n == 0) throw new IOException($"The art cache page {File} ends before row {firstRow + read / rowBytes}.");
            read += n;
        }
    }
}
