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
    private int _layoutKey;
    private Font? _usedFont;

    public Label() => RaycastTarget = false;

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    public float FontSize { get; set; } = 40;

    /// <summary>A font by name from the world's text resources; null is the default font.</summary>
    public string? FontName { get; set; }

    /// <summary>A font object to use instead of <see cref="FontName"/>.</summary>
    public Font? Font { get; set; }

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Break lines at the rectangle's width (otherwise lines run on).</summary>
    public bool Wrap { get; set; } = true;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    public float LineSpacing { get; set; } = 1f;

    public bool RichText { get; set; } = true;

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

    private void EnsureLayout()
    {
        var font = ResolveFont();
        var size = RectTransform.Size;
        var resVersion = Node.World != null ? TextResources.For(Node.World).Version : 0;
        var key = HashCode.Combine(HashCode.Combine(_text, FontSize, font, Alignment, Wrap, Overflow, LineSpacing, RichText), size, resVersion);
        if (key == _layoutKey && _usedFont == font) return;
        _layoutKey = key;
        _usedFont = font;
        Engine.Text.RichText.Parse(_text, RichText, _elements);
        Func<string?, string, Sprite?>? resolve = Node.World != null ? TextResources.For(Node.World).ResolveSprite : null;
        _layout.Layout(_elements, font, new TextLayoutSettings(FontSize, size.X, size.Y, Alignment, Wrap, Overflow, LineSpacing), resolve);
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
