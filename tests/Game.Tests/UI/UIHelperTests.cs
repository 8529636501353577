/*
 * Checks the layout and widget helpers: fitting to the screen shape, button and subtree states,
 * sprite text, scroll targets, circular layouts and panel tweens. The plain calculations are
 * called directly with numbers. The others run in a FrameWorld, which holds the nodes and only
 * moves time on when a test calls Step or Run. Each test builds its own world and disposes of it,
 * so nodes are not shared between tests.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.Extra.UIHelpers;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Tests.Tweens;

namespace Coingrove.Game.Tests.UI;

public sealed class UIHelperTests
{
    /// <summary>
    /// The scale is the screen's aspect ratio over the 1080 x 1920 reference, taken so that it is
    /// at least 1. For 1080 x 2340 it is 2.1667 / 1.7778 = 1.2188; for the wider 1536 x 2048 it is
    /// 0.75 / 0.5625 = 1.3333. Only the taller shapes move the top bar, by -60.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, -60, 1.2188, ScreenType.EMoreHeight)]
    [InlineData(1080, 1920, 0, 1, ScreenType.ERefrence)]
    [InlineData(1536, 2048, 0, 1.3333, ScreenType.EMoreWidth)]
    [InlineData(1080, 2160, -60, 1.125, ScreenType.EMoreHeight)]
    public void Screen_shapes_give_the_top_bar_offset_the_scale_and_the_type(int width, int height, float topY, float scale, ScreenType type)
    {
        var shape = AdapScreenUtil.Of(width, height);
        Assert.Equal(new Vector2(0, topY), shape.TopMove);
        Assert.Equal(scale, shape.Scale, 3);
        Assert.Equal(type, shape.Type);
    }

    [Fact]
    public void The_game_view_is_letterboxed_to_the_reference_so_a_tall_window_moves_nothing()
    {
        using var w = new FrameWorld();
        var bar = w.Image("Top", new Vector2(540, 1800)).RectTransform;
        bar.Node.AddComponent<UIFitComp>()._Trans = bar;
        // The sizes cover a taller, a wider and a landscape window. Reading the shape from the
        // world's screen gives the reference each time, unlike the overload that takes raw width
        // and height.
        foreach (var (width, height) in new[] { (1080, 2340), (1536, 2048), (1280, 1024) })
        {
            w.World.Screen.Resize(width, height);
            w.Step();
            Assert.Equal(new Vector2(540, 1800), bar.AnchoredPosition);
            Assert.Equal(new ScreenShape(Vector2.Zero, 1, ScreenType.ERefrence), AdapScreenUtil.Of(w.World.Screen));
        }
    }

    [Fact]
    public void A_change_of_the_top_bar_offset_is_applied_and_undone()
    {
        using var w = new FrameWorld();
        var bar = w.Image("Top", new Vector2(540, 1800)).RectTransform;
        // Apply adds the offset to the present position, 1800 - 60 = 1740, so undoing it takes the
        // opposite offset and not a second call with the same one.
        UIFitComp.Apply(bar, EFitTopType.ETopPos, new Vector2(0, -60));
        Assert.Equal(new Vector2(540, 1740), bar.AnchoredPosition);
        UIFitComp.Apply(bar, EFitTopType.ETopPos, new Vector2(0, 60));
        Assert.Equal(new Vector2(540, 1800), bar.AnchoredPosition);
    }

    /// <summary>
    /// The same -60 offset works both ways from a height of 100: ETopSize adds 60 and EFullScroll
    /// takes 60 away. The pivot decides which edge stays put, 1 for the top and 0 for the bottom.
    /// </summary>
    [Theory]
    [InlineData(EFitTopType.ETopSize, 0.5f, 1f, 160)]
    [InlineData(EFitTopType.EFullScroll, 0.5f, 0f, 40)]
    public void Fits_by_size_grow_from_the_top_or_shrink_to_the_bottom(EFitTopType fit, float pivotX, float pivotY, float height)
    {
        using var w = new FrameWorld();
        var rect = w.Image("List", Vector2.Zero).RectTransform;
        UIFitComp.Apply(rect, fit, new Vector2(0, -60));
        Assert.Equal(new Vector2(pivotX, pivotY), rect.Pivot);
        Assert.Equal(height, rect.SizeDelta.Y);
    }

    [Fact]
    public void Decoration_ids_keep_the_level_in_the_hundreds()
    {
        // The last two digits are the decoration and the hundreds are the level: 305 at level 2
        // becomes 2 * 100 + 5 = 205. ToSaveId drops the hundreds again, and level 0 leaves the id
        // as it is.
        Assert.Equal(205, GameEx.ToConfigId(305, 2));
        Assert.Equal(5, GameEx.ToSaveId(205));
        Assert.Equal(7, GameEx.ToConfigId(7, 0));
    }

    [Fact]
    public void Button_titles_and_icons_go_to_named_children_and_a_missing_one_is_logged()
    {
        using var w = new FrameWorld();
        var button = w.Image("BtnBuy", Vector2.Zero).Node.AddComponent<Button>();
        GameEx.SetTitle_TM(button, "Buy");
        // The text is compared from the button's name onwards, so whatever the log puts in front
        // of it does not matter.
        Assert.Equal(["BtnBuy 不存在名为 title 的子物体"], w.TakeErrors().Select(e => e[(e.IndexOf("BtnBuy", StringComparison.Ordinal))..]));

        // The child is looked up by name on each call, so a title added after the failed call is
        // found by the next one.
        var title = new Node("title", button.Node).AddComponent<Label>();
        GameEx.SetTitle_TM(button, "Buy");
        Assert.Equal("Buy", title.Text);

        // Greying a button also stops it taking input in two ways, through Interactable and
        // through the image's RaycastTarget. SetEnable must restore both, or the button would stay
        // dead to touches.
        GameEx.SetGray(button, true);
        Assert.Equal(EffectMode.Grayscale, button.Node.GetComponent<UIEffect>()!.EffectMode);
        Assert.False(button.Interactable);
        Assert.False(button.Node.GetComponent<Image>()!.RaycastTarget);
        button.SetEnable(true);
        Assert.True(button.Interactable && button.Node.GetComponent<Image>()!.RaycastTarget);
    }

    [Fact]
    public void Disabling_a_subtree_greys_it_and_stops_every_graphic_taking_touches()
    {
        using var w = new FrameWorld();
        var panel = w.Image("Panel", Vector2.Zero);
        panel.Node.AddComponent<UIEffect>();
        var icon = w.Image("Icon", Vector2.Zero, panel.Node);
        // The icon is inactive on purpose: the walk over the subtree has to reach hidden nodes
        // too, or they would take touches once shown.
        icon.Node.SetActive(false);
        panel.Node.SetEnable(false);
        Assert.Equal(EffectMode.Grayscale, panel.Node.GetComponent<UIEffect>()!.EffectMode);
        Assert.False(panel.RaycastTarget || icon.RaycastTarget);
    }

    [Fact]
    public void A_rice_text_is_one_sprite_glyph_per_character()
    {
        using var w = new FrameWorld();
        var label = w.Image("Count", Vector2.Zero).Node.AddComponent<Label>();
        // Each character becomes its own tag; the second argument names the sprite sheet and the
        // character names the glyph.
        label.SetRiceText("x2", "num");
        Assert.Equal("<sprite=\"num\" name=\"x\"><sprite=\"num\" name=\"2\">", label.Text);
    }

    /// <summary>
    /// The end case gives 2000 - 800 = 1200, the furthest the content can scroll. The middle case
    /// takes the view's pivot distance off the item, 900 - 0.5 * 800 = 500.
    /// </summary>
    [Theory]
    [InlineData(150, 0)]      // within two rows of the top
    [InlineData(1900, 1200)]  // near the end: the last screenful
    [InlineData(900, 500)]    // else under the view's centre line
    public void Scrolling_to_an_item_picks_the_top_the_end_or_the_item(float y, float expected) =>
        Assert.Equal(expected, CompEx.ScrollTarget(y, contentHeight: 2000, viewHeight: 800, h: 100, viewPivotY: 0.5f));

    [Fact]
    public void Four_children_sit_on_the_compass_points_facing_the_centre()
    {
        using var w = new FrameWorld();
        var ring = w.Image("Ring", Vector2.Zero).Node;
        var layout = ring.AddComponent<UICycleLayout>();
        for (var i = 0; i < 4; i++) w.Image($"Item{i}", Vector2.Zero, ring);
        layout.SetCycleLayout();
        // The first child sits at the top and the rest follow clockwise at a radius of 300, which
        // the layout uses without being told.
        Vector2[] expected = [new(0, 300), new(300, 0), new(0, -300), new(-300, 0)];
        // Turns are compared modulo 360 below, so 270 passes for -90 and -180 for 180.
        float[] turns = [0, -90, 180, 90];
        for (var i = 0; i < 4; i++)
        {
            var child = ring.GetChild(i);
            Assert.Equal(expected[i].X, child.GetComponent<RectTransform>()!.AnchoredPosition.X, 3);
            Assert.Equal(expected[i].Y, child.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
            // The child's own down direction, turned, points at the centre.
            Assert.Equal(0, Math.IEEERemainder(child.LocalRotation - turns[i], 360), 3);
        }
    }

    [Fact]
    public void Seven_children_are_spaced_by_whole_degrees()
    {
        var (second, _) = CirclePlacement.Of(1, 7, 1, 90);
        // 360 / 7 is 51.43, and the step is cut to 51 degrees, so the second child sits at 39
        // degrees. Radius 1 makes its position the plain cosine and sine.
        var expected = 90 - 51;
        Assert.Equal(MathF.Cos(expected * MathF.PI / 180), second.X, 4);
        Assert.Equal(MathF.Sin(expected * MathF.PI / 180), second.Y, 4);
    }

    [Fact]
    public async Task Panel_content_pops_in_from_half_size_and_slides_by_its_height()
    {
        using var w = new FrameWorld(step: 0.05);
        var content = w.Image("Content", new Vector2(540, 400));
        var pop = GameEx.DoPanelContentScaleTween(content.Node, true, 0, 0.3f);
        // The start scale is set by the call itself, before a frame has run, so the panel is not
        // seen at full size first.
        Assert.Equal(0.5f, content.Node.LocalScale.X);
        // The frames must run before the await, since nothing else moves the tween on. 0.35 s
        // leaves one 0.05 s step beyond the tween's 0.3 s.
        w.Run(0.35);
        await pop;
        Assert.Equal(1f, content.Node.LocalScale.X, 3);

        var slide = GameEx.DoPanelContentMoveTween(content.RectTransform, false, 0, 0.3f);
        w.Run(0.35);
        await slide;
        // With false the content ends lower by its own height of 100, from 400 to 300.
        Assert.Equal(300f, content.RectTransform.AnchoredPosition.Y, 3);
    }
}
