using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;

namespace Coingrove.Engine.Tests.Rendering;

/// <summary>A flip mirrors a sprite about its pivot, drawn simple or sliced, and its bounds follow.</summary>
public class SpriteFlipTests
{
    [Theory]
    [InlineData(SpriteDrawMode.Simple, false, false, 0f, 0f)]
    [InlineData(SpriteDrawMode.Simple, true, false, -1f, 0f)]
    [InlineData(SpriteDrawMode.Simple, true, true, -1f, -1f)]
    [InlineData(SpriteDrawMode.Sliced, true, false, -1f, 0f)]
    [InlineData(SpriteDrawMode.Sliced, false, true, 0f, -1f)]
    public void A_flipped_sprite_is_mirrored_about_its_pivot(SpriteDrawMode mode, bool flipX, bool flipY, float minX, float minY)
    {
        var world = new World(new ManualClockSource());
        world.Scenes.Register(0, "t", _ => { });
        var scene = world.Scenes.LoadScene(0);
        var camera = scene.CreateNode("Cam").AddComponent<Camera>();
        var texture = new Texture("t", 100, 100, new byte[100 * 100 * 4]);
        // Pivot at the bottom left (a sign hanging from a post), 1 x 1 world units.
        var sprite = new Sprite("s", texture, new RectF(0, 0, 100, 100), Vector2.Zero, border: new Vector4(10, 10, 10, 10));
        var r = scene.CreateNode("Sign").AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.DrawMode = mode;
        r.Size = Vector2.One;
        r.FlipX = flipX;
        r.FlipY = flipY;

        Assert.True(r.TryGetWorldBounds(out var bounds));
        Assert.Equal(new RectF(minX, minY, 1, 1), bounds);

        var list = new FrameRenderer().Build(world);
        var drawn = list.Vertices.ToArray(); // the camera's clear is the backend's own
        var toWindow = camera.WorldToWindowMatrix;
        var lo = Vector2.Transform(new Vector2(minX, minY), toWindow);
        var hi = Vector2.Transform(new Vector2(minX + 1, minY + 1), toWindow);
        Assert.Equal(lo.X, drawn.Min(v => v.Position.X), 2);
        Assert.Equal(hi.X, drawn.Max(v => v.Position.X), 2);
        Assert.Equal(lo.Y, drawn.Min(v => v.Position.Y), 2);
        Assert.Equal(hi.Y, drawn.Max(v => v.Position.Y), 2);

        // The image is mirrored too: the left edge shows the texture's right edge when flipped.
        var left = drawn.MinBy(v => v.Position.X);
        Assert.Equal(flipX ? sprite.UvTopRight.X : sprite.UvBottomLeft.X, left.Uv.X, 3);
    }
}
