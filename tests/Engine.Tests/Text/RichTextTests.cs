/*
 * Checks how RichText.Parse turns markup into a flat list of elements, each a character with an
 * optional colour or an inline sprite. Most cases go through Describe, which folds that list back
 * into one string, so a single comparison covers text, colour and sprites. Exact colours are
 * compared separately, since Describe shows only that a colour is present.
 */
using Coingrove.Engine.Text;

namespace Coingrove.Engine.Tests.Text;

public class RichTextTests
{
    private static readonly Color s_green = Color.FromBytes(0x8F, 0xE4, 0x76);

    /// <summary>
    /// Coloured characters come out in upper case and sprites as [set:name], so
    /// "a&lt;color=red&gt;b&lt;/color&gt;c" reads "aBc". Digits and spaces look the same either
    /// way, and a missing set prints as nothing, as in "[:coin]".
    /// </summary>
    private static string Describe(IEnumerable<TextElement> elements) =>
        string.Concat(elements.Select(e => e.IsSprite ? $"[{e.SpriteSet}:{e.SpriteName}]" : e.Color == null ? e.ToString() : e.ToString().ToUpperInvariant()));

    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("a<color=#8FE476>bc</color>d", "aBCd")]
    [InlineData("a<color=#FF000080>b</color>", "aB")]
    [InlineData("a<color=red>b</color>c", "aBc")]
    [InlineData("<color=#8FE476>runs to the end", "RUNS TO THE END")]
    [InlineData("stray</color> close", "stray close")]
    [InlineData("<b>bold</b>", "<b>bold</b>")]
    [InlineData("<color=nope>x", "<color=nope>x")]
    [InlineData("1 < 2 and 3 > 2", "1 < 2 and 3 > 2")]
    [InlineData("open < only", "open < only")]
    [InlineData("x<sprite=\"Rice\" name=\"7\">y", "x[Rice:7]y")]
    [InlineData("<sprite name=coin/>", "[:coin]")]
    [InlineData("<sprite=\"Rice\">", "<sprite=\"Rice\">")]
    [InlineData("<sprite name=\"a\" extra=1>", "<sprite name=\"a\" extra=1>")]
    public void Tags_become_colours_and_sprites_and_anything_else_stays_text(string text, string expected)
    {
        Assert.Equal(expected, Describe(RichText.Parse(text)));
    }

    [Fact]
    public void Colours_nest_and_the_watch_videos_line_parses_with_its_colour()
    {
        var elements = RichText.Parse("You must watch <color=#8FE476> 5</color> videos");
        Assert.Equal("You must watch  5 videos", RichText.ToPlain(elements));
        // Single also fails if the digit appears twice or not at all, for example if digits of the
        // tag leaked into the text.
        Assert.Equal(s_green, elements.Single(e => e.Codepoint == '5').Color);

        var nested = RichText.Parse("<color=#FF0000>a<color=#00FF00>b</color>c</color>d");
        // One colour per letter, a to d: closing the inner tag returns to the outer red, and
        // closing the outer one returns to no colour.
        Assert.Equal([new Color(1, 0, 0), new Color(0, 1, 0), new Color(1, 0, 0), null], nested.Select(e => e.Color));
    }

    [Fact]
    public void Without_rich_text_every_character_is_literal()
    {
        Assert.Equal("<color=#FFFFFF>x</color>", RichText.ToPlain(RichText.Parse("<color=#FFFFFF>x</color>", rich: false)));
    }
}
