/*
 * Checks the shapes that SpriteGeometry writes into a MeshBuilder: linear fills, radial fills and
 * nine-slice panels. The fill tests that look only at shape go through Fill, which builds a fresh
 * mesh with no sprite, and judge it by vertex count, area or the bounding box from Extent. The two
 * tests that involve a sprite call SpriteGeometry directly and compare the distinct coordinates
 * found among the vertices. Nothing is drawn, so no world or camera is needed.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Tests.Rendering;

public class SpriteGeometryTests
{
    private static readonly RectF s_square = new(0, 0, 100, 100);
    private static readonly Texture s_page = new("page", 64, 64, null);

    private static MeshBuilder Fill(FillMethod method, FillOrigin origin, float amount, bool clockwise = true, RectF? rect = null)
    {
        var mesh = new MeshBuilder();
        SpriteGeometry.Filled(mesh, null, rect ?? s_square, 0xFFFFFFFF, method, origin, amount, clockwise);
        return mesh;
    }

    /// <summary>
    /// Starts from inverted extremes so that the first vertex replaces both. An empty mesh would
    /// return those extremes unchanged, so callers pass fills that produce vertices. Rounding to
    /// three decimals lets the tests compare whole vectors for exact equality despite float error.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Extent(MeshBuilder mesh)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var v in mesh.Vertices)
        {
            min = Vector2.Min(min, v.Position);
            max = Vector2.Max(max, v.Position);
        }
        return (Round(min), Round(max));
    }

    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 0.3f, 0, 0, 30, 100)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.3f, 70, 0, 100, 100)]
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 0.25f, 0, 0, 100, 25)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 0, 75, 100, 100)]
    public void Linear_fills_grow_from_their_origin_edge(FillMethod method, FillOrigin origin, float amount, float x0, float y0, float x1, float y1)
    {
        var mesh = Fill(method, origin, amount);

        var (min, max) = Extent(mesh);
        Assert.Equal(new Vector2(x0, y0), min);
        Assert.Equal(new Vector2(x1, y1), max);
        // The box alone would also fit a shape with holes or overlaps, so the area is checked too:
        // an amount of 0.3 gives 3000 of the square's 10000.
        Assert.Equal(100 * 100 * amount, mesh.Area(), 1f);
    }

    [Theory]
    [InlineData(FillOrigin.Bottom)]
    [InlineData(FillOrigin.Right)]
    [InlineData(FillOrigin.Top)]
    [InlineData(FillOrigin.Left)]
    public void Radial_fills_cover_the_share_of_the_rectangle_they_sweep(FillOrigin origin)
    {
        var wide = new RectF(10, 20, 200, 100);
        // An empty fill must add no vertices at all, not merely a shape of zero area.
        Assert.Equal(0, Fill(FillMethod.Radial360, origin, 0f, rect: wide).Count);
        // Half a turn from an edge's midpoint through the centre cuts any rectangle in half.
        Assert.Equal(10000, Fill(FillMethod.Radial360, origin, 0.5f, rect: wide).Area(), 1f);
        Assert.Equal(20000, Fill(FillMethod.Radial360, origin, 1f, rect: wide).Area(), 1f);
        // A quarter turn runs from one edge's midpoint to the next, which cuts a 50 by 50 corner
        // out of the square: 2500. Three quarters leave out one such corner: 7500.
        Assert.Equal(2500, Fill(FillMethod.Radial360, origin, 0.25f).Area(), 1f);
        Assert.Equal(7500, Fill(FillMethod.Radial360, origin, 0.75f).Area(), 1f);
    }

    /// <summary>
    /// Y points up here, so clockwise from the bottom midpoint heads for the left edge and fills
    /// the lower left corner, x 0 to 50. The other way fills the lower right, x 50 to 100.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 50)]
    [InlineData(false, 50, 100)]
    public void A_radial_quarter_from_the_bottom_turns_the_chosen_way(bool clockwise, float xMin, float xMax)
    {
        var (min, max) = Extent(Fill(FillMethod.Radial360, FillOrigin.Bottom, 0.25f, clockwise));

        Assert.Equal(new Vector2(xMin, 0), min);
        Assert.Equal(new Vector2(xMax, 50), max);
    }

    [Fact]
    public void Fills_map_texture_coordinates_with_the_geometry()
    {
        var sprite = new Sprite("bar", s_page, new RectF(0, 0, 64, 32));
        var mesh = new MeshBuilder();

        SpriteGeometry.Filled(mesh, sprite, s_square, 0xFFFFFFFF, FillMethod.Horizontal, FillOrigin.Left, 0.5f);

        // The sprite spans the page's full width, so half a fill must stop at u 0.5. A fill that
        // squeezed the whole image into the half would reach 1.
        var us = mesh.Vertices.ToArray().Select(v => v.Uv.X).Distinct().Order().ToArray();
        Assert.Equal([0f, 0.5f], us);
    }

    [Fact]
    public void Sliced_corners_keep_their_size_and_shrink_evenly_when_the_rectangle_is_too_small()
    {
        var sprite = new Sprite("panel", s_page, new RectF(0, 0, 64, 64), border: new Vector4(20, 20, 20, 20));
        var mesh = new MeshBuilder();

        SpriteGeometry.Sliced(mesh, sprite, new RectF(0, 0, 300, 100), 0xFFFFFFFF, 1f);
        var xs = mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        // The 20 unit borders stay fixed and the middle takes the rest: 300 - 20 = 280. The count
        // is nine patches of four vertices.
        Assert.Equal([0f, 20f, 280f, 300f], xs);
        Assert.Equal(9 * 4, mesh.Count);

        // Without this, the vertices of the first panel would still be among those read below.
        mesh.Clear();
        SpriteGeometry.Sliced(mesh, sprite, new RectF(0, 0, 30, 100), 0xFFFFFFFF, 1f);
        xs = mesh.Vertices.ToArray().Select(v => v.Position.X).Distinct().Order().ToArray();
        // Two 20 unit borders need 40 but only 30 is there, so each shrinks by 30/40 to 15. They
        // meet at 15, the middle column has no width, and the area shows that nothing overlaps.
        Assert.Equal([0f, 15f, 30f], xs);
        Assert.Equal(30 * 100, mesh.Area(), 1f);
    }
}
