/*
 * Checks a scrolling list through its layout, its clipping, and its answer to drags, the wheel and
 * flings, all sent as pointer events that each step one frame. The List helper builds the same
 * view and rows for each test and varies only the movement type and inertia. The content hangs
 * from the view's top edge, so its AnchoredPosition.Y is the distance scrolled: 0 at the top and
 * 2000 - 400 = 1600 at the bottom.
 */
using System.Numerics;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Engine.Tests.UI;

public class ScrollRectTests
{
    // A 400-high view at canvas y 760..1160 over a list of 20 rows of 100 (content 2000 high).
    private static (UiWorld Ui, ScrollRect Scroll, RectTransform Content, Button FirstRow) List(MovementType movement, bool inertia = false)
    {
        var ui = new UiWorld();
        var view = ui.Image("View", new Vector2(540, 960), new Vector2(600, 400));
        var scroll = view.Node.AddComponent<ScrollRect>();
        var content = ui.Rect("Content", Vector2.Zero, Vector2.Zero, view.Node);
        // With these anchors and a zero SizeDelta the content takes the view's width of 600, while
        // the fitter below sets its height from the rows, 20 × 100 = 2000.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        var group = content.Node.AddComponent<VerticalLayoutGroup>();
        group.ControlChildWidth = group.ChildForceExpandWidth = true;
        content.Node.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Button? first = null;
        for (var i = 0; i < 20; i++)
        {
            var row = ui.Button($"Row{i}", Vector2.Zero, new Vector2(600, 100), content.Node);
            first ??= row;
        }
        scroll.Content = content;
        scroll.MovementType = movement;
        scroll.Inertia = inertia;
        // One frame runs here so that the tests read laid-out sizes.
        ui.Step();
        return (ui, scroll, content, first!);
    }

    [Fact]
    public void Rows_are_laid_out_and_clipped_to_the_view()
    {
        var (ui, _, content, first) = List(MovementType.Clamped);
        using var scope = ui;

        Assert.Equal(2000, content.Size.Y);
        // Row 0 spans y 1060 to 1160, so its centre is 1110. Dividing by the scale is enough to
        // get back to canvas units only because the default 540 × 960 window has no letterbox
        // offset.
        Assert.Equal(new Vector2(540, 1110), UIUtility.GetWindowCenter(first.Node.GetComponent<RectTransform>()!) / ui.World.Screen.Scale);
        // Row 5 lies below the view: the view's mask keeps it from being hit.
        Assert.Null(UISystem.For(ui.World).RaycastUI(ui.ToWindow(new Vector2(540, 600))));
    }

    [Fact]
    public void Clamped_content_stops_at_its_edges_for_drags_and_the_wheel()
    {
        var (ui, scroll, content, _) = List(MovementType.Clamped);
        using var scope = ui;

        ui.Drag(new Vector2(540, 900), new Vector2(540, 1100));
        Assert.Equal(200, content.AnchoredPosition.Y, 0.5f);
        // Five drags of 350 on top of the first 200 ask for 1950, which is past the limit of 1600.
        for (var i = 0; i < 5; i++) ui.Drag(new Vector2(540, 800), new Vector2(540, 1150));
        Assert.Equal(1600, content.AnchoredPosition.Y, 0.5f);
        // The normalized position runs from 1 at the top to 0 at the bottom.
        Assert.Equal(0, scroll.VerticalNormalizedPosition, 3);

        // The pointer is put over the view first, so that the wheel events that follow have
        // something under them to scroll.
        ui.Move(new Vector2(540, 960));
        for (var i = 0; i < 30; i++) ui.Send(Input.InputEvent.WheelBy(1));
        Assert.Equal(0, content.AnchoredPosition.Y, 0.5f);
        Assert.Equal(1, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void Elastic_content_pulled_past_the_top_follows_less_and_springs_back()
    {
        var (ui, _, content, _) = List(MovementType.Elastic);
        using var scope = ui;

        ui.Down(new Vector2(540, 1000));
        ui.Move(new Vector2(540, 900));
        ui.Move(new Vector2(540, 800));
        // Read before the release, while the pull still holds. The pointer went down by 200, so a
        // value between -150 and -1 shows that the content followed, but by less.
        var pulled = content.AnchoredPosition.Y;
        ui.Up(new Vector2(540, 800));
        ui.Step(60);

        Assert.InRange(pulled, -150, -1);
        Assert.Equal(0, content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void A_fling_glides_on_and_a_drag_on_a_row_is_no_click()
    {
        var (ui, scroll, content, first) = List(MovementType.Clamped, inertia: true);
        using var scope = ui;
        var clicks = 0;
        first.OnClick.AddListener(() => clicks++);

        // The press lands on the centre of row 0, so a click would be counted if the drag did not
        // cancel it. A single step puts the whole 50 units into one frame.
        ui.Drag(new Vector2(540, 1110), new Vector2(540, 1160), steps: 1);
        // Drag has already stepped the release frame, so only movement after it counts as gliding.
        var released = content.AnchoredPosition.Y;
        ui.Step(30);

        Assert.Equal(0, clicks);
        Assert.True(content.AnchoredPosition.Y > released + 10, $"still gliding after release: {released} -> {content.AnchoredPosition.Y}");
        ui.Step(600);
        // The velocity has to come to exactly zero, not just to a small value.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }
}
