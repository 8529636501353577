namespace Coingrove.Engine.Text;

/// <summary>
/// A font without pictures: every character is half as wide as the size and a line is as high as
/// the size. The headless host and tests lay text out with it; nothing is drawn.
/// </summary>
public sealed class FixedWidthFont : Font
{
    private readonly FontFace _face;

    public FixedWidthFont(string name = "fixed", float pixelSize = 100) : base(name) =>
        _face = new FontFace(pixelSize, pixelSize, pixelSize * 0.8f, null,
            Enumerable.Range(32, 95).Select(c => new Glyph(c, default, 0, 0, pixelSize * 0.5f)));

    public override FontFace LayoutFace => _face;

    public override FontFace GetFace(float pixelSize) => _face;
}
