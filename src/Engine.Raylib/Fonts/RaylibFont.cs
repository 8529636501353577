using System.Runtime.InteropServices;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Coingrove.Engine.Raylib.Fonts;

/// <summary>
/// A TTF font rasterised by raylib on demand at the sizes text is drawn at (whole pixels up to
/// 48, then steps of about 6 %, so a glyph is never shrunk by more than that and stays crisp).
/// Pages hold the coverage alone, read into every channel (premultiplied white), a quarter of the
/// memory of RGBA (two-channel, coverage twice, where the swizzle cannot be set);
/// the face that only measures text has no page at all. Without TTF data the font is raylib's
/// small built-in bitmap font at every size.
/// </summary>
internal sealed unsafe class RaylibFont : Engine.Text.Font
{
    private const float LayoutSize = 64;
    private const float MaxSize = 200;
    private static readonly int[] s_codepoints = BuildCodepoints();
    private static readonly float[] s_ladder = BuildLadder();
    private readonly byte[]? _ttf;
    private readonly TextureCache _textures;
    // Every size a text is drawn at has a face, and a number that pops in a scale tween passes
    // through several sizes: room for the main screen's and its panels' sizes together, so that
    // opening a panel does not rasterise again the faces the screen below it dropped a moment ago.
    private const int MaxFaces = 40;
    private readonly Dictionary<float, (FontFace Face, long LastUsed)> _faces = [];
    private FontFace? _layout;
    // Sizes asked for without a face of their own: the frame last asked on and how many frames running.
    private readonly Dictionary<float, (long Frame, int Frames)> _asked = [];
    private const int SettleFrames = 3;
    private const int StaleFrames = 120;
    private const float Borrowable = 1.25f;

    public RaylibFont(string name, byte[]? ttf, TextureCache textures) : base(name)
    {
        _ttf = ttf;
        _textures = textures;
    }

    /// <summary>Faces rasterised so far (for tests and figures).</summary>
    public int FacesRasterised { get; private set; }

    public override FontFace LayoutFace => _layout ??= _ttf == null ? GetFace(LayoutSize) : LoadMetrics((int)LayoutSize);

    public override FontFace GetFace(float pixelSize)
    {
        var size = Quantize(pixelSize);
        if (_ttf == null) size = 0;
        if (Known(size) is { } known) return known;
        if (_ttf != null && !Settled(size))
        {
            if (Borrow(size) is { } near) return near;
            // In a sweep, rasterised a little larger, so the next sizes can borrow it too.
            var passing = Quantize(MathF.Floor(size * 1.2f));
            if (passing > size && passing <= size * Borrowable && Sweeping(size)) return Face(passing);
        }
        return Face(size);
    }

    private FontFace Face(float size)
    {
        if (Known(size) is { } known) return known;
        var face = _ttf == null ? LoadBuiltIn() : Load((int)size);
        FacesRasterised++;
        _faces[size] = (face, _textures.Frame);
        Evict();
        return face;
    }

    // A face kept at this size, marked as drawn this frame.
    private FontFace? Known(float size)
    {
        if (!_faces.TryGetValue(size, out var known)) return null;
        _faces[size] = (known.Face, _textures.Frame);
        return known.Face;
    }

    // A text that grows or shrinks (a pop, a zoom) passes through many sizes, a frame or two
    // each: rasterising a face for every one costs a millisecond a size. Until a size has been
    // asked for on a few frames running, a face a little larger draws it, shrunk by at most a
    // fifth; a text that stays at a size gets its own face.
    private bool Settled(float size)
    {
        var frame = _textures.Frame;
        var (last, frames) = _asked.TryGetValue(size, out var a) ? a : (frame, 0);
        if (frame != last || frames == 0) frames = frame - last <= 2 ? frames + 1 : 1;
        _asked[size] = (frame, frames);
        return frames >= SettleFrames;
    }

    // A neighbouring size was asked for last frame and has not settled either: a text is growing
    // or shrinking (texts that appear together at their sizes ask in the same frame).
    private bool Sweeping(float size)
    {
        var frame = _textures.Frame;
        foreach (var (s, (last, frames)) in _asked)
            if (last == frame - 1 && frames < SettleFrames && s != size && s * Borrowable >= size && size * Borrowable >= s) return true;
        return false;
    }

    private FontFace? Borrow(float size)
    {
        FontFace? best = null;
        foreach (var (s, entry) in _faces)
            if (s > size && s <= size * Borrowable && (best == null || s < best.PixelSize)) best = entry.Face;
        if (best != null) _faces[best.PixelSize] = (best, _textures.Frame);
        return best;
    }

    // Resizing the window asks for ever new sizes: faces not drawn for a while go, oldest first,
    // so memory stays bounded. The measuring face always stays.
    private void Evict()
    {
        if (_asked.Count > 4 * MaxFaces) _asked.Clear();
        if (_faces.Count <= MaxFaces) return;
        var stale = _faces.Where(f => f.Value.LastUsed < _textures.Frame - StaleFrames).OrderBy(f => f.Value.LastUsed).ToList();
        foreach (var (size, entry) in stale)
        {
            if (_faces.Count <= MaxFaces) break;
            _faces.Remove(size);
            if (entry.Face.Page != null) _textures.Release(entry.Face.Page);
        }
    }

    internal static float Quantize(float pixelSize)
    {
        if (pixelSize <= 48) return Math.Max(8, MathF.Ceiling(pixelSize - 0.01f));
        foreach (var s in s_ladder)
            if (s >= pixelSize - 0.01f) return s;
        return MaxSize;
    }

    // Glyphs rasterised at a size, packed into one page and uploaded; raylib's own copies go at once.
    private FontFace Load(int size)
    {
        var glyphs = LoadGlyphs(size, out var count);
        Rectangle* recs = null;
        try
        {
            var atlas = Rl.GenImageFontAtlas(glyphs, &recs, count, size, GlyphPadding, 0);
            CropToGlyphs(ref atlas, recs, count);
            var page = Upload(atlas, size);
            return new FontFace(size, size, Baseline(glyphs, recs, count, size), page, ToGlyphs(glyphs, recs, count));
        }
        finally
        {
            Rl.UnloadFontData(glyphs, count);
            if (recs != null) Rl.MemFree(recs);
        }
    }

    // raylib sizes the page a power of two and fills it row by row from the top, leaving up to
    // half of it empty below the last row; the driver would hold those rows all session.
    private static void CropToGlyphs(ref Image atlas, Rectangle* recs, int count)
    {
        var used = 0;
        for (var i = 0; i < count; i++) used = Math.Max(used, (int)MathF.Ceiling(recs[i].Y + recs[i].Height) + GlyphPadding);
        if (used < atlas.Height) Rl.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, used));
    }

    // The measuring face needs only the glyphs' sizes and advances, never a page.
    private FontFace LoadMetrics(int size)
    {
        var glyphs = LoadGlyphs(size, out var count);
        try
        {
            var recs = stackalloc Rectangle[count];
            for (var i = 0; i < count; i++) recs[i] = new Rectangle(0, 0, glyphs[i].Image.Width, glyphs[i].Image.Height);
            return new FontFace(size, size, Baseline(glyphs, recs, count, size), null, ToGlyphs(glyphs, recs, count));
        }
        finally
        {
            Rl.UnloadFontData(glyphs, count);
        }
    }

    // raylib's padding between packed glyphs, so smooth sampling never bleeds into a neighbour.
    private const int GlyphPadding = 4;

    private GlyphInfo* LoadGlyphs(int size, out int count)
    {
        count = s_codepoints.Length;
        GlyphInfo* glyphs;
        fixed (byte* ttf = _ttf)
        fixed (int* codepoints = s_codepoints)
            glyphs = Rl.LoadFontData(ttf, _ttf!.Length, size, codepoints, count, FontType.Default);
        if (glyphs == null) throw new InvalidOperationException($"Font '{Name}' could not be rasterised at {size} px.");
        return glyphs;
    }

    private Texture Upload(Image atlas, int size)
    {
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) Rl.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        var gpu = CoverageSwizzle.Available ? UploadCoverage(atlas) : UploadWhite(atlas);
        Rl.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Rl.SetTextureWrap(gpu, TextureWrap.Clamp);
        var page = new Texture($"{Name}@{size}", atlas.Width, atlas.Height, null);
        Rl.UnloadImage(atlas);
        // The texture cache owns the page from here on and unloads it with the window.
        _textures.Adopt(page, gpu);
        return page;
    }

    // One byte a pixel: the coverage, read into every channel by the page's swizzle.
    private static Texture2D UploadCoverage(Image atlas)
    {
        var count = atlas.Width * atlas.Height;
        var coverage = (byte*)NativeMemory.Alloc((nuint)count);
        try
        {
            var px = (byte*)atlas.Data;
            for (var i = 0; i < count; i++) coverage[i] = px[2 * i + 1];
            var gpu = Rl.LoadTextureFromImage(new Image { Data = coverage, Width = atlas.Width, Height = atlas.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale });
            CoverageSwizzle.Apply(gpu.Id);
            return gpu;
        }
        finally
        {
            NativeMemory.Free(coverage);
        }
    }

    // Two bytes a pixel: coverage into both channels, white with premultiplied alpha.
    private static Texture2D UploadWhite(Image atlas)
    {
        var px = (byte*)atlas.Data;
        for (long i = 0, n = (long)atlas.Width * atlas.Height * 2; i < n; i += 2) px[i] = px[i + 1];
        return Rl.LoadTextureFromImage(atlas);
    }

    private static List<Glyph> ToGlyphs(GlyphInfo* glyphs, Rectangle* recs, int count)
    {
        var list = new List<Glyph>(count);
        for (var i = 0; i < count; i++)
        {
            var info = glyphs[i];
            var rec = recs[i];
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            list.Add(new Glyph(info.Value, new RectF(rec.X, rec.Y, rec.Width, rec.Height), info.OffsetX, info.OffsetY, advance));
        }
        return list;
    }

    private static float Baseline(GlyphInfo* glyphs, Rectangle* recs, int count, int size)
    {
        for (var i = 0; i < count; i++)
            if (glyphs[i].Value == 'H') return glyphs[i].OffsetY + recs[i].Height;
        return size * 0.8f;
    }

    private FontFace LoadBuiltIn()
    {
        // The built-in font belongs to raylib: copy it, never unload it.
        return Convert(Rl.GetFontDefault(), 0);
    }

    private FontFace Convert(Raylib_cs.Font font, float size)
    {
        var image = Rl.LoadImageFromTexture(font.Texture);
        Rl.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var px = (byte*)image.Data;
        // Glyph pages are white with coverage in alpha; premultiplied, colour equals alpha.
        for (long i = 0, n = (long)image.Width * image.Height * 4; i < n; i += 4)
            px[i] = px[i + 1] = px[i + 2] = px[i + 3];
        var gpu = Rl.LoadTextureFromImage(image);
        Rl.SetTextureFilter(gpu, TextureFilter.Bilinear);
        Rl.SetTextureWrap(gpu, TextureWrap.Clamp);
        var page = new Texture($"{Name}@{font.BaseSize}", image.Width, image.Height, null);
        Rl.UnloadImage(image);
        // The texture cache owns the page from here on and unloads it with the window.
        _textures.Adopt(page, gpu);

        var glyphs = new List<Glyph>(font.GlyphCount);
        float baseline = font.BaseSize * 0.8f;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var info = font.Glyphs[i];
            var rec = font.Recs[i];
            var advance = info.AdvanceX != 0 ? info.AdvanceX : rec.Width;
            glyphs.Add(new Glyph(info.Value, new RectF(rec.X, rec.Y, rec.Width, rec.Height), info.OffsetX, info.OffsetY, advance));
            if (info.Value == 'H') baseline = info.OffsetY + rec.Height;
        }
        return new FontFace(size > 0 ? size : font.BaseSize, font.BaseSize, baseline, page, glyphs);
    }

    private static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2122]);
        return [.. list];
    }

    private static float[] BuildLadder()
    {
        var list = new List<float>();
        for (var s = 48f; s < MaxSize; s = MathF.Round(s * 1.06f)) list.Add(s);
        list.Add(MaxSize);
        return [.. list];
    }
}
