/*
 * Checks the draw list built from a UI scene: batch effects, clip rectangles and textures, and the
 * alpha and position of vertices. Every test sets up nodes in a fresh UiWorld, then Draw steps
 * that world once and lets a new FrameRenderer build the list, so a change to a node shows only in
 * a list drawn after it. Nodes are placed in canvas units, 1080 x 1920 for the view, while clips
 * and vertices are in window pixels, so expected numbers must be converted.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;

namespace Coingrove.Engine.Tests.UI;

public class CanvasDrawTests
{
    private static DrawList Draw(UiWorld ui)
    {
        ui.Step();
        return new FrameRenderer().Build(ui.World);
    }

    /// <summary>
    /// Alpha sits in the top byte of the packed colour: 0x80FFFFFF gives 128.
    /// </summary>
    private static byte AlphaOf(Vertex v) => (byte)(v.Color >> 24);

    [Fact]
    public void Group_alpha_multiplies_the_graphics_below_and_the_greyscale_effect_marks_its_own_node()
    {
        using var ui = new UiWorld();
        var panel = ui.Image("Panel", new Vector2(540, 960), new Vector2(400, 400));
        panel.Node.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var button = ui.Image("Button", Vector2.Zero, new Vector2(100, 100), panel.Node);
        button.Node.AddComponent<UIEffect>().EffectMode = EffectMode.Grayscale;
        ui.Image("Title", Vector2.Zero, new Vector2(50, 50), button.Node);

        var list = Draw(ui);

        // One batch each for panel, button and title, in drawing order. The title is a child of
        // the button, yet keeps None until AffectChildren is set.
        Assert.Equal([DrawEffect.None, DrawEffect.Greyscale, DrawEffect.None], list.Batches.Select(b => b.Effect));
        // Half of 255 is 127.5, so rounding either way passes.
        Assert.All(list.Vertices.ToArray(), v => Assert.InRange(AlphaOf(v), 127, 128));

        button.Node.GetComponent<UIEffect>()!.AffectChildren = true;
        list = Draw(ui);
        Assert.Equal([DrawEffect.None, DrawEffect.Greyscale], list.Batches.Select(b => b.Effect));
        // Sharing one effect lets the button and title merge: two quads of four vertices.
        Assert.Equal(8, list.Batches[1].VertexCount);
    }

    [Fact]
    public void A_canvas_sorted_on_its_own_still_fades_and_passes_presses_with_the_groups_above_it()
    {
        using var ui = new UiWorld();
        var group = ui.Canvas.Node.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        group.BlocksRaycasts = false;
        var page = new Node("Page", ui.Canvas.Node);
        var pageCanvas = page.AddComponent<Canvas>();
        pageCanvas.OverrideSorting = true;
        pageCanvas.SortingLayer = 3;
        page.AddComponent<RectTransform>().Stretch();
        ui.Image("Button", new Vector2(540, 960), new Vector2(100, 100), page).Node.AddComponent<Button>();

        var list = Draw(ui);

        Assert.All(list.Vertices.ToArray(), v => Assert.InRange(AlphaOf(v), 127, 128));
        Assert.Null(UISystem.For(ui.World).RaycastUI(ui.ToWindow(new Vector2(540, 960))));
        group.BlocksRaycasts = true;
        // Called for its step, so that the changed group is in force before the next raycast; the
        // list itself is not used.
        Draw(ui);
        Assert.Equal("Button", UISystem.For(ui.World).RaycastUI(ui.ToWindow(new Vector2(540, 960)))?.Node.Name);
    }

    [Fact]
    public void A_rect_mask_clips_in_window_pixels_and_canvases_draw_in_sorting_order()
    {
        using var ui = new UiWorld();
        var mask = ui.Image("Mask", new Vector2(540, 960), new Vector2(200, 100));
        mask.Node.AddComponent<RectMask2D>();
        ui.Image("Inside", Vector2.Zero, new Vector2(500, 500), mask.Node);
        var top = new UiWorld.HighCanvas(ui, sortingLayer: 1);
        var topImage = ui.Image("Top", new Vector2(100, 100), new Vector2(10, 10), top.Node);
        // Separate textures let the batches be told apart by name; 4 x 4 pixels at four bytes each
        // make the 64.
        topImage.Sprite = new Sprite("s", new Texture("top", 4, 4, new byte[64]), new RectF(0, 0, 4, 4));
        // Created after the high canvas, but in the lower layer.
        var low = ui.Image("Low", new Vector2(100, 100), new Vector2(10, 10));
        low.Sprite = new Sprite("s", new Texture("low", 4, 4, new byte[64]), new RectF(0, 0, 4, 4));

        var list = Draw(ui);

        // Every canvas batch is clipped to the view (here the whole 540 x 960 window); only the masked one further.
        var view = new ClipRect(0, 0, 540, 960);
        Assert.All(list.Batches, b => Assert.False(b.Clip.IsNone));
        // Single also proves that the mask's own image is not clipped by the mask. The centre
        // (540, 960) is pixel (270, 480); less half of 100 x 50 that gives the corner (220, 455).
        var clipped = list.Batches.Single(b => b.Clip != view);
        // The view is 540 x 960 for 1080 x 1920: the mask's 200 x 100 is 100 x 50 pixels around the centre.
        Assert.Equal(new ClipRect(220, 455, 100, 50), clipped.Clip);
        Assert.Equal("top", list.Batches[^1].Texture.Name);
        Assert.Equal("low", list.Batches[^2].Texture.Name);
    }

    [Fact]
    public void Graphics_outside_the_view_are_clipped_off_the_letterbox_bars()
    {
        using var ui = new UiWorld(1280, 1024); // a wide window: bars left and right
        // Spans -200 to 200 across, so its left half hangs over the bar.
        ui.Image("SlidingIn", new Vector2(0, 960), new Vector2(400, 400));
        // Wholly on the bar: not drawn at all.
        ui.Image("StillOut", new Vector2(-300, 960), new Vector2(400, 400));

        var list = Draw(ui);

        var screen = ui.World.Screen;
        // One batch with one quad: the image that lies from -500 to -100 adds no vertices.
        var batch = Assert.Single(list.Batches);
        Assert.Equal(new ClipRect(screen.ViewOrigin.X, screen.ViewOrigin.Y, screen.ViewSize.X, screen.ViewSize.Y), batch.Clip);
        Assert.Equal(4, batch.VertexCount);
        // The quad is not trimmed to the view; its vertices still reach onto the bar, and the clip
        // rectangle does the cutting.
        Assert.True(list.Vertices.ToArray().Min(v => v.Position.X) < screen.ViewOrigin.X, "the image should reach onto the bar, to be clipped there");
    }
}
