/*
 * Checks how a camera maps between world units, the viewport, a 1080 by 1920 canvas and the
 * window, both for a window shaped like the canvas and for a wider one. Each test builds a camera
 * with a chosen place and size, maps known points and compares the results with positions worked
 * out from the canvas.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;

namespace Coingrove.Engine.Tests.Rendering;

public class CameraTests
{
    /// <summary>
    /// The size is half the view's height, so 9.6 spreads 1920 canvas pixels over 19.2 units, which
    /// is 100 pixels per unit.
    /// </summary>
    private static Camera MakeCamera(int width, int height, Vector3 position, float size = 9.6f)
    {
        var world = new World(new ManualClockSource(), screen: new Screen(width, height));
        world.Scenes.Register(0, "t", _ => { });
        var scene = world.Scenes.LoadScene(0);
        var cam = scene.CreateNode("Cam").AddComponent<Camera>();
        cam.Node.LocalPosition = position;
        cam.OrthographicSize = size;
        return cam;
    }

    // The game's world-to-canvas rule: the viewport point times the canvas size, from the canvas centre.
    private static Vector2 ToCanvasFromCentre(Camera cam, Vector3 world) => cam.WorldToViewportPoint(world) * new Vector2(1080, 1920) - new Vector2(540, 960);

    [Theory]
    [InlineData(540, 960, 9.6f)]
    [InlineData(1280, 1024, 12f)]
    public void The_view_centre_maps_to_the_canvas_centre_and_the_top_right_to_half_the_canvas(int width, int height, float size)
    {
        var cam = MakeCamera(width, height, new Vector3(2, 30, -10), size);
        var (_, max) = cam.WorldBounds;

        Assert.Equal(Vector2.Zero, ToCanvasFromCentre(cam, cam.Node.Position));
        var corner = ToCanvasFromCentre(cam, new Vector3(max, 0));
        Assert.Equal(540, corner.X, 2);
        Assert.Equal(960, corner.Y, 2);
    }

    [Fact]
    public void World_screen_and_back_agree_with_the_letterboxed_view()
    {
        var cam = MakeCamera(1280, 1024, new Vector3(0, 0, -10));
        var screen = cam.World.Screen;

        // 100 pixels per unit at size 9.6: one unit right of centre is 100 reference pixels right.
        var p = cam.WorldToScreenPoint(new Vector3(1, 0, 0));
        // The canvas centre at 540 plus 100 is 640; CanvasToWindow then accounts for the
        // letterboxing of the 1280 by 1024 window.
        Assert.Equal(screen.CanvasToWindow(new Vector2(640, 960)).X, p.X, 2);
        var back = cam.ScreenToWorldPoint(p);
        Assert.Equal(1, back.X, 4);
        Assert.Equal(0, back.Y, 4);

        var m = cam.WorldToWindowMatrix;
        Assert.Equal(p.X, Vector2.Transform(new Vector2(1, 0), m).X, 2);
    }
}
