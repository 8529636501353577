/*
 * Checks how pointer presses reach components on colliders as enter, drag and exit calls, and how
 * UI in front holds them back. Setup places two boxes with recorders; the tests turn world points
 * into screen points, queue input events and step the world, which delivers them. The recorded
 * lists are compared exactly, so both the order of calls and the number of steps matter.
 */
using System.Numerics;
using Coingrove.Engine.Input;
using Coingrove.Engine.Physics;

namespace Coingrove.Engine.Tests.Physics;

public class PointerTests
{
    private sealed class Recorder : Component, IColliderPointerHandler
    {
        public List<string> Calls { get; } = [];

        public void OnPointerEnter() => Calls.Add("enter");

        public void OnPointerExit() => Calls.Add("exit");

        public void OnPointerDrag() => Calls.Add("drag");
    }

    /// <summary>
    /// A sits at x = -2 and B at x = 2, which leaves the origin free as a spot that hits neither.
    /// </summary>
    private static (PhysicsWorld W, ColliderPointerSystem Pointer, Recorder A, Recorder B) Setup()
    {
        var w = new PhysicsWorld();
        var pointer = ColliderPointerSystem.Of(w.World);
        var a = w.Add("A", new Vector3(-2, 0, 0));
        a.AddComponent<BoxCollider2D>();
        var b = w.Add("B", new Vector3(2, 0, 0));
        b.AddComponent<BoxCollider2D>();
        return (w, pointer, a.AddComponent<Recorder>(), b.AddComponent<Recorder>());
    }

    [Fact]
    public void Notifications_fire_only_while_the_pointer_is_pressed()
    {
        var (w, _, a, b) = Setup();
        using var scope = w;
        var onA = w.ScreenOf(new Vector2(-2, 0));
        var onB = w.ScreenOf(new Vector2(2, 0));
        var between = w.ScreenOf(Vector2.Zero);

        // Moving over A without a press must stay silent.
        w.Pointer(InputEvent.Move(onA));
        w.World.Step();
        Assert.Empty(a.Calls);

        w.Pointer(InputEvent.Down(onA));
        w.World.Step();
        w.World.Step();
        // The press frame gives enter and the first drag; the second drag comes from a frame in
        // which the pointer did not move.
        Assert.Equal(["enter", "drag", "drag"], a.Calls);

        // Swiping across: A's press keeps its drag, B sees the finger come and go.
        w.Pointer(InputEvent.Move(onB));
        w.World.Step();
        w.Pointer(InputEvent.Move(between));
        w.World.Step();
        w.Pointer(InputEvent.Up(between));
        w.World.Step();
        // Reaching B adds exit and a drag, the empty middle adds one more drag, and the release
        // frame adds none.
        Assert.Equal(["enter", "drag", "drag", "exit", "drag", "drag"], a.Calls);
        Assert.Equal(["enter", "exit"], b.Calls);

        a.Calls.Clear();
        w.Pointer(InputEvent.Move(onA));
        w.World.Step(); w.World.Step(); w.World.Step();
        Assert.Empty(a.Calls);
    }

    [Fact]
    public void A_press_that_began_on_the_ui_reaches_no_collider_until_released()
    {
        var (w, pointer, a, b) = Setup();
        using var scope = w;
        var onA = w.ScreenOf(new Vector2(-2, 0));
        var onB = w.ScreenOf(new Vector2(2, 0));
        // Treats everything up to one pixel right of A's centre as UI. B lies 4 units, or 200
        // pixels, further right and stays clear.
        pointer.UiHitTest = p => p.X < onA.X + 1;

        w.Pointer(InputEvent.Down(onA));
        w.World.Step();
        w.Pointer(InputEvent.Move(onB));
        w.World.Step();
        // The press belongs to the UI for as long as it is held, so sliding onto B does not hand
        // it over.
        Assert.Empty(a.Calls);
        Assert.Empty(b.Calls);

        // Release and new press arrive in the same frame; the new press starts on B, outside the
        // UI, and counts.
        w.Pointer(InputEvent.Up(onB));
        w.Pointer(InputEvent.Down(onB));
        w.World.Step();
        Assert.Equal(["enter", "drag"], b.Calls);

        w.Pointer(InputEvent.Up(onB));
        w.World.Step();
        pointer.PointerOverUI = true;
        w.Pointer(InputEvent.Down(onB));
        w.World.Step();
        // The exit comes from the earlier release. The press made with PointerOverUI set adds
        // nothing.
        Assert.Equal(["enter", "drag", "exit"], b.Calls);
    }

    [Fact]
    public void A_press_on_a_ui_raycast_target_does_not_reach_the_collider_below()
    {
        var (w, _, a, _) = Setup();
        using var scope = w;
        var ui = Engine.UI.UISystem.For(w.World);
        var canvas = w.Add("Canvas", Vector3.Zero).AddComponent<Engine.UI.Canvas>();
        var button = new Node("Button", canvas.Node).AddComponent<Engine.UI.RectTransform>();
        button.AnchorMin = button.AnchorMax = Vector2.Zero;
        button.SizeDelta = new Vector2(1080, 300);
        button.AnchoredPosition = new Vector2(540, 960);
        button.Node.AddComponent<Engine.UI.Image>();
        var onA = w.ScreenOf(new Vector2(-2, 0));
        // One frame runs before the UI is queried. The check that follows proves the button covers
        // A, so an empty list later cannot come from a misplaced button.
        w.World.Step();
        Assert.True(ui.IsPointerOverUI(onA));

        w.Pointer(InputEvent.Down(onA));
        w.World.Step();
        w.World.Step();
        Assert.Empty(a.Calls);
    }

    [Fact]
    public void A_tap_within_one_frame_enters_and_exits()
    {
        var (w, _, a, _) = Setup();
        using var scope = w;
        var onA = w.ScreenOf(new Vector2(-2, 0));
        // Both events wait in the queue for a single step, so the press is over by the end of that
        // frame and no drag is sent.
        w.Pointer(InputEvent.Down(onA));
        w.Pointer(InputEvent.Up(onA));
        w.World.Step();
        Assert.Equal(["enter", "exit"], a.Calls);
    }
}
