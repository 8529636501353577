using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Text;

/// <summary>
/// Breaks text elements into lines and places them in a box: word wrapping at spaces (a word
/// longer than the line breaks between characters), forced breaks at newlines, nine alignments,
/// line spacing, and truncation or an ellipsis for lines below the box. Measures with the font's
/// layout face, so results do not depend on the window size. Reused between layouts.
/// </summary>
public sealed class TextLayout
{
    private const int Ellipsis = '\u2026';
    private readonly List<Item> _items = [];
    private readonly List<int> _lineStarts = [];
    private readonly List<LaidGlyph> _glyphs = [];

    private readonly record struct Item(int Codepoint, float Advance, bool IsSpace, Color? Color, Sprite? Sprite);

    public ListView<LaidGlyph> Glyphs => new(_glyphs);

    public int LineCount { get; private set; }

    /// <summary>Lines that were laid out but not shown (truncated below the box).</summary>
    public int HiddenLineCount { get; private set; }

    /// <summary>Width of the widest line and the height of all lines, before any truncation.</summary>
    public float PreferredWidth { get; private set; }

    public float PreferredHeight { get; private set; }

    public float LineHeight { get; private set; }

    /// <summary>Lays out <paramref name="elements"/>; <paramref name="resolveSprite"/> finds inline sprites (missing ones are skipped).</summary>
    public void Layout(IReadOnlyList<TextElement> elements, Font font, in TextLayoutSettings s, Func<string?, string, Sprite?>? resolveSprite = null)
    {
        _items.Clear();
        _lineStarts.Clear();
        _glyphs.Clear();
        var face = font.LayoutFace;
        var k = s.FontSize / face.PixelSize;
        LineHeight = face.LineHeight * k * s.LineSpacing;

        // Break into lines.
        _lineStarts.Add(0);
        float lineWidth = 0;
        var lastSpace = -1;
        var lineStart = 0;
        foreach (var e in elements)
        {
            // Windows line ends: the '\n' breaks the line, the '\r' before it is not a character to show.
            if (!e.IsSprite && e.Codepoint == '\r') continue;
            if (e.IsNewline)
            {
                lineStart = _items.Count;
                _lineStarts.Add(lineStart);
                lineWidth = 0;
                lastSpace = -1;
                continue;
            }
            Item item;
            if (e.IsSprite)
            {
                var sprite = resolveSprite?.Invoke(e.SpriteSet, e.SpriteName!);
                if (sprite == null) continue;
                var h = s.FontSize;
                item = new Item(e.Codepoint, h * sprite.Rect.Width / sprite.Rect.Height, false, e.Color, sprite);
            }
            else
            {
                item = new Item(e.Codepoint, face.GetGlyph(e.Codepoint).Advance * k, e.IsSpace, e.Color, null);
            }

            if (s.Wrap && !item.IsSpace && _items.Count > lineStart && lineWidth + item.Advance > s.Width + 0.01f)
            {
                var breakAt = lastSpace >= lineStart ? lastSpace + 1 : _items.Count;
                if (breakAt > lineStart)
                {
                    lineStart = breakAt;
                    _lineStarts.Add(lineStart);
                    lineWidth = 0;
                    for (var i = breakAt; i < _items.Count; i++) lineWidth += _items[i].Advance;
                    lastSpace = -1;
                }
            }
            if (item.IsSpace) lastSpace = _items.Count;
            _items.Add(item);
            lineWidth += item.Advance;
        }

        LineCount = _lineStarts.Count;
        var visible = LineCount;
        PreferredHeight = LineCount * LineHeight;
        PreferredWidth = 0;
        for (var l = 0; l < LineCount; l++) PreferredWidth = Math.Max(PreferredWidth, TrimmedWidth(l));
        if (s.Overflow != TextOverflow.Overflow && PreferredHeight > s.Height + 0.01f)
            visible = Math.Max(0, (int)((s.Height + 0.01f) / LineHeight));
        HiddenLineCount = LineCount - visible;
        if (HiddenLineCount > 0 && s.Overflow == TextOverflow.Ellipsis && visible > 0) AddEllipsis(visible - 1, face, k, s.Width);

        var total = visible * LineHeight;
        var col = (int)s.Alignment % 3;
        var row = (int)s.Alignment / 3;
        var top = row == 0 ? 0 : row == 1 ? (s.Height - total) / 2 : s.Height - total;
        for (var l = 0; l < visible; l++)
        {
            var w = TrimmedWidth(l);
            var x = col == 0 ? 0 : col == 1 ? (s.Width - w) / 2 : s.Width - w;
            var (from, to) = LineRange(l);
            for (var i = from; i < to; i++)
            {
                var it = _items[i];
                _glyphs.Add(new LaidGlyph(it.Codepoint, x, top + l * LineHeight, it.Advance, it.Color, it.Sprite, l));
                x += it.Advance;
            }
        }
    }

    private (int From, int To) LineRange(int line) =>
        (_lineStarts[line], line + 1 < _lineStarts.Count ? _lineStarts[line + 1] : _items.Count);

    private float TrimmedWidth(int line)
    {
        var (from, to) = LineRange(line);
        while (to > from && _items[to - 1].IsSpace) to--;
        var w = 0f;
        for (var i = from; i < to; i++) w += _items[i].Advance;
        return w;
    }

    // Drops characters from the end of the last shown line until an ellipsis fits after them.
    private void AddEllipsis(int line, FontFace face, float k, float width)
    {
        var (from, to) = LineRange(line);
        Item[] dots = face.HasGlyph(Ellipsis)
            ? [new Item(Ellipsis, face.GetGlyph(Ellipsis).Advance * k, false, null, null)]
            : [.. Enumerable.Repeat(new Item('.', face.GetGlyph('.').Advance * k, false, null, null), 3)];
        var dotsWidth = dots.Sum(d => d.Advance);
        var end = to;
        while (end > from && (SumAdvance(from, end) + dotsWidth > width + 0.01f || _items[end - 1].IsSpace)) end--;
        var colour = end > from ? _items[end - 1].Color : null;
        _items.RemoveRange(end, to - end);
        _items.InsertRange(end, dots.Select(d => d with { Color = colour }));
        for (var l = line + 1; l < _lineStarts.Count; l++) _lineStarts[l] += end + dots.Length - to;
    }

    private float SumAdvance(int from, int to)
    {
        var w = 0f;
        for (var i = from; i < to; i++) w += _items[i].Advance;
        return w;
    }
}
