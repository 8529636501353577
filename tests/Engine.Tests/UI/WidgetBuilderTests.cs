/*
 * Checks where UiBuilder puts widgets and whether the ones it makes without a skin work. Each
 * layout test builds widgets under a parent in a fresh UiWorld, steps a frame, and then compares
 * sizes and positions with values worked out from the parent's edges. The interaction test taps
 * canvas points instead and reads what the listeners recorded.
 */
using System.Numerics;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Engine.Tests.UI;

public class WidgetBuilderTests
{
    /// <summary>
    /// Built without an atlas, so its widgets have no sprites. The tests share this one instance,
    /// while each makes its own world.
    /// </summary>
    private static readonly UiBuilder Ui = new(null);

    // A 400 × 600 parent centred on the canvas; its corners are (±200, ±300) in its own space.
    [Theory]
    [InlineData(Anchor.TopLeft, -150, 275)]
    [InlineData(Anchor.Top, 0, 275)]
    [InlineData(Anchor.Right, 150, 0)]
    [InlineData(Anchor.Center, 0, 0)]
    [InlineData(Anchor.BottomRight, 150, -275)]
    public void Point_anchors_pin_the_matching_corner_of_the_widget(Anchor anchor, float x, float y)
    {
        using var ui = new UiWorld();
        var parent = ui.Rect("Parent", new Vector2(540, 960), new Vector2(400, 600));
        var child = UiBuilder.Rect(parent.Node, "Child", 100, 50).At(anchor);
        ui.Step();

        // Adding the rectangle's centre to the node's position gives the widget's centre whatever
        // its pivot is. For TopLeft that is (-200 + 50, 300 - 25) = (-150, 275).
        Assert.Equal(new Vector2(x, y), new Vector2(child.Node.LocalPosition.X + child.Rect.Center.X, child.Node.LocalPosition.Y + child.Rect.Center.Y));
        Assert.Equal(new Vector2(100, 50), child.Size);
    }

    [Fact]
    public void Stretches_span_the_parent_and_fill_keeps_its_margins()
    {
        using var ui = new UiWorld();
        var parent = ui.Rect("Parent", new Vector2(540, 960), new Vector2(400, 600));
        // The stretch replaces the width of 100 with the parent's 400 and keeps the height of 80.
        // The offset of -10 counts from the top edge, so y is 300 - 10 = 290.
        var bar = UiBuilder.Rect(parent.Node, "Bar", 100, 80).At(Anchor.StretchTop, 0, -10);
        // The margins are left 10, right 30, top 100 and bottom 20, leaving 360 × 480. The body
        // then spans x -190 to 170 and y -280 to 200, so its centre is (-10, -40).
        var body = UiBuilder.Rect(parent.Node, "Body").Fill(new Padding(10, 30, 100, 20));
        ui.Step();

        Assert.Equal(new Vector2(400, 80), bar.Size);
        Assert.Equal(290, bar.Node.LocalPosition.Y);
        Assert.Equal(new Vector2(360, 480), body.Size);
        Assert.Equal(new Vector2(-10, -40), new Vector2(body.Node.LocalPosition.X, body.Node.LocalPosition.Y));
    }

    [Fact]
    public void A_column_stacks_its_widgets_at_full_width_in_order()
    {
        using var ui = new UiWorld();
        var column = Ui.Column(ui.Canvas.Node, "Column", spacing: 20, padding: 10).Sized(500, 800);
        var title = Ui.Text(column.Node, "Title", "Settings", TextStyle.Title);
        var button = Ui.Button(column.Node, "Back", "Back");
        ui.Step();

        // The column's 500 less a padding of 10 on both sides leaves 480.
        Assert.Equal(480, title.RectTransform.Size.X);
        Assert.Equal(480, button.GetComponent<Image>()!.RectTransform.Size.X);
        // Rect is relative to each widget's own pivot, so the node position is added to bring both
        // edges into the column's space. The gap between them must equal the spacing.
        var titleBottom = title.Node.LocalPosition.Y + title.RectTransform.Rect.Y;
        var buttonTop = button.Node.LocalPosition.Y + button.GetComponent<Image>()!.RectTransform.Rect.YMax;
        Assert.Equal(20, titleBottom - buttonTop, 3);
    }

    [Fact]
    public void Widgets_without_a_skin_are_flat_and_still_answer_the_finger()
    {
        using var ui = new UiWorld();
        var on = false;
        var toggle = Ui.Switch(ui.Canvas.Node, "Switch").At(Anchor.BottomLeft, 100, 100);
        toggle.OnValueChanged.AddListener(v => on = v);
        var clicks = 0;
        var button = Ui.Button(ui.Canvas.Node, "Button", "Go").At(Anchor.BottomLeft, 400, 100);
        button.OnClick.AddListener(() => clicks++);
        // Tab 0 starts selected, so only a tap that works can make Tab1 the active one.
        var group = Ui.Tabs(ui.Canvas.Node, "Tabs", ["A", "B"], 0).At(Anchor.BottomLeft, 100, 600).Sized(410, 90);
        ui.Step();

        ui.Tap(new Vector2(164, 134));
        ui.Tap(new Vector2(600, 165));
        // This is 315 into a strip 410 wide, past its middle at 205, and so on the second tab.
        ui.Tap(new Vector2(415, 645));

        Assert.True(on);
        Assert.Equal(1, clicks);
        Assert.Equal("Tab1", group.ActiveToggle!.Node.Name);
        Assert.Null(button.GetComponent<Image>()!.Sprite);
        Assert.Equal("title", button.Node.GetChild(0).Name);
    }

    [Fact]
    public void A_missing_skin_sprite_is_an_error_naming_it()
    {
        var atlas = new Coingrove.Engine.Rendering.SpriteAtlas("Skin", []);
        // The atlas is empty, so any name is missing. The message has to hold the name in quotes.
        var error = Assert.Throws<InvalidOperationException>(() => { new UiBuilder(atlas).Sprite("nope"); });
        Assert.Contains("'nope'", error.Message, StringComparison.Ordinal);
    }
}
