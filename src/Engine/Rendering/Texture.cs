namespace Coingrove.Engine.Rendering;

/// <summary>
/// A texture page: RGBA pixels with premultiplied alpha, top row first, held in memory or read from
/// a <see cref="ITexturePixelSource"/>. The backend uploads it on first use and keeps its own handle
/// keyed by <see cref="Id"/>; the headless backend never does. A texture with neither pixels nor a
/// source is one the backend made itself (a font page, for instance).
/// </summary>
public sealed class Texture
{
    private static int s_nextId;

    public Texture(string name, int width, int height, byte[]? pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' needs a positive size, got {width}x{height}.");
        if (pixels != null && pixels.Length != width * height * 4)
            throw new ArgumentException($"Texture '{name}' of {width}x{height} needs {width * height * 4} bytes of RGBA, got {pixels.Length}.", nameof(pixels));
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        Id = Interlocked.Increment(ref s_nextId);
    }

    /// <summary>A page whose pixels the backend reads from <paramref name="source"/> when it uploads it.</summary>
    public static Texture FromSource(string name, int width, int height, ITexturePixelSource source, bool mipmaps = false) =>
        new(name, width, height, pixels: null) { PixelSource = source ?? throw new ArgumentNullException(nameof(source)), Mipmaps = mipmaps };

    /// <summary>A 1x1 white page for untextured shapes.</summary>
    public static Texture White { get; } = new("white", 1, 1, [255, 255, 255, 255]) { KeepPixels = true };

    public int Id { get; }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Premultiplied RGBA, row 0 at the top; null for backend-owned pages, and once a window
    /// backend has uploaded the page (the GPU copy is then the only one).
    /// </summary>
    public byte[]? Pixels { get; private set; }

    /// <summary>Where the pixels are read from at upload, for a page not held in memory.</summary>
    public ITexturePixelSource? PixelSource { get; private init; }

    /// <summary>Keep <see cref="Pixels"/> after the upload (for a page that is read back or uploaded again).</summary>
    public bool KeepPixels { get; init; }

    /// <summary>The backend has its own copy now: the pixels go, unless the page asked to keep them.</summary>
    internal void Uploaded()
    {
        if (!KeepPixels) Pixels = null;
    }

    /// <summary>Smooth (bilinear) sampling; false samples the nearest texel.</summary>
    public bool Smooth { get; init; } = true;

    /// <summary>Build mipmaps so that strongly shrunk sprites stay smooth.</summary>
    public bool Mipmaps { get; init; }

    public override string ToString() => $"{Name} ({Width}x{Height})";
}
