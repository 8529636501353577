/*
 * Compares two canvases as text: one that settled before a change was made and one that had the
 * change before its first step. The theory takes each change by name from a dictionary, applies
 * the same action to a Fixture in both worlds, steps them and compares their snapshots. A snapshot
 * lists rectangles, batches and vertices in order, so a stale layout, clip, colour or draw order
 * shows up as a difference in the strings.
 */
using System.Globalization;
using System.Numerics;
using System.Text;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Layout;

namespace Coingrove.Engine.Tests.UI;

/// <summary>
/// A canvas lays out and gathers its graphics again only when something below it changed. Each
/// change here is made to a canvas that has settled, and what it then draws and where its
/// rectangles sit must be what a canvas built with the change from the start draws.
/// </summary>
public class CanvasChangeTests
{
    /// <summary>A panel with a fitted column of rows, a clipped viewport and a faded, greyed corner.</summary>
    private sealed class Fixture
    {
        /// <summary>
        /// Builds the same tree in whichever world it is given, without stepping it. The order of
        /// creation is the sibling order, which decides both the place in the column and the draw
        /// order, so moving a line here changes what the cases test.
        /// </summary>
        public Fixture(UiWorld ui)
        {
            Ui = ui;
            Panel = ui.Rect("Panel", new Vector2(540, 1200), new Vector2(600, 10));
            Column = Panel.Node.AddComponent<VerticalLayoutGroup>();
            Column.Padding = new Padding(10, 10, 10, 10);
            Column.Spacing = 8;
            // The column sets the size of its children and the fitter that of the panel, so a
            // change in one child's preferred height moves the siblings below it and resizes the
            // panel too.
            Column.ControlChildWidth = Column.ControlChildHeight = true;
            Column.ChildForceExpandWidth = true;
            Fitter = Panel.Node.AddComponent<ContentSizeFitter>();
            Fitter.VerticalFit = FitMode.PreferredSize;
            Panel.Node.AddComponent<Image>().Color = new Color(0.2f, 0.2f, 0.3f, 1);

            Title = ui.Rect("Title", Vector2.Zero, new Vector2(100, 40), Panel.Node).Node.AddComponent<Label>();
            Title.Text = "Settings";
            Title.FontSize = 40;
            Icon = ui.Image("Icon", Vector2.Zero, new Vector2(80, 80), Panel.Node);
            IconSize = Icon.Node.AddComponent<LayoutElement>();
            IconSize.PreferredHeight = 80;
            Row = ui.Rect("Row", Vector2.Zero, new Vector2(100, 60), Panel.Node);
            Row.Node.AddComponent<LayoutElement>().PreferredHeight = 60;
            var across = Row.Node.AddComponent<HorizontalLayoutGroup>();
            across.Spacing = 4;
            across.ControlChildWidth = true;
            Left = ui.Image("Left", Vector2.Zero, new Vector2(120, 60), Row.Node);
            ui.Image("Right", Vector2.Zero, new Vector2(90, 60), Row.Node);

            // The image inside is 400 by 400 in a viewport of 300 by 200, so the mask always has
            // something to cut off.
            Viewport = ui.Rect("Viewport", new Vector2(540, 500), new Vector2(300, 200));
            Viewport.Node.AddComponent<RectMask2D>();
            ui.Image("Inside", new Vector2(0, 60), new Vector2(400, 400), Viewport.Node).Color = Color.FromBytes(200, 80, 40);

            Corner = ui.Image("Corner", new Vector2(150, 150), new Vector2(200, 200));
            // The group and the effect sit on a parent that has a child image, so a change to
            // either can be checked on what the child draws as well.
            Fade = Corner.Node.AddComponent<CanvasGroup>();
            Fade.Alpha = 0.8f;
            Grey = Corner.Node.AddComponent<UIEffect>();
            ui.Image("CornerDot", Vector2.Zero, new Vector2(50, 50), Corner.Node);
        }

        public UiWorld Ui { get; }
        public RectTransform Panel { get; }
        public VerticalLayoutGroup Column { get; }
        public ContentSizeFitter Fitter { get; }
        public Label Title { get; }
        public Image Icon { get; }
        public LayoutElement IconSize { get; }
        public RectTransform Row { get; }
        public Image Left { get; }
        public RectTransform Viewport { get; }
        public Image Corner { get; }
        public CanvasGroup Fade { get; }
        public UIEffect Grey { get; }
    }

    /// <summary>
    /// Must stay a computed property. Static initializers run in textual order, so a field or an
    /// initialized property at this place would read the dictionary below while it is still null.
    /// Passing just the keys gives each case a readable name.
    /// </summary>
    public static TheoryData<string> Changes => new(s_changes.Keys);

    /// <summary>
    /// Each action must work on a fixture that has never been stepped as well as on a settled one.
    /// Those that add to a current position use the viewport, which stands outside the column and
    /// row, so both worlds start from the same numbers. Taking the viewport's child 0 relies on the
    /// fixture giving it a single child.
    /// </summary>
    private static readonly Dictionary<string, Action<Fixture>> s_changes = new()
    {
        ["the title's text wraps onto more lines"] = f => f.Title.Text = "Settings for sound, music, language and the way numbers are shown",
        ["the title's font grows"] = f => f.Title.FontSize = 64,
        ["the column's spacing and padding change"] = f => { f.Column.Spacing = 30; f.Column.Padding = new Padding(40, 0, 20, 0); },
        ["a layout element asks for more height"] = f => f.IconSize.PreferredHeight = 150,
        ["a row is switched off"] = f => f.Row.Node.SetActive(false),
        ["a row moves to the top"] = f => f.Row.Node.SetAsFirstSibling(),
        ["an image is added to the row"] = f => f.Ui.Image("Extra", Vector2.Zero, new Vector2(70, 60), f.Row.Node),
        ["an image moves from the viewport into the column"] = f => f.Viewport.Node.GetChild(0).SetParent(f.Panel.Node, false),
        ["the icon is destroyed"] = f => f.Icon.Node.Destroy(),
        ["an image is disabled"] = f => f.Left.Enabled = false,
        ["the viewport slides by its anchored position"] = f => f.Viewport.AnchoredPosition += new Vector2(120, -40),
        ["the viewport is moved and scaled by its node"] = f => { f.Viewport.Node.LocalPosition += new Vector3(-60, 30, 0); f.Viewport.Node.LocalScale = new Vector3(1.5f, 1.5f, 1); },
        ["the panel is resized"] = f => f.Panel.SizeDelta = new Vector2(800, f.Panel.SizeDelta.Y),
        ["the corner fades"] = f => f.Fade.Alpha = 0.25f,
        ["the corner's group is switched off"] = f => f.Fade.Enabled = false,
        ["the corner's group is removed"] = f => f.Fade.Destroy(),
        ["a group is added to the row"] = f => f.Row.Node.AddComponent<CanvasGroup>().Alpha = 0.5f,
        ["the corner turns grey with its children"] = f => { f.Grey.EffectMode = EffectMode.Grayscale; f.Grey.AffectChildren = true; },
        ["an image in the row gets a wider sprite"] = f => f.Left.Sprite = new Sprite("dot", Texture.White, new RectF(0, 0, 1, 1), pixelsPerUnit: 100f / 150),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_to_a_settled_canvas_draws_as_if_it_had_been_there_from_the_start(string change)
    {
        using var settled = new UiWorld();
        var before = new Fixture(settled);
        // Lets layout and drawing come to rest first, so that the change meets a canvas with
        // nothing else pending.
        settled.Step(3);
        var unchanged = Snapshot(settled);
        s_changes[change](before);
        settled.Step(3);

        using var fresh = new UiWorld();
        // The change is made before this world's first step, so its first layout already includes
        // it and nothing has to be updated.
        s_changes[change](new Fixture(fresh));
        fresh.Step(3);

        var expected = Snapshot(fresh);
        // Proves that the change can be seen at all. Without this check, a case with no visible
        // effect would pass the comparison below while testing nothing.
        Assert.NotEqual(unchanged, expected);
        Assert.Equal(expected, Snapshot(settled));
    }

    // Where every active rectangle sits and what the frame draws: batches with their clip and effect, and every vertex.
    private static string Snapshot(UiWorld ui)
    {
        var text = new StringBuilder();
        foreach (var rt in ui.Canvas.Node.GetComponentsInChildren<RectTransform>())
            text.Append(CultureInfo.InvariantCulture, $"{rt.Node.Name} {Round(rt.Node.Position)} {Round(rt.Size)}\n");
        // A new renderer for each snapshot keeps anything an earlier build may hold in its
        // renderer out of the result.
        var list = new FrameRenderer().Build(ui.World);
        // The batches are written in draw order, so a different split or order fails even when the
        // vertices are the same.
        foreach (var b in list.Batches)
            text.Append(CultureInfo.InvariantCulture, $"batch {b.Clip} {b.Effect} {b.VertexCount}\n");
        // Colours are compared exactly, as hexadecimal, while positions are rounded.
        foreach (var v in list.Vertices)
            text.Append(CultureInfo.InvariantCulture, $"{Round(v.Position)} {v.Color:x8}\n");
        return text.ToString();
    }

    /// <summary>
    /// Drops Z, so a difference in depth alone does not show in the snapshot.
    /// </summary>
    private static string Round(Vector3 v) => Round(new Vector2(v.X, v.Y));

    /// <summary>
    /// Two decimals absorb the small float differences that arise when a position is reached by
    /// another series of additions: 12.004 and 12 both print as 12. The invariant culture keeps the
    /// decimal sign the same on every machine.
    /// </summary>
    private static string Round(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.##}, {v.Y:0.##})");
}
