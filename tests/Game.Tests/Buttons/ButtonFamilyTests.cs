/*
 * Exercises the button components on a simulated canvas. Make places an image with an engine
 * Button, adds the game button beside it and gives it an audio recorder that writes to a journal.
 * Tests then send pointer events to the button's position and let frames run before they read
 * scale, colour or journal. Listeners and sounds can share one journal, which makes their order
 * comparable. The last two tests build their nodes by hand, one to leave the engine Button out and
 * one for the toggle.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Input;
using Coingrove.Engine.UI;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Tests.Tweens;

namespace Coingrove.Game.Tests.Buttons;

public sealed class ButtonFamilyTests
{
    /// <summary>
    /// Images are placed and the pointer is aimed at this same point, so presses land on the
    /// button.
    /// </summary>
    private static readonly Vector2 At = new(270, 480);

    private static T Make<T>(FrameWorld w, List<string> journal) where T : XButtonBase, new()
    {
        var image = w.Image("Btn", At);
        // The engine Button goes on first, since a game button on a node without one reports an
        // error.
        image.Node.AddComponent<Button>();
        var button = image.Node.AddComponent<T>();
        button.Audio = new RecordingAudio(journal);
        // A frame passes before the button is handed out, so that its startup is over when the
        // first pointer event arrives.
        w.Step();
        return button;
    }

    [Fact]
    public void Every_kind_plays_its_click_sound_after_the_click_listeners_ran()
    {
        foreach (var make in new Func<FrameWorld, List<string>, XButtonBase>[] { Make<XAudioButton>, Make<XScaleButton>, Make<XFadeButton> })
        {
            using var w = new FrameWorld(step: 1.0 / 60);
            var journal = new List<string>();
            var button = make(w, journal);
            button.OnClick.AddListener(() => journal.Add("listener"));
            w.Pointer(InputEventKind.PointerDown, At);
            w.Pointer(InputEventKind.PointerUp, At);
            Assert.Equal(["listener", "click.ogg"], journal);
        }
    }

    [Fact]
    public void A_scale_button_grows_to_its_pressed_scale_and_shrinks_back_on_release()
    {
        using var w = new FrameWorld(step: 1.0 / 60);
        var button = Make<XScaleButton>(w, []);
        w.Pointer(InputEventKind.PointerDown, At);
        w.Run(0.06);
        // At 0.06 seconds the scale must lie clearly between 1 and 1.2, which shows a gradual
        // change and not a jump; by 0.16 seconds it has arrived.
        Assert.InRange(button.Node.LocalScale.X, 1.02f, 1.18f);
        w.Run(0.1);
        Assert.Equal(new Vector3(1.2f), button.Node.LocalScale);

        w.Pointer(InputEventKind.PointerUp, At);
        w.Run(0.2);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void A_fade_button_tints_its_renderers_to_two_thirds_while_pressed()
    {
        using var w = new FrameWorld(step: 1.0 / 60);
        var button = Make<XFadeButton>(w, []);
        var sprite = new Node("Sprite", button.Node).AddComponent<Coingrove.Engine.Rendering.SpriteRenderer>();
        // One target of each sort is covered: the sprite goes into Renderers, the button's own
        // image into Graphics, and a press must tint both.
        button.Renderers.Add(sprite);
        button.Graphics.Add(button.GetComponent<Image>()!);

        w.Pointer(InputEventKind.PointerDown, At);
        w.Run(0.2);
        // Only alpha drops, from 1 to 0.666; the colour channels stay at 1.
        Assert.Equal(new Color(1, 1, 1, 0.666f), sprite.Color);
        Assert.Equal(new Color(1, 1, 1, 0.666f), button.GetComponent<Image>()!.Color);
        w.Pointer(InputEventKind.PointerUp, At);
        w.Run(0.2);
        Assert.Equal(Color.White, sprite.Color);
    }

    [Fact]
    public void Interactable_forwards_to_the_engine_button_and_a_disabled_button_neither_clicks_nor_sounds()
    {
        using var w = new FrameWorld(step: 1.0 / 60);
        var journal = new List<string>();
        var button = Make<XScaleButton>(w, journal);
        button.Interactable = false;
        Assert.False(button.GetComponent<Button>()!.Interactable);
        w.Pointer(InputEventKind.PointerDown, At);
        w.Pointer(InputEventKind.PointerUp, At);
        // Time passes here so that a press animation, had one started, would show in the scale.
        w.Run(0.2);
        Assert.Empty(journal);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
    }

    [Fact]
    public void A_button_without_an_engine_button_says_where_it_is()
    {
        using var w = new FrameWorld();
        var node = w.Image("Lonely", At).Node;
        node.AddComponent<XAudioButton>();
        w.Step();
        Assert.Contains(w.TakeErrors(), e => e.Contains("XAudioButton on 'Canvas/Lonely' needs a Button", StringComparison.Ordinal));
    }

    [Fact]
    public void A_simple_toggle_shows_one_child_and_tells_only_its_latest_handler()
    {
        using var w = new FrameWorld();
        var image = w.Image("Switch", At);
        var toggle = image.Node.AddComponent<SimpleToggle>();
        toggle.On = new Node("On", image.Node);
        toggle.Off = new Node("Off", image.Node);
        var calls = new List<string>();
        toggle.AddHandler(() => calls.Add("first"));
        toggle.AddHandler(() => calls.Add("second"));
        w.Step();

        toggle.Toggle(true);
        Assert.True(toggle.On.ActiveSelf);
        Assert.False(toggle.Off.ActiveSelf);
        toggle.Toggle(false);
        Assert.False(toggle.On.ActiveSelf);
        Assert.True(toggle.Off.ActiveSelf);

        w.Pointer(InputEventKind.PointerDown, At);
        Assert.Empty(calls);
        w.Pointer(InputEventKind.PointerUp, At);
        // With the handler gone the second click must add nothing, so the single entry below comes
        // from the first click.
        toggle.RemoveHandler();
        w.Pointer(InputEventKind.PointerDown, At);
        w.Pointer(InputEventKind.PointerUp, At);
        Assert.Equal(["second"], calls);
    }
}
