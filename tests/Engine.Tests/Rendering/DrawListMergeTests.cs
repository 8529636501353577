/*
 * Checks how a draw list groups textured quads into batches. Each test adds quads in drawing
 * order, calls Finish, and only then reads the batches and vertices. A quad may move ahead to an
 * earlier batch with the same texture and clip, but not past a quad it overlaps, since that would
 * change the picture.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Tests.Rendering;

public class DrawListMergeTests
{
    private static readonly Texture s_a = new("a", 8, 8, new byte[256]);
    private static readonly Texture s_b = new("b", 8, 8, new byte[256]);

    private static void Quad(DrawList list, Texture t, float x, float y, float size = 10, uint color = 0xFFFFFFFF) =>
        list.AddQuad(t, new(x, y), new(x + size, y), new(x + size, y + size), new(x, y + size), Vector2.Zero, Vector2.One, color);

    /// <summary>
    /// Writes each batch as texture name and quad count, at four vertices to a quad: "a2 b1" is two
    /// quads of a, then one of b.
    /// </summary>
    private static string Shape(DrawList list) => string.Join(" ", list.Batches.Select(b => $"{b.Texture.Name}{b.VertexCount / 4}"));

    /// <summary>Quads as (texture, x, y): side by side they regroup by texture; stacked they keep their order.</summary>
    public static TheoryData<string, (string Texture, float X, float Y)[], string> Cases => new()
    {
        { "apart", [("a", 0, 0), ("b", 20, 0), ("a", 40, 0), ("b", 60, 0)], "a2 b2" },
        { "stacked", [("a", 0, 0), ("b", 5, 5), ("a", 8, 8)], "a1 b1 a1" },
        { "touching edges", [("a", 0, 0), ("b", 10, 0), ("a", 20, 0)], "a2 b1" },
        { "blocked by what it covers", [("a", 0, 0), ("b", 100, 0), ("a", 105, 5)], "a1 b1 a1" },
        { "past an unrelated batch", [("a", 0, 0), ("b", 100, 0), ("b", 2, 2), ("a", 200, 0)], "a2 b2" },
    };

    /// <summary>
    /// Quads are 10 on a side, so those at x 0 and x 10 share an edge without overlapping.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Runs_join_an_earlier_batch_of_their_texture_only_when_nothing_between_overlaps(string name, (string Texture, float X, float Y)[] quads, string expected)
    {
        var list = new DrawList();
        foreach (var (t, x, y) in quads) Quad(list, t == "a" ? s_a : s_b, x, y);
        list.Finish();
        Assert.True(Shape(list) == expected, $"{name}: {Shape(list)}");
        Assert.Equal(quads.Length * 4, list.VertexCount);
    }

    [Fact]
    public void A_moved_quad_keeps_its_own_vertices_and_fully_transparent_quads_are_dropped()
    {
        var list = new DrawList();
        Quad(list, s_a, 0, 0);
        Quad(list, s_b, 20, 0, color: 0);
        Quad(list, s_b, 40, 0);
        Quad(list, s_a, 60, 0);
        list.Finish();

        Assert.Equal("a2 b1", Shape(list));
        // Takes the first corner of each quad: the a at 60 now precedes the b at 40, and the
        // transparent quad at 20 is gone.
        Assert.Equal([0f, 60f, 40f], list.Vertices.ToArray().Where((_, i) => i % 4 == 0).Select(v => v.Position.X));
    }

    [Fact]
    public void Clips_and_effects_are_part_of_a_batch()
    {
        var list = new DrawList();
        Quad(list, s_a, 0, 0);
        list.PushClip(new ClipRect(100, 0, 50, 50));
        Quad(list, s_a, 110, 0);
        list.PopClip();
        Quad(list, s_a, 200, 0);
        list.Finish();

        // After PopClip the last quad has the first one's clip state again and joins it across the
        // clipped quad.
        Assert.Equal("a2 a1", Shape(list));
        Assert.Equal(new ClipRect(100, 0, 50, 50), list.Batches[1].Clip);
    }
}
