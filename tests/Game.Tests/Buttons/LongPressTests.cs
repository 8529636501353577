/*
 * Tests how XLongPressButton tells a tap from a hold. Rig builds one button and records clicks,
 * releases and repeat calls, timing each repeat from the press. A tap clicks on release, while a
 * hold past one second starts the repeats and gives up the click. UpHandler fires on release in
 * both cases, and also after the pointer was dragged off.
 */
using System.Numerics;
using Coingrove.Engine.Input;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Tests.Tweens;

namespace Coingrove.Game.Tests.Buttons;

/// <summary>The hold-to-repeat button on a hand-set clock of 60 frames a second.</summary>
public sealed class LongPressTests
{
    private static readonly Vector2 At = new(270, 480);
    private static readonly Vector2 Away = new(60, 60);

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// Passing false leaves LongPressHandler unset, for tests that look only at clicks,
        /// releases or scale.
        /// </summary>
        public Rig(bool withRepeat = true)
        {
            Image = W.Image("Upgrade", At);
            Button = Image.Node.AddComponent<XLongPressButton>();
            Button.Audio = Audio;
            // PressTime is read when the handler runs, so the delay counts from the latest Press
            // and not from construction.
            if (withRepeat) Button.LongPressHandler = n => Calls.Add((n, W.World.Time.Time - PressTime));
            Button.OnClick.AddListener(() => Clicks++);
            Button.UpHandler.AddListener(() => Ups++);
            W.Step();
        }

        /// <summary>
        /// Property initialisers run before the constructor body, which is why the constructor can
        /// use W, Audio and Calls.
        /// </summary>
        public FrameWorld W { get; } = new(step: 1.0 / 60);
        public Coingrove.Engine.UI.Image Image { get; }
        public XLongPressButton Button { get; }
        public RecordingAudio Audio { get; } = new();
        public List<(int Count, double At)> Calls { get; } = [];
        public int Clicks { get; private set; }
        public int Ups { get; private set; }
        public double PressTime { get; private set; }

        public void Press()
        {
            W.Pointer(InputEventKind.PointerDown, At);
            PressTime = W.World.Time.Time;
        }

        public void Release(Vector2? where = null) => W.Pointer(InputEventKind.PointerUp, where ?? At);

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void A_short_tap_clicks_once_on_release_and_never_repeats()
    {
        using var r = new Rig();
        r.Press();
        // 0.9 seconds stays short of the one-second threshold, so the release counts as a tap; the
        // 2 seconds afterwards would expose a repeat timer left running.
        r.W.Run(0.9);
        Assert.Equal(0, r.Clicks);
        r.Release();
        r.W.Run(2);

        Assert.Equal(1, r.Clicks);
        Assert.Equal(1, r.Ups);
        Assert.Empty(r.Calls);
        Assert.Equal(["click.ogg"], r.Audio.Played);
    }

    [Fact]
    public void Holding_repeats_after_one_second_then_every_tenth_and_the_release_does_not_click()
    {
        using var r = new Rig();
        r.Press();
        // 1.25 seconds leaves room for the calls near 1.0, 1.1 and 1.2 and ends before a fourth is
        // due.
        r.W.Run(1.25);
        r.Release();
        r.W.Run(1);

        Assert.Equal([1, 2, 3], r.Calls.Select(c => c.Count));
        // Within a frame or two of 1.0, 1.1 and 1.2 s: each wait ends on the first frame past it.
        Assert.Equal(1.0, r.Calls[0].At, 0.02);
        // The tolerance widens by 0.02 per call, as the overshoot of one wait delays those after
        // it.
        Assert.Equal(1.1, r.Calls[1].At, 0.04);
        Assert.Equal(1.2, r.Calls[2].At, 0.06);
        Assert.Equal(0, r.Clicks);
        Assert.Equal(1, r.Ups);
    }

    [Fact]
    public void Dragging_off_before_release_cancels_the_click_but_not_the_release()
    {
        using var r = new Rig(withRepeat: false);
        r.Press();
        r.W.Pointer(InputEventKind.PointerMove, Away);
        r.Release(Away);

        Assert.Equal(0, r.Clicks);
        Assert.Equal(1, r.Ups);
    }

    [Fact]
    public void A_pause_while_held_skips_rounds_without_counting_them_then_calls_back()
    {
        using var r = new Rig();
        var resumed = -1.0;
        r.Press();
        r.W.Run(1.05);
        Assert.Single(r.Calls);
        // The pause starts at about 1.05 and lasts 0.5, so it ends near 1.55. The check 0.45
        // seconds later, at about 1.5, still falls inside it, and the further 0.2 leaves time for
        // repeats to go on.
        r.Button.TempPauseLongPress(0.5f, () => resumed = r.W.World.Time.Time - r.PressTime);
        r.W.Run(0.45);
        Assert.Single(r.Calls);
        r.W.Run(0.2);
        r.Release();

        Assert.Equal(1.55, resumed, 0.03);
        Assert.Equal(Enumerable.Range(1, r.Calls.Count), r.Calls.Select(c => c.Count));
        Assert.True(r.Calls[1].At > 1.55);
    }

    [Fact]
    public void A_button_made_at_four_fifths_scale_ends_at_scale_one_after_a_press()
    {
        using var r = new Rig(withRepeat: false);
        r.Image.Node.LocalScale = new Vector3(0.8f);
        // The scale is set before the component is added, so this button is made at 0.8; the rig's
        // own button already existed when it was shrunk.
        var fresh = r.W.Image("Fresh", new Vector2(100, 100));
        fresh.Node.LocalScale = new Vector3(0.8f);
        fresh.Node.AddComponent<XLongPressButton>();
        r.W.Step();

        r.W.Pointer(InputEventKind.PointerDown, new Vector2(100, 100));
        r.W.Run(0.3);
        // The pressed scale is relative to the starting one, 0.8 × 1.2 = 0.96, yet the release
        // ends at 1 and not at 0.8.
        Assert.Equal(0.96f, fresh.Node.LocalScale.X, 3);
        r.W.Pointer(InputEventKind.PointerUp, new Vector2(100, 100));
        r.W.Run(0.3);
        Assert.Equal(Vector3.One, fresh.Node.LocalScale);
    }

    [Fact]
    public void Destroying_the_button_mid_hold_stops_the_repeats()
    {
        using var r = new Rig();
        r.Press();
        r.W.Run(1.05);
        r.Image.Node.Destroy();
        // A repeat loop that outlived the node would add about ten calls in this second.
        r.W.Run(1);
        Assert.Single(r.Calls);
    }
}
