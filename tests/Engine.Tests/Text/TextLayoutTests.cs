/*
 * Checks TextLayout by parsing a string, laying it out in a box and reading back the glyphs'
 * lines, positions and advances. Lay does the first two steps with the fixed-width font, and Lines
 * rebuilds the visible text of each line from the glyphs. Because character sizes are round
 * numbers, the expected positions can be worked out by hand.
 */
using Coingrove.Engine.Text;

namespace Coingrove.Engine.Tests.Text;

public class TextLayoutTests
{
    // Every character is half the size wide: at size 20 a character is 10 wide and a line 20 high.
    private static readonly FixedWidthFont s_font = new();

    private static TextLayout Lay(string text, float width, float height = 1000, TextAnchor align = TextAnchor.UpperLeft, bool wrap = true, TextOverflow overflow = TextOverflow.Overflow)
    {
        var layout = new TextLayout();
        layout.Layout(RichText.Parse(text), s_font, new TextLayoutSettings(20, width, height, align, wrap, overflow));
        return layout;
    }

    /// <summary>
    /// Groups glyphs by line number, so a line without glyphs would not appear. Trailing spaces are
    /// trimmed, and the cast to char suits only characters that fit in one UTF-16 unit.
    /// </summary>
    private static string[] Lines(TextLayout layout) =>
        [.. layout.Glyphs.GroupBy(g => g.Line).Select(l => new string([.. l.Select(g => (char)g.Codepoint)]).TrimEnd())];

    [Theory]
    [InlineData("grow the money tree", 90, new[] { "grow the", "money", "tree" })]
    [InlineData("abcdefghijkl", 50, new[] { "abcde", "fghij", "kl" })]
    [InlineData("one\ntwo three", 1000, new[] { "one", "two three" })]
    [InlineData("no wrapping here", 30, new[] { "no wrapping here" })]
    public void Lines_break_at_spaces_then_inside_long_words_and_at_newlines(string text, float width, string[] expected)
    {
        // The width of 30 doubles as the switch that turns wrapping off, so a new wrapping case
        // must use another width. At 90 wide, "money tree" needs 100 and is split.
        Assert.Equal(expected, Lines(Lay(text, width, wrap: width != 30)));
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0, 0)]
    [InlineData(TextAnchor.MiddleCenter, 35, 40)]
    [InlineData(TextAnchor.LowerRight, 70, 80)]
    public void Alignment_places_the_block_in_the_box_ignoring_trailing_spaces(TextAnchor align, float x, float top)
    {
        // Only "abc" counts, 30 wide and 20 high: centred it starts at (100 - 30) / 2 = 35 and
        // (100 - 20) / 2 = 40. Counting the spaces would put it at 20.
        var layout = Lay("abc   ", 100, 100, align);

        Assert.Equal(x, layout.Glyphs[0].X);
        Assert.Equal(top, layout.Glyphs[0].LineTop);
    }

    [Fact]
    public void Truncation_drops_lines_below_the_box_and_the_ellipsis_ends_the_last_shown_line()
    {
        // Each word fills the 40 wide box, giving three lines of 20. Two of them fit in a height
        // of 45, yet the preferred height still reports all three, 60.
        var truncated = Lay("aaaa bbbb cccc", 40, 45, overflow: TextOverflow.Truncate);
        Assert.Equal(["aaaa", "bbbb"], Lines(truncated));
        Assert.Equal(1, truncated.HiddenLineCount);
        Assert.Equal(60, truncated.PreferredHeight);

        var ellipsis = Lay("aaaa bbbb cccc", 40, 45, overflow: TextOverflow.Ellipsis);
        // Three dots take 30 of the 40 units, so only one letter of the last shown line keeps its
        // place.
        Assert.Equal(["aaaa", "b..."], Lines(ellipsis));
    }

    [Fact]
    public void Inline_sprites_take_the_width_of_their_aspect_at_the_font_size_and_unknown_ones_are_left_out()
    {
        var page = new Engine.Rendering.Texture("p", 64, 64, null);
        var coin = new Engine.Rendering.Sprite("coin", page, new Engine.Rendering.RectF(0, 0, 64, 32));
        var layout = new TextLayout();

        layout.Layout(RichText.Parse("a<sprite=\"Skin\" name=\"coin\">b<sprite=\"Skin\" name=\"gone\">c"), s_font, new TextLayoutSettings(20, 1000, 100),
            (set, name) => set == "Skin" && name == "coin" ? coin : null);

        // The coin is twice as wide as high, so at size 20 it advances 40, from 10 to 50. The
        // unknown sprite leaves neither a glyph nor a gap, and c follows b directly at 60.
        Assert.Equal([0f, 10f, 50f, 60f], layout.Glyphs.Select(g => g.X));
        Assert.Same(coin, layout.Glyphs[1].Sprite);
        Assert.Equal(40, layout.Glyphs[1].Advance);
    }

    [Fact]
    public void Windows_line_ends_and_broken_surrogate_pairs_lay_out_one_glyph_per_character()
    {
        // Lone halves come from text cut at a UTF-16 length (a nickname, a pasted string).
        (string Text, string[] Lines)[] cases =
        [
            ("one\r\ntwo", ["one", "two"]),
            ("one\rtwo", ["onetwo"]),
            ("name\uD83D", ["name\uFFFD"]),
            ("\uDE00a\U0001F600b", ["\uFFFDa\U0001F600b"]),
        ];
        foreach (var (text, lines) in cases)
        {
            var layout = Lay(text, 1000);
            // Lines would cut the emoji's code point to 16 bits, so the text is rebuilt here in
            // full. ConvertFromUtf32 throws on a lone surrogate, so a half that was not replaced
            // by U+FFFD fails as well.
            var shown = layout.Glyphs.GroupBy(g => g.Line).Select(l => string.Concat(l.Select(g => char.ConvertFromUtf32(g.Codepoint))));
            Assert.Equal(lines, shown);
        }
    }
}
