using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Text;

/// <summary>
/// A font rasterised at one pixel size onto one texture page. <see cref="LineHeight"/> is the
/// height of a line cell; <see cref="Baseline"/> is the baseline's depth below the cell's top.
/// A face without a page (headless, tests) lays out text but draws nothing.
/// </summary>
public sealed class FontFace
{
    private readonly Dictionary<int, Glyph> _glyphs;
    private readonly Glyph _fallback;

    public FontFace(float pixelSize, float lineHeight, float baseline, Texture? page, IEnumerable<Glyph> glyphs)
    {
        PixelSize = pixelSize;
        LineHeight = lineHeight;
        Baseline = baseline;
        Page = page;
        _glyphs = glyphs.ToDictionary(g => g.Codepoint);
        _fallback = _glyphs.TryGetValue('?', out var q) ? q : new Glyph('?', default, 0, 0, pixelSize * 0.5f);
    }

    public float PixelSize { get; }

    public float LineHeight { get; }

    public float Baseline { get; }

    public Texture? Page { get; }

    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>The glyph of a character; characters the face lacks show as '?'.</summary>
    public Glyph GetGlyph(int codepoint)
    {
        if (_glyphs.TryGetValue(codepoint, out var g)) return g;
        // Full-width forms (as in "！") and the no-break space fall back to their plain forms.
        var plain = codepoint is >= 0xFF01 and <= 0xFF5E ? codepoint - 0xFEE0 : codepoint is 0xA0 or 0x3000 ? ' ' : -1;
        return plain >= 0 && _glyphs.TryGetValue(plain, out g) ? g : _fallback;
    }
}
