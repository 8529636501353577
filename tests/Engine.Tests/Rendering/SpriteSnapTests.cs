using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;

namespace Coingrove.Engine.Tests.Rendering;

/// <summary>A sprite snapped to pixels puts its pivot on a whole window pixel and keeps its shape; one not snapped follows its node exactly.</summary>
public class SpriteSnapTests
{
    private static (World World, Camera Camera, SpriteRenderer Sprite) Scene(SpriteDrawMode mode, bool flipX)
    {
        var world = new World(new ManualClockSource());
        world.Scenes.Register(0, "t", _ => { });
        var scene = world.Scenes.LoadScene(0);
        var camera = scene.CreateNode("Cam").AddComponent<Camera>();
        // A camera off the pixel grid, as while the tree is scrolled.
        camera.Node.Position = new Vector3(0.0137f, -0.0291f, 0);
        var texture = new Texture("t", 100, 100, new byte[100 * 100 * 4]);
        // An off-centre pivot, so the quad's edges fall between pixels around it.
        var sprite = new Sprite("s", texture, new RectF(0, 0, 100, 100), new Vector2(0.37f, 0.61f), border: new Vector4(10, 10, 10, 10));
        var r = scene.CreateNode("Cloud").AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.DrawMode = mode;
        r.Size = new Vector2(1.3f, 0.7f);
        r.FlipX = flipX;
        r.Node.LocalScale = new Vector3(1.25f);
        return (world, camera, r);
    }

    private readonly FrameRenderer _frames = new();

    private Vertex[] Draw(World world, SpriteRenderer sprite, float x)
    {
        sprite.Node.Position = new Vector3(x, 0.4321f, 0);
        return _frames.Build(world).Vertices.ToArray();
    }

    [Theory]
    [InlineData(SpriteDrawMode.Simple, false)]
    [InlineData(SpriteDrawMode.Simple, true)]
    [InlineData(SpriteDrawMode.Sliced, false)]
    [InlineData(SpriteDrawMode.Sliced, true)]
    public void A_snapped_sprite_steps_in_whole_pixels_and_keeps_its_shape(SpriteDrawMode mode, bool flipX)
    {
        var (world, camera, sprite) = Scene(mode, flipX);
        var free = Draw(world, sprite, 1.2345f);
        sprite.SnapToPixels = true;
        var snapped = Draw(world, sprite, 1.2345f);

        var pivot = camera.WorldToScreenPoint(sprite.Node.Position);
        var shift = new Vector2(MathF.Round(pivot.X), MathF.Round(pivot.Y)) - pivot;
        Assert.NotEqual(Vector2.Zero, shift);
        Assert.Equal(free.Length, snapped.Length);
        for (var i = 0; i < free.Length; i++)
        {
            // Each vertex moves by the pivot's own rounding: the quad is shifted, not stretched.
            Assert.Equal(free[i].Position.X + shift.X, snapped[i].Position.X, 3);
            Assert.Equal(free[i].Position.Y + shift.Y, snapped[i].Position.Y, 3);
            Assert.Equal(free[i].Uv, snapped[i].Uv);
        }

        // Drifting less than a pixel draws bit for bit the same; crossing one steps a whole pixel.
        var pixel = 1 / camera.WorldToWindowMatrix.M11;
        var frac = pivot.X - MathF.Floor(pivot.X);
        var withinX = 1.2345f + (frac < 0.5f ? 0.2f : -0.2f) * (0.5f - MathF.Abs(frac - 0.5f)) * pixel;
        Assert.Equal(snapped.Select(v => v.Position), Draw(world, sprite, withinX).Select(v => v.Position));
        var stepped = Draw(world, sprite, 1.2345f + pixel);
        for (var i = 0; i < snapped.Length; i++)
        {
            Assert.Equal(snapped[i].Position.X + 1, stepped[i].Position.X, 3);
            Assert.Equal(snapped[i].Position.Y, stepped[i].Position.Y);
        }
    }

    [Fact]
    public void A_sprite_that_is_not_snapped_follows_its_node_by_fractions_of_a_pixel()
    {
        var (world, camera, sprite) = Scene(SpriteDrawMode.Simple, false);
        var pixel = 1 / camera.WorldToWindowMatrix.M11;
        var a = Draw(world, sprite, 1.2345f);
        var b = Draw(world, sprite, 1.2345f + 0.25f * pixel);
        for (var i = 0; i < a.Length; i++) Assert.Equal(a[i].Position.X + 0.25f, b[i].Position.X, 3);
    }
}
