/*
 * Checks the tween components through their public calls and fields, with a fake frame world whose
 * clock moves only when a test steps it. Scale and Sequence build components on fresh scene nodes
 * but start nothing, so a test sets its remaining fields first, then calls BeginPlay and steps
 * frames. Results are read from the node's transform, the Playing flag, the finish and stop
 * callbacks, and the errors the world has collected. Frames last 0.05 s, so the expected moments
 * below follow from counting steps.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Game.Tweens;

namespace Coingrove.Game.Tests.Tweens;

public sealed class TweenComponentTests
{
    /// <summary>
    /// Both ends are uniform scales, as new Vector3(x) fills all three axes. The tween is returned
    /// idle, leaving the caller free to alter its fields before BeginPlay.
    /// </summary>
    private static TransformScaleTween Scale(FrameWorld w, string name, float from, float to, float duration = 0.2f)
    {
        var tween = w.Scene.CreateNode(name).AddComponent<TransformScaleTween>();
        tween._FromValue = new Vector3(from);
        tween._ToValue = new Vector3(to);
        tween._Duration = duration;
        return tween;
    }

    /// <summary>
    /// Each inner array is one step whose tweens start together, and the arrays run in the order
    /// given. Each step also carries a 0.1 s delay after it, the last one included, which counts in
    /// Duration.
    /// </summary>
    private static TweenSequence Sequence(FrameWorld w, string name, params TweenComponentBase[][] steps)
    {
        var sequence = w.Scene.CreateNode(name).AddComponent<TweenSequence>();
        foreach (var step in steps)
        {
            var item = new SeqItem { DelayAfter = 0.1f };
            foreach (var t in step) item.Tweens.Add(new TweenItem { TweenComponent = t });
            sequence._Sequences.Add(item);
        }
        return sequence;
    }

    [Fact]
    public void A_ping_pong_scale_keeps_swinging_between_its_ends_until_stopped()
    {
        using var w = new FrameWorld(step: 0.05);
        var tween = Scale(w, "Pulse", 1f, 1.2f);
        tween._PingPong = true;
        var stops = 0;
        tween.OnStop = () => stops++;
        tween.BeginPlay();

        var peaks = 0;
        var troughs = 0;
        // Sixty frames make 3 s, and a 0.2 s swing takes about four of them, so roughly seven
        // round trips fit; asking for five leaves slack at the turns. The exact float comparison
        // also requires each swing to land on its end value and not merely near it.
        for (var i = 0; i < 60; i++)
        {
            w.Step();
            if (tween.Node.LocalScale.X == 1.2f) peaks++;
            if (tween.Node.LocalScale.X == 1f) troughs++;
        }
        Assert.True(peaks >= 5 && troughs >= 5, $"peaks {peaks}, troughs {troughs}");
        Assert.True(tween.Playing);

        tween.Stop();
        var stoppedAt = tween.Node.LocalScale;
        w.Step(10);
        Assert.False(tween.Playing);
        // Stopping freezes the scale where it was instead of snapping it to an end.
        Assert.Equal(stoppedAt, tween.Node.LocalScale);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void A_tween_to_where_the_node_stands_pops_in_from_its_from_value_and_finishes_once()
    {
        using var w = new FrameWorld(step: 0.05);
        var tween = Scale(w, "Panel", 0f, 9f);
        // The scale has to be set before BeginPlay: with _AutoTargetValue on, it becomes the
        // target in place of the 9 passed above, and BeginPlay then overwrites it with the from
        // value at once.
        tween.Node.LocalScale = new Vector3(0.9f);
        tween._AutoTargetValue = true;
        var finished = 0;
        tween.OnFinish = () => finished++;
        // Fixes the order of the two notifications: by the time the listener runs, OnFinish has
        // already raised the count to 1.
        tween._OnTweenFinish.AddListener(() => Assert.Equal(1, finished));

        tween.BeginPlay();
        Assert.Equal(Vector3.Zero, tween.Node.LocalScale);
        w.Step(6);
        Assert.Equal(new Vector3(0.9f), tween.Node.LocalScale);
        Assert.False(tween.Playing);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_move_tween_moves_the_local_position_and_one_with_equal_ends_finishes_at_once()
    {
        using var w = new FrameWorld(step: 0.05);
        var move = w.Scene.CreateNode("Slide").AddComponent<TransformMoveTween>();
        move._FromValue = new Vector3(-100, 0, 0);
        move._ToValue = Vector3.Zero;
        move._Duration = 0.1f;
        move.BeginPlay();
        w.Step(3);
        Assert.Equal(Vector3.Zero, move.Node.LocalPosition);

        // With equal ends there is nothing to animate, so OnFinish runs inside BeginPlay, before a
        // single frame is stepped.
        var still = Scale(w, "Still", 1f, 1f);
        var done = false;
        still.OnFinish = () => done = true;
        still.BeginPlay();
        Assert.True(done);
    }

    [Fact]
    public void A_sequence_plays_its_steps_in_turn_and_adds_up_its_duration()
    {
        using var w = new FrameWorld(step: 0.05);
        var a = Scale(w, "A", 0f, 1f, 0.2f);
        var b = Scale(w, "B", 0f, 1f, 0.3f);
        var c = Scale(w, "C", 0f, 1f, 0.1f);
        c._PingPong = true;
        var sequence = Sequence(w, "Show", [a, b], [c]);
        var finished = false;
        sequence.OnFinish = () => finished = true;

        // A step lasts as long as its longest tween plus its delay: 0.3 + 0.1 for a and b, then
        // 0.1 + 0.1 for c, 0.6 s in total.
        Assert.Equal(0.3f + 0.1f + 0.1f + 0.1f, sequence.Duration, 4);
        sequence.BeginPlay();
        Assert.True(a.Playing && b.Playing && !c.Playing);
        // At 0.25 s a is done, but b needs 0.3 s and holds the step open. With the 0.1 s delay c
        // is due at about 0.4 s, which the next run passes.
        w.Run(0.25);
        Assert.False(a.Playing);
        Assert.False(c.Playing);
        w.Run(0.3);
        Assert.True(c.Playing);
        w.Run(0.5);
        // The step switched the ping-pong off, so it ends.
        Assert.False(c.Playing);
        Assert.True(finished);
        Assert.False(sequence.Playing);
    }

    [Fact]
    public void A_sequence_that_contains_itself_through_another_logs_the_loop_and_does_not_play()
    {
        using var w = new FrameWorld(step: 0.05);
        var a = Scale(w, "A", 0f, 1f);
        var outer = Sequence(w, "Outer", [a]);
        var inner = Sequence(w, "Inner", [outer]);
        // The loop can only be closed once both sequences exist: outer now holds inner, which
        // already holds outer.
        outer._Sequences.Add(new SeqItem { Tweens = { new TweenItem { TweenComponent = inner } } });

        // Reading Duration and calling BeginPlay leave two errors between them, both naming Outer,
        // the sequence that was asked. The duration falls back to 0 instead of recursing without
        // end.
        Assert.Equal(0f, outer.Duration);
        outer.BeginPlay();
        w.Step(10);

        Assert.False(a.Playing);
        Assert.False(outer.Playing);
        var errors = w.TakeErrors();
        Assert.Equal(2, errors.Length);
        Assert.All(errors, e => Assert.Equal(TweenSequence.LoopError + "Outer", e));
    }

    [Fact]
    public void Nested_sequences_without_a_loop_play_through()
    {
        using var w = new FrameWorld(step: 0.05);
        var inner = Sequence(w, "Inner", [Scale(w, "A", 0f, 1f, 0.1f)]);
        var outer = Sequence(w, "Outer", [inner], [Scale(w, "B", 0f, 1f, 0.1f)]);
        var finished = false;
        outer.OnFinish = () => finished = true;
        Assert.False(outer.HasLoop());
        outer.BeginPlay();
        w.Run(1);
        Assert.True(finished);
    }

    [Fact]
    public void A_multi_player_plays_by_name_one_at_a_time_and_names_what_is_wrong()
    {
        using var w = new FrameWorld(step: 0.05);
        var player = w.Scene.CreateNode("Panel").AddComponent<MultiTweensPlayer>();
        var show = Scale(w, "Show", 0f, 1f, 1f);
        var twin = Scale(w, "Twin", 0f, 1f, 1f);
        var hide = Scale(w, "Hide", 1f, 0f, 1f);
        player.Tweens.Add(new TweenInfo { Name = "show", Tween = show });
        // Shares its name with the entry before it, so playing "show" picks the first one added
        // and logs the duplicate.
        player.Tweens.Add(new TweenInfo { Name = "show", Tween = twin });
        player.Tweens.Add(new TweenInfo { Name = "hide", Tween = hide });

        player.BeginPlay("show");
        Assert.True(show.Playing);
        Assert.False(twin.Playing);
        Assert.Equal(["[Multi Tweens Player]There are multiple tweens with the same name: show"], w.TakeErrors());

        player.BeginPlay("hide");
        Assert.False(show.Playing);
        Assert.True(hide.Playing);
        // An unknown name still stops the tween that was running; the error carries the name of
        // the player's node, Panel.
        player.BeginPlay("gone");
        Assert.False(hide.Playing);
        Assert.Equal(["[Multi Tweens Player]Panel Not found tween by name: gone"], w.TakeErrors());

        var simple = w.Scene.CreateNode("One").AddComponent<SimpleTweenPlayer>();
        simple.Tween = hide;
        simple.BeginPlay();
        Assert.True(hide.Playing);
        // The tween sits on its own node and was last started by the other player, yet it stops,
        // because it is listed in the destroyed player's Tweens.
        player.Node.Destroy();
        w.Step();
        Assert.False(hide.Playing);
    }

    [Fact]
    public void A_tween_set_to_play_on_its_own_starts_with_its_first_frame()
    {
        using var w = new FrameWorld(step: 0.05);
        var tween = Scale(w, "Auto", 0f, 1f);
        // Set after the component was added but before the first frame, which is early enough to
        // take effect without a BeginPlay call.
        tween._PlayOnAwake = true;
        w.Step();
        Assert.True(tween.Playing);
    }
}
