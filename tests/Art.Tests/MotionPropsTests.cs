/*
 * Bakes the motion props atlas and walks each prop's single physics outline, a flat list of x, y
 * pairs in pixels measured from the sprite's pivot.
 */
using Coingrove.Art.Atlas;
using Coingrove.Art.Recipes;

namespace Coingrove.Art.Tests;

public sealed class MotionPropsTests
{
    [Fact]
    public void Every_prop_has_a_finite_outline_inside_its_sprite_that_encloses_an_area()
    {
        var atlas = AtlasBaker.Bake(MotionProps.Recipe());
        Assert.Equal(MotionProps.Recipe().Sprites.Count, atlas.Sprites.Count);
        foreach (var name in MotionProps.PropNames)
        {
            var sprite = atlas.Sprites.Single(s => s.Name == name);
            var outline = Assert.Single(sprite.PhysicsShapes);
            Assert.True(outline.Length >= 6, $"{name}: an outline needs at least three points.");
            // Distances from the sprite's low edges to its pivot, true halves only when the pivot
            // is 0.5: a width of 64 then lets x run from -32 to 32.
            float halfW = sprite.Width * sprite.PivotX, halfH = sprite.Height * sprite.PivotY;
            var area = 0f;
            for (var i = 0; i < outline.Length; i += 2)
            {
                // The remainder closes the outline: with 6 numbers, i = 4 takes its next point
                // from 0 and 1.
                float x = outline[i], y = outline[i + 1], nx = outline[(i + 2) % outline.Length], ny = outline[(i + 3) % outline.Length];
                Assert.True(float.IsFinite(x) && float.IsFinite(y), $"{name}: point {i / 2} is ({x}, {y}).");
                Assert.True(x >= -halfW && x <= sprite.Width - halfW && y >= -halfH && y <= sprite.Height - halfH, $"{name}: point ({x}, {y}) lies outside the sprite.");
                // Shoelace sum: twice the area, signed by the winding direction, hence the halving
                // and Abs below.
                area += x * ny - nx * y;
            }
            // A fair share of the picture: an outline in the wrong units (world units, say) would be a speck.
            Assert.True(MathF.Abs(area / 2) > sprite.Width * sprite.Height / 5f, $"{name}: the outline covers only {MathF.Abs(area / 2)} square pixels.");
        }
    }
}
