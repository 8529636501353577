using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;

namespace Coingrove.Engine.UI;

/// <summary>
/// Text on the canvas: font, size (reference pixels), colour, nine alignments, wrapping,
/// vertical overflow, line spacing and rich text (colour and sprite tags). Lays itself out again
/// only when the text, the settings, the rectangle or the fonts change.
/// </summary>
public sealed class Label : Graphic, Inspection.ITextContent
{
    private readonly TextLayout _layout = new();
    private readonly List<TextElement> _elements = [];
    private string _text = "";
    private Font? _usedFont;
    private bool _layoutDirty = true;
    private Vector2 _laidSize;
    private (float X0, float X1, float Top0, float Top1)? _cells;
    private int _laidResources;
    private float _fontSize = 40;
    private string? _fontName;
    private Font? _font;
    private TextAnchor _alignment = TextAnchor.UpperLeft;
    private bool _wrap = true;
    private TextOverflow _overflow = TextOverflow.Overflow;
    private float _lineSpacing = 1f;
    private bool _richText = true;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => Relayout(ref _text, value ?? "");
    }

    public float FontSize
    {
        get => _fontSize;
        set => Relayout(ref _fontSize, value);
    }

    /// <summary>A font by name from the world's text resources; null is the default font.</summary>
    public string? FontName
    {
        get => _fontName;
        set => Relayout(ref _fontName, value);
    }

    /// <summary>A font object to use instead of <see cref="FontName"/>.</summary>
    public Font? Font
    {
        get => _font;
        set => Relayout(ref _font, value);
    }

    public TextAnchor Alignment
    {
        get => _alignment;
        set => Relayout(ref _alignment, value);
    }

    /// <summary>Break lines at the rectangle's width (otherwise lines run on).</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Relayout(ref _wrap, value);
    }

    public TextOverflow Overflow
    {
        get => _overflow;
        set => Relayout(ref _overflow, value);
    }

    public float LineSpacing
    {
        get => _lineSpacing;
        set => Relayout(ref _lineSpacing, value);
    }

    public bool RichText
    {
        get => _richText;
        set => Relayout(ref _richText, value);
    }

    /// <summary>A drop shadow drawn under the text (null: none); tag colours do not apply to it.</summary>
    public Color? ShadowColor { get; set; }

    /// <summary>Offset of the shadow in reference pixels.</summary>
    public Vector2 ShadowOffset { get; set; } = new(0, -4);

    /// <summary>Shifts the text left by this many reference pixels (input fields keep the caret in view).</summary>
    public float ScrollX { get; set; }

    /// <summary>The layout as last computed (glyph positions from the box's top left).</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return _layout;
        }
    }

    /// <summary>Width and height the text needs: with wrapping, within the current width.</summary>
    public override Vector2 PreferredSize
    {
        get
        {
            EnsureLayout();
            return new Vector2(_layout.PreferredWidth, _layout.PreferredHeight);
        }
    }

    private Font ResolveFont() => Font ?? (Node.World != null ? TextResources.For(Node.World).GetFont(FontName) : new FixedWidthFont());

    // Settings that shape the layout mark it for redoing; the size, the font and the fonts on
    // offer are compared, as they change from outside.
    private void Relayout<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _layoutDirty = true;
        PreferredSizeChanged();
    }

    private void EnsureLayout()
    {
        var font = ResolveFont();
        var size = RectTransform.Size;
        var resVersion = Node.World != null ? TextResources.For(Node.World).Version : 0;
        if (!_layoutDirty && size == _laidSize && resVersion == _laidResources && _usedFont == font) return;
        _layoutDirty = false;
        _laidSize = size;
        _laidResources = resVersion;
        _usedFont = font;
        Engine.Text.RichText.Parse(_text, RichText, _elements);
        Func<string?, string, Sprite?>? resolve = Node.World != null ? TextResources.For(Node.World).SpriteResolver : null;
        _layout.Layout(_elements, font, new TextLayoutSettings(FontSize, size.X, size.Y, Alignment, Wrap, Overflow, LineSpacing), resolve);
        _cells = CellExtent(_layout);
    }

    // The laid glyphs' cells, widened on every side by a line and two ems: a glyph's ink may stand
    // out of its cell (accents, overhangs) and is snapped to whole pixels.
    protected internal override RectF? DrawBounds
    {
        get
        {
            if (_text.Length == 0) return null;
            EnsureLayout();
            if (_cells is not var (x0, x1, top0, top1)) return null;
            var pivot = RectTransform.Pivot;
            var r = new RectF(-pivot.X * _laidSize.X, -pivot.Y * _laidSize.Y, _laidSize.X, _laidSize.Y);
            var pad = 2 * MathF.Abs(FontSize) + MathF.Abs(_layout.LineHeight);
            var shadow = ShadowColor != null ? ShadowOffset : Vector2.Zero;
            var left = r.X - ScrollX + x0 - pad + MathF.Min(0, shadow.X);
            var right = r.X - ScrollX + x1 + pad + MathF.Max(0, shadow.X);
            var bottom = r.YMax - top1 - _layout.LineHeight - pad + MathF.Min(0, shadow.Y);
            var top = r.YMax - top0 + pad + MathF.Max(0, shadow.Y);
            return RectF.FromMinMax(new Vector2(left, bottom), new Vector2(right, top));
        }
    }

    // Where the laid glyphs' cells reach, from the box's top left; null without glyphs.
    private static (float X0, float X1, float Top0, float Top1)? CellExtent(TextLayout layout)
    {
        var glyphs = layout.Glyphs;
        if (glyphs.Count == 0) return null;
        float x0 = float.MaxValue, x1 = float.MinValue, top0 = float.MaxValue, top1 = float.MinValue;
        for (var i = 0; i < glyphs.Count; i++)
        {
            var g = glyphs[i];
            x0 = MathF.Min(x0, g.X);
            x1 = MathF.Max(x1, g.X + g.Advance);
            top0 = MathF.Min(top0, g.LineTop);
            top1 = MathF.Max(top1, g.LineTop);
        }
        return (x0, x1, top0, top1);
    }

    protected internal override void Draw(DrawContext ctx, in Matrix3x2 localToCanvas, float alpha)
    {
        if (_text.Length == 0) return;
        var c = Final(Color, Tint, alpha);
        if (c.A <= 0) return;
        EnsureLayout();
        var r = RectTransform.Rect;
        var box = new RectF(r.X - ScrollX, r.Y, r.Width, r.Height);
        if (ShadowColor is { } shadow)
        {
            var s = Final(shadow, Color.White, alpha * Tint.A);
            TextDrawer.Draw(ctx, _layout, _usedFont!, FontSize, box with { X = box.X + ShadowOffset.X, Y = box.Y + ShadowOffset.Y }, localToCanvas, s, ignoreTagColors: true);
        }
        TextDrawer.Draw(ctx, _layout, _usedFont!, FontSize, box, localToCanvas, c);
    }
}
