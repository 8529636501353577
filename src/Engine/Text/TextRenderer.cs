using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Text;

/// <summary>
/// Text in the world under a camera (floating amounts, labels on the tree). Sizes are in world
/// units: <see cref="FontSize"/> 0.5 is half a unit (50 reference pixels) high. The box is
/// <see cref="Width"/> wide around the node, aligned by <see cref="Alignment"/>.
/// </summary>
public sealed class TextRenderer : Renderer, Inspection.ITextContent
{
    private readonly TextLayout _layout = new();
    private readonly List<TextElement> _elements = [];
    private string? _text;
    private bool _dirty = true;
    private int _resourcesVersion = -1;

    string Inspection.ITextContent.Text => _text ?? "";

    public string? Text
    {
        get => _text;
        set
        {
            if (_text == value) return;
            _text = value;
            _dirty = true;
        }
    }

    public Color Color { get; set; } = Color.White;

    public float FontSize { get => field; set { field = value; _dirty = true; } } = 0.5f;

    /// <summary>Width of the text box in world units; 0 means no wrapping.</summary>
    public float Width { get => field; set { field = value; _dirty = true; } }

    public TextAnchor Alignment { get => field; set { field = value; _dirty = true; } } = TextAnchor.MiddleCenter;

    public Font? Font { get => field; set { field = value; _dirty = true; } }

    public bool RichText { get => field; set { field = value; _dirty = true; } } = true;

    /// <summary>A rim drawn around the glyphs (null: none), so text reads on any background; it fades with <see cref="Color"/>.</summary>
    public Color? OutlineColor { get; set; }

    /// <summary>How far the rim reaches beyond the glyphs, in world units.</summary>
    public float OutlineWidth { get; set; } = 0.04f;

    /// <summary>Eight directions around a glyph, on the unit circle.</summary>
    private static readonly (float X, float Y)[] s_rim =
        [(1, 0), (0.7071f, 0.7071f), (0, 1), (-0.7071f, 0.7071f), (-1, 0), (-0.7071f, -0.7071f), (0, -1), (0.7071f, -0.7071f)];

    protected internal override void Render(DrawContext ctx)
    {
        if (string.IsNullOrEmpty(_text)) return;
        var res = TextResources.For(World);
        var font = Font ?? res.DefaultFont;
        if (_dirty || _resourcesVersion != res.Version)
        {
            Engine.Text.RichText.Parse(_text, RichText, _elements);
            _layout.Layout(_elements, font, new TextLayoutSettings(FontSize, Width, 0, (TextAnchor)((int)Alignment % 3), Width > 0), res.SpriteResolver);
            _dirty = false;
            _resourcesVersion = res.Version;
        }
        var w = Width > 0 ? Width : _layout.PreferredWidth;
        var h = _layout.PreferredHeight;
        var col = (int)Alignment % 3;
        var row = (int)Alignment / 3;
        var x = col == 0 ? 0 : col == 1 ? -w / 2 : -w;
        var y = row == 0 ? -h : row == 1 ? -h / 2 : 0;
        if (Width <= 0)
        {
            // The layout is top-aligned; rows are placed here. Without a box it was aligned in a zero-wide box: shift it back by its own width.
            x += col == 1 ? w / 2 : col == 2 ? w : 0;
        }
        var box = new RectF(x, y, w, h);
        var matrix = Node.LocalToWorldMatrix;
        if (OutlineColor is { } rim && OutlineWidth > 0)
        {
            var rimColor = rim.WithAlpha(rim.A * Color.A);
            foreach (var (dx, dy) in s_rim)
                TextDrawer.Draw(ctx, _layout, font, FontSize, box with { X = x + dx * OutlineWidth, Y = y + dy * OutlineWidth }, matrix, rimColor, ignoreTagColors: true);
        }
        TextDrawer.Draw(ctx, _layout, font, FontSize, box, matrix, Color);
    }
}
