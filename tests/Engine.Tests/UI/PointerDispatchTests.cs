/*
 * Sends presses, moves and releases through a UiWorld and checks which nodes hear of them and in
 * which order. Buttons count their clicks, while a Recorder logs each notification by name so that
 * a whole sequence can be compared. Tap, Down, Move and Up take canvas points, but raw input
 * events and UISystem queries take window pixels. FixedRaycaster plays the world behind the UI,
 * which is reached only where the UI is not hit.
 */
using System.Numerics;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Events;

namespace Coingrove.Engine.Tests.UI;

public class PointerDispatchTests
{
    /// <summary>Records every pointer notification it receives, by name.</summary>
    private sealed class Recorder : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Log { get; } = [];

        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnPointerEnter(PointerEventData e) => Log.Add("enter");
        public void OnPointerExit(PointerEventData e) => Log.Add("exit");
        public void OnBeginDrag(PointerEventData e) => Log.Add("begin");
        public void OnDrag(PointerEventData e) => Log.Add("drag");
        public void OnEndDrag(PointerEventData e) => Log.Add("end");
    }

    private sealed class FixedRaycaster(Node hit) : IPointerRaycaster
    {
        public int Priority => 0;

        /// <summary>
        /// Answers with the same node for any position, so the UI alone decides whether that node
        /// is reached.
        /// </summary>
        public Node? Raycast(Vector2 windowPosition) => hit;
    }

    [Fact]
    public void The_top_most_target_wins_and_a_child_without_handler_bubbles_to_its_parent()
    {
        using var ui = new UiWorld();
        var below = ui.Button("Below", new Vector2(500, 500), new Vector2(200, 200));
        var above = ui.Button("Above", new Vector2(520, 520), new Vector2(200, 200));
        var icon = ui.Image("Icon", Vector2.Zero, new Vector2(40, 40), above.Node);
        // Anchored to the middle, position zero is the button's centre, so the icon lies under the
        // first tap. It has no click handler, and the click climbs to its parent.
        icon.RectTransform.AnchorMin = icon.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        above.OnClick.AddListener(() => aboveClicks++);

        ui.Tap(new Vector2(520, 520));
        // Below starts at 400 and Above at 420, so this point is on Below alone, while (520, 520)
        // is on both.
        ui.Tap(new Vector2(410, 410));

        Assert.Equal(1, aboveClicks);
        Assert.Equal(1, belowClicks);
    }

    [Fact]
    public void A_press_released_elsewhere_is_no_click_but_the_pressed_element_hears_the_release()
    {
        using var ui = new UiWorld();
        var a = ui.Image("A", new Vector2(200, 200), new Vector2(100, 100)).Node.AddComponent<Recorder>();
        var b = ui.Image("B", new Vector2(800, 200), new Vector2(100, 100)).Node.AddComponent<Recorder>();

        ui.Down(new Vector2(200, 200));
        ui.Move(new Vector2(500, 200));
        ui.Move(new Vector2(800, 200));
        ui.Up(new Vector2(800, 200));

        // The first move leaves A and starts the drag, giving exit, begin and drag; the second
        // adds another drag. A captured the press, so it also gets the release and the end of the
        // drag, though the finger is over B by then.
        Assert.Equal(["enter", "down", "exit", "begin", "drag", "drag", "up", "end"], a.Log);
        // B is entered when the finger arrives and left when it lifts. It gets neither the release
        // nor a click, since the press began on A.
        Assert.Equal(["enter", "exit"], b.Log);
    }

    [Fact]
    public void Enter_and_exit_follow_the_finger_only_while_it_is_down()
    {
        using var ui = new UiWorld();
        var r = ui.Image("A", new Vector2(200, 200), new Vector2(100, 100)).Node.AddComponent<Recorder>();

        // Moves without a press notify nobody, even inside the image.
        ui.Move(new Vector2(200, 200));
        ui.Move(new Vector2(210, 200));
        Assert.Empty(r.Log);

        ui.Tap(new Vector2(200, 200));
        // The exit comes last because a lifted finger is over nothing.
        Assert.Equal(["enter", "down", "up", "click", "exit"], r.Log);
    }

    [Fact]
    public void Ui_is_hit_before_the_world_and_the_world_gets_the_rest()
    {
        using var ui = new UiWorld();
        // Covers the canvas from 1300 to 1700 in height. It has no handler, yet it still keeps the
        // press from the world.
        ui.Image("Panel", new Vector2(540, 1500), new Vector2(1080, 400));
        var worldNode = ui.Scene.CreateNode("Branch");
        var world = worldNode.AddComponent<Recorder>();
        UISystem.For(ui.World).AddRaycaster(new FixedRaycaster(worldNode));

        ui.Tap(new Vector2(540, 1500));
        Assert.Empty(world.Log);

        ui.Tap(new Vector2(540, 500));
        Assert.Equal(["enter", "down", "up", "click", "exit"], world.Log);
        // Asks about the UI only, so it is false although the world's raycaster returns a node
        // here.
        Assert.False(UISystem.For(ui.World).IsPointerOverUI(ui.ToWindow(new Vector2(540, 500))));
    }

    /// <summary>
    /// These names select the case in the test below. A new one needs its own case there, since the
    /// default deactivates the cover.
    /// </summary>
    public static TheoryData<string> Passthroughs => ["no raycast target", "group does not block", "inactive"];

    [Theory]
    [MemberData(nameof(Passthroughs))]
    public void Covers_that_cannot_be_hit_let_the_press_through(string how)
    {
        using var ui = new UiWorld();
        var button = ui.Button("Button", new Vector2(540, 960), new Vector2(300, 120));
        // Created after the button, so it lies on top, and large enough to hide it completely.
        var cover = ui.Image("Cover", new Vector2(540, 960), new Vector2(600, 600));
        switch (how)
        {
            case "no raycast target": cover.RaycastTarget = false; break;
            case "group does not block": cover.Node.AddComponent<CanvasGroup>().BlocksRaycasts = false; break;
            default: cover.Node.SetActive(false); break;
        }
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Tap(new Vector2(540, 960));

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Non_interactable_buttons_and_groups_swallow_the_click()
    {
        using var ui = new UiWorld();
        var button = ui.Button("Button", new Vector2(540, 960), new Vector2(300, 120));
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        // First the button itself is off, then it is on again but a group on its node is off.
        // Either is enough to stop the click.
        button.Interactable = false;
        ui.Tap(new Vector2(540, 960));
        button.Interactable = true;
        button.Node.AddComponent<CanvasGroup>().Interactable = false;
        ui.Tap(new Vector2(540, 960));

        Assert.Equal(0, clicks);
        // The button's own flag is true again at this point, so the state comes from the group.
        Assert.Equal(SelectionState.Disabled, button.State);
    }

    [Fact]
    public void The_canvas_in_the_higher_sorting_layer_is_hit_first_and_letterbox_bars_hit_nothing()
    {
        using var ui = new UiWorld(1280, 1024);
        // Fills the whole view, so any tap that reaches the view but misses the upper button lands
        // here.
        var low = ui.Button("Low", new Vector2(540, 960), new Vector2(1080, 1920));
        var high = new UiWorld.HighCanvas(ui, sortingLayer: 2);
        var top = ui.Button("High", new Vector2(540, 960), new Vector2(200, 200), high.Node);
        int lowClicks = 0, highClicks = 0;
        low.OnClick.AddListener(() => lowClicks++);
        top.OnClick.AddListener(() => highClicks++);

        ui.Tap(new Vector2(540, 960));
        ui.Tap(new Vector2(100, 100));
        // Left of the view, on the bar.
        ui.Send(Input.InputEvent.Down(new Vector2(5, 500)));
        ui.Send(Input.InputEvent.Up(new Vector2(5, 500)));

        // Only the first tap is inside the upper button, and it does not also reach the lower one.
        Assert.Equal(1, highClicks);
        // This click is from (100, 100). The press on the bar adds none, although the lower button
        // reaches the edge of the view.
        Assert.Equal(1, lowClicks);
    }
}
