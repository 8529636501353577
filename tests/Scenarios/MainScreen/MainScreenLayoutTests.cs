/*
 * Measures main screen elements while the game runs and checks that they do not cover each other
 * or leave the screen. CanvasBox brings elements from different parents into the same canvas
 * coordinates, and Overlap compares two such boxes. Each test first brings MainScreenFixture into
 * the state it needs and lets some frames pass, because positions and fades change over time.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.MainScreen;

/// <summary>What must never cover what on the main screen, checked on the canvas while the game plays.</summary>
[Collection(GameCollection.Name)]
public sealed class MainScreenLayoutTests
{
    /// <summary>A UI element's box on its canvas (reference pixels).</summary>
    internal static RectF CanvasBox(RectTransform rect)
    {
        var m = UIUtility.LocalToCanvas(rect.Node);
        var r = rect.Rect;
        // All four corners are needed for a turned element. A square from -50 to 50 turned by 45
        // degrees has its Min and Max corners at x = 0, which alone would give a box of no width;
        // the other two lie near -71 and 71 and give the true width of about 141.
        Vector2[] corners = [Vector2.Transform(r.Min, m), Vector2.Transform(r.Max, m), Vector2.Transform(new Vector2(r.X, r.YMax), m), Vector2.Transform(new Vector2(r.XMax, r.Y), m)];
        var min = Vector2.Min(Vector2.Min(corners[0], corners[1]), Vector2.Min(corners[2], corners[3]));
        var max = Vector2.Max(Vector2.Max(corners[0], corners[1]), Vector2.Max(corners[2], corners[3]));
        return new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>
    /// Strict comparisons, so boxes that only share an edge do not overlap: 0 to 10 and 10 to 20
    /// are clear of each other.
    /// </summary>
    internal static bool Overlap(RectF a, RectF b) => a.X < b.XMax && b.X < a.XMax && a.Y < b.YMax && b.Y < a.YMax;

    [Fact]
    public void At_tree_level_0_the_tutorial_hand_sweeps_the_trunk_without_ever_covering_its_tip()
    {
        using var f = new MainScreenFixture();
        f.Steps("""{"expect": {"node": "UIGame//go_Tutorial", "active": true, "within": 6}}""");
        var hand = f.Get<RectTransform>("UIGame//go_ImgHand");
        var tip = f.Get<RectTransform>("UIGame//go_TxtTutorTip");
        var lowest = float.MaxValue;
        // A whole sweep and a little more.
        for (var frame = 0; frame < 180; frame++)
        {
            f.Game.Frames(1);
            var h = CanvasBox(hand);
            Assert.False(Overlap(h, CanvasBox(tip)), $"frame {frame}: the hand {h} covers the tip {CanvasBox(tip)}");
            // Y grows upwards, so the smallest Y is the lowest point that the hand's lower edge
            // reaches. It is compared with the tip's upper edge after the loop.
            lowest = Math.Min(lowest, h.Y);
        }
        // It does come down to the tip's height band's edge: the sweep ends just above it.
        Assert.InRange(lowest - CanvasBox(tip).YMax, 0, 120);
    }

    /// <summary>
    /// One text without a break, one with a single break, and one whose second part is long enough
    /// to need wrapping as well.
    /// </summary>
    public static TheoryData<string> Tips() => new()
    {
        "NO ADS",
        "Your redeem request has been submitted.\r\n$5 PayPal Card",
        "Your redeem request has been submitted.\r\nAmazon Gift Card of the week's grand prize draw, sent to the e-mail you gave",
    };

    [Theory]
    [MemberData(nameof(Tips))]
    public void A_tip_of_one_to_three_lines_is_written_inside_its_bubble_on_the_screen(string message)
    {
        using var f = new MainScreenFixture();
        f.Core.Events.Call(Game.App.Events.GameEventNames.EventTipMessage, new Game.App.Events.EventTipMessage(message), Game.App.Events.GameEventNames.Group);
        f.Seconds(0.3f);
        var text = f.Get<Label>("UIHighLayer//go_TxtTip");
        Assert.Equal(message, text.Text);
        // PreferredSize is the height the text asks for at this length; if it were more than the
        // label's own height, the text would run out of its bubble.
        Assert.True(text.PreferredSize.Y <= text.RectTransform.Size.Y, $"the tip needs {text.PreferredSize.Y} but has {text.RectTransform.Size.Y}");
        var bubble = CanvasBox(f.Get<RectTransform>("UIHighLayer//go_Image"));
        var screen = CanvasBox(f.Get<RectTransform>("UIHighLayer"));
        Assert.True(bubble.X >= screen.X && bubble.XMax <= screen.XMax && bubble.Y >= screen.Y && bubble.YMax <= screen.YMax, $"the bubble {bubble} leaves the screen {screen}");
    }

    [Fact]
    public void Three_task_rows_at_tree_level_10_leave_every_branch_widget_on_the_screen_uncovered()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(10);
        f.Seconds(2);
        // With the cash features open the balances take the row under the top bar and the tasks sit lowest.
        var group = f.Get<RectTransform>("UIGame//go_GroupTask");
        // Moves only Y and keeps X. The frame that follows lets the new position take effect
        // before the rows are measured.
        group.AnchoredPosition = group.AnchoredPosition with { Y = Coingrove.Game.UI.Main.UIGameTemplate.TasksTopUnderBalances };
        f.Game.Frames(1);
        var rows = f.Node("UIGame//go_ContainerTask").Children.Where(r => r.ActiveSelf).Select(r => CanvasBox(r.GetComponent<RectTransform>()!)).ToList();
        Assert.Equal(3, rows.Count);
        // The branch widgets are looked for under all the scene roots, not only below UIGame, and
        // inactive ones are left out because they cover nothing.
        var widgets = f.Game.World.Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Coingrove.Game.Game.Tree.TreeBranchUI>())
            .Where(w => w.Node.ActiveInHierarchy).Select(w => (w.Node.Name, Box: CanvasBox(w.Node.GetComponent<RectTransform>()!))).ToList();
        // With no widgets the loops below would pass without checking anything.
        Assert.NotEmpty(widgets);
        foreach (var (name, box) in widgets)
            foreach (var row in rows)
                Assert.False(Overlap(row, box), $"a task row {row} covers {name} {box}");
    }

    [Fact]
    public void With_the_upgrade_panel_open_the_plates_cover_neither_the_tasks_nor_the_right_hand_buttons()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(10);
        f.Money(1e9);
        f.Seconds(1);
        // Waits for the panel to appear and then 0.8 s more, so the plates are measured at rest
        // and not while they move in.
        f.Steps("""{"tap": "UIGame//go_BtnUpgrade"}, {"expect": {"node": "UIUpgrade//go_Group", "within": 2}}, {"wait": 0.8}""");
        var plates = f.Node("UIUpgrade").GetComponent<Coingrove.Game.UI.Upgrade.UIUpgrade>()!.BranchButtons
            .Select(b => (b.Node.Name, Box: CanvasBox(b.Node.GetComponent<RectTransform>()!))).ToList();
        Assert.NotEmpty(plates);
        // The tasks and the page arrows give way while the panel is open; the round buttons stay.
        foreach (var hidden in new[] { "UIGame//go_GroupTask", "UIGame//go_BtnUp", "UIGame//go_BtnDowm" })
        {
            var group = f.Get<CanvasGroup>(hidden);
            // The groups stay in the scene and are only faded out, so alpha is not enough: an
            // invisible group that still blocked raycasts would swallow taps meant for the panel.
            Assert.Equal(0, group.Alpha, 3);
            Assert.False(group.BlocksRaycasts);
        }
        foreach (var button in new[] { "go_BtnSpin", "go_BtnGrowPP", "go_IPhone", "go_BtnDaily", "go_BtnSet" })
        {
            var box = CanvasBox(f.Get<RectTransform>("UIGame//" + button));
            foreach (var (name, plate) in plates) Assert.False(Overlap(plate, box), $"{name} {plate} covers {button} {box}");
        }

        // The panel must be gone from the scene, not just hidden, before the tasks and arrows are
        // checked; the last half second gives them time to fade back in.
        f.Steps("""{"tap": "UIUpgrade//go_BtnBack"}, {"expect": {"node": "UIUpgrade", "exists": false, "within": 2}}, {"wait": 0.5}""");
        Assert.Equal(1, f.Get<CanvasGroup>("UIGame//go_GroupTask").Alpha, 3);
        Assert.True(f.Get<CanvasGroup>("UIGame//go_BtnUp").BlocksRaycasts);
    }
}
