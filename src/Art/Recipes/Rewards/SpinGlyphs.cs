/*
 * Builds an atlas recipe whose sprites are drawn from geometry. Recipe pairs each character with a
 * size and a callback to Glyph, which gets the character's path from PathOf and strokes it twice,
 * wide and dark, then narrow and gold. PathOf builds round shapes in its switch and looks up the
 * rest in s_strokes, so a character added to Recipe's string needs one or the other, or the lookup
 * throws.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Painting;
using SkiaSharp;

namespace Coingrove.Art.Recipes.Rewards;

/// <summary>
/// The wheel's amount glyphs ("char_spin"): chunky gold strokes with a dark outline, one sprite per
/// character, named by the character itself. Drawn as strokes, so no font is needed.
/// </summary>
public static class SpinGlyphs
{
    public const string AtlasName = "char_spin";

    // Each glyph is strokes through points on a unit box (x right, y down).
    private static readonly Dictionary<char, float[][]> s_strokes = new()
    {
        ['1'] = [[0.28f, 0.22f, 0.56f, 0.06f, 0.56f, 0.94f]],
        ['2'] = [[0.14f, 0.24f, 0.32f, 0.07f, 0.68f, 0.07f, 0.86f, 0.26f, 0.82f, 0.44f, 0.14f, 0.93f, 0.88f, 0.93f]],
        ['3'] = [[0.14f, 0.08f, 0.84f, 0.08f, 0.46f, 0.44f, 0.76f, 0.52f, 0.88f, 0.72f, 0.72f, 0.92f, 0.32f, 0.93f, 0.12f, 0.82f]],
        ['4'] = [[0.7f, 0.94f, 0.7f, 0.06f, 0.1f, 0.68f, 0.92f, 0.68f]],
        ['5'] = [[0.84f, 0.07f, 0.22f, 0.07f, 0.17f, 0.46f, 0.58f, 0.4f, 0.86f, 0.6f, 0.8f, 0.88f, 0.46f, 0.94f, 0.12f, 0.84f]],
        ['6'] = [[0.78f, 0.08f, 0.42f, 0.18f, 0.16f, 0.58f, 0.24f, 0.88f, 0.58f, 0.94f, 0.86f, 0.72f, 0.72f, 0.48f, 0.34f, 0.48f, 0.16f, 0.64f]],
        ['7'] = [[0.12f, 0.07f, 0.88f, 0.07f, 0.4f, 0.94f]],
        ['9'] = [[0.22f, 0.92f, 0.58f, 0.82f, 0.84f, 0.42f, 0.76f, 0.12f, 0.42f, 0.06f, 0.14f, 0.28f, 0.28f, 0.52f, 0.66f, 0.52f, 0.84f, 0.36f]],
        ['$'] = [[0.82f, 0.24f, 0.62f, 0.12f, 0.32f, 0.13f, 0.18f, 0.3f, 0.34f, 0.46f, 0.68f, 0.54f, 0.84f, 0.72f, 0.7f, 0.88f, 0.36f, 0.89f, 0.14f, 0.77f], [0.5f, 0.02f, 0.5f, 0.98f]],
        [','] = [[0.58f, 0.8f, 0.36f, 1.0f]],
        ['K'] = [[0.16f, 0.06f, 0.16f, 0.94f], [0.84f, 0.06f, 0.2f, 0.56f], [0.42f, 0.4f, 0.88f, 0.94f]],
        ['M'] = [[0.1f, 0.94f, 0.12f, 0.06f, 0.5f, 0.62f, 0.88f, 0.06f, 0.9f, 0.94f]],
        ['B'] = [[0.16f, 0.06f, 0.16f, 0.94f, 0.6f, 0.94f, 0.84f, 0.8f, 0.8f, 0.58f, 0.56f, 0.5f, 0.16f, 0.5f], [0.16f, 0.06f, 0.56f, 0.06f, 0.78f, 0.18f, 0.72f, 0.4f, 0.56f, 0.5f]],
    };

    public static AtlasRecipe Recipe()
    {
        var sprites = new List<SpriteRecipe>();
        foreach (var ch in "$0123456789.,KMB")
        {
            var narrow = ch is '.' or ',';
            // `ch` is a new variable on each pass of the foreach, so each callback keeps its own
            // character.
            sprites.Add(new SpriteRecipe(ch.ToString(), narrow ? 34 : 62, 84, (c, r) => Glyph(c, r, ch)));
        }
        return new AtlasRecipe(AtlasName, sprites);
    }

    private static void Glyph(SKCanvas c, SKRect r, char ch)
    {
        // The 10-pixel margin is half the 20-pixel outline, which would otherwise be cut at the
        // sprite's edge. A 62 by 84 sprite leaves a box of 42 by 64.
        var box = new SKRect(10, 10, r.Right - 10, r.Bottom - 10);
        using var path = PathOf(ch, box);
        // Outline first: the 11-pixel gold then covers its middle and leaves 4.5 dark pixels on
        // each side.
        using (var outline = Shapes.Stroke(new SKColor(0x6A, 0x30, 0x08), 20)) c.DrawPath(path, outline);
        // The shader set next supplies the colour; opaque white only keeps it at full strength.
        using var gold = Shapes.Stroke(SKColors.White, 11);
        gold.Shader = SKShader.CreateLinearGradient(new SKPoint(0, box.Top), new SKPoint(0, box.Bottom), [Palette.Gold.Light, Palette.Gold.Dark], null, SKShaderTileMode.Clamp);
        c.DrawPath(path, gold);
    }

    /// <summary>
    /// Maps unit coordinates into the box and returns a new path, which the caller must dispose.
    /// </summary>
    private static SKPath PathOf(char ch, SKRect box)
    {
        var path = new SKPath();
        SKPoint P(float x, float y) => new(box.Left + x * box.Width, box.Top + y * box.Height);
        switch (ch)
        {
            case '0':
                path.AddOval(new SKRect(P(0.12f, 0.06f).X, P(0.12f, 0.06f).Y, P(0.88f, 0.94f).X, P(0.88f, 0.94f).Y));
                return path;
            case '8':
                // Both radii come from the height, so the circles stay round in a box of any
                // width. They span 0.07 to 0.49 and 0.46 to 0.94, overlapping slightly to join.
                path.AddCircle(P(0.5f, 0.28f).X, P(0.5f, 0.28f).Y, box.Height * 0.21f);
                path.AddCircle(P(0.5f, 0.7f).X, P(0.5f, 0.7f).Y, box.Height * 0.24f);
                return path;
            case '.':
                // A fixed 2-pixel radius is enough, as the stroke closes the middle: the gold
                // reaches 7.5 pixels from the centre.
                path.AddCircle(P(0.5f, 0.9f).X, P(0.5f, 0.9f).Y, 2);
                return path;
        }
        // Each array is a separate line of x, y pairs, so its length must be even and at least 2.
        foreach (var stroke in s_strokes[ch])
        {
            path.MoveTo(P(stroke[0], stroke[1]));
            for (var i = 2; i < stroke.Length; i += 2) path.LineTo(P(stroke[i], stroke[i + 1]));
        }
        return path;
    }
}
