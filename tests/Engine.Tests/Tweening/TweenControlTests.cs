/*
 * Covers what a caller can do to a tween after making it: kill, complete, pause, resume, await,
 * and select it by target or id. Most tests step a TweenWorld partway, act on a handle, then step
 * past the natural end to show that nothing further happens or that the clock resumed where it
 * stopped. Handles outlive their tweens, so several tests check that an ended or default handle is
 * harmless. Others act from within callbacks, where the order of update, step, completion and kill
 * decides the result.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;

namespace Coingrove.Engine.Tests.Tweening;

public class TweenControlTests
{
    /// <summary>
    /// The kill comes at frame 30 of 60. A plain kill leaves the value at 0.5 with no completion; a
    /// completing one writes 1 and completes once. OnKill runs exactly once either way, and the 60
    /// extra frames show that the tween no longer writes.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f, 0)]
    [InlineData(true, 1f, 1)]
    public void Kill_stops_where_it_is_and_kill_complete_jumps_to_the_end(bool complete, float expected, int completions)
    {
        using var w = new TweenWorld();
        var value = 0f;
        int completed = 0, killed = 0;
        var t = w.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => completed++).OnKill(() => killed++);
        w.Step(30);
        t.Kill(complete);
        w.Step(60);
        Assert.Equal(expected, value, 3);
        Assert.Equal(completions, completed);
        Assert.Equal(1, killed);
        Assert.False(t.IsActive);
        Assert.False(t.IsPlaying);
    }

    [Fact]
    public void Kill_complete_of_a_yoyo_ends_where_the_last_pass_ends()
    {
        using var w = new TweenWorld();
        var value = 0f;
        // Two yoyo passes go from 0 to 1 and back, so completing early must land on 0 and not on
        // the target value of 1.
        var t = w.Tweens.To(() => value, v => value = v, 1f, 1f).SetLoops(2, LoopType.Yoyo);
        w.Step(10);
        t.Complete();
        Assert.Equal(0f, value);
    }

    [Fact]
    public void Relative_moves_add_to_where_the_tween_starts()
    {
        using var w = new TweenWorld();
        var node = w.AddNode();
        node.LocalPosition = new Vector3(3, 1, 0);
        // Each relative child adds to the value found when its turn comes: X goes 3 + 2 = 5, then
        // (5, 1) + (0, 1) = (5, 2). Reading the start when the sequence is built would bring X
        // back to 3.
        var seq = w.Tweens.Sequence()
            .Append(node.DOLocalMoveX(2, 0.5f).SetRelative())
            .Append(node.DOLocalMove(new Vector3(0, 1, 0), 0.5f).SetRelative());
        w.Step(30);
        Assert.Equal(5f, node.LocalPosition.X);
        Assert.Equal(1f, node.LocalPosition.Y, 4);
        w.Step(30);
        Assert.Equal(new Vector3(5, 2, 0), node.LocalPosition);
        Assert.False(seq.IsActive);
    }

    /// <summary>
    /// Fast takes the shorter way round and leaves the result unwrapped: 350 to 10 is a turn of +20
    /// ending at 370, and 10 to 350 is -20 ending at -10. FastBeyond360 goes to the angle as given,
    /// two full turns here, and Add treats it as an offset, 30 - 1080 = -1050.
    /// </summary>
    [Theory]
    [InlineData(RotateMode.Fast, 350f, 10f, 370f)]
    [InlineData(RotateMode.Fast, 10f, 350f, -10f)]
    [InlineData(RotateMode.FastBeyond360, 0f, 720f, 720f)]
    [InlineData(RotateMode.Add, 30f, -1080f, -1050f)]
    public void Rotation_modes_choose_the_turn(RotateMode mode, float from, float angle, float expected)
    {
        using var w = new TweenWorld();
        var node = w.AddNode();
        node.LocalRotation = from;
        node.DOLocalRotateZ(angle, 1f, mode).SetEase(Ease.Linear);
        w.Step(30);
        // The midpoint reveals the direction, which the end alone could hide: 350 to 370 passes
        // 360, while the long way round to 10 would pass 180.
        Assert.Equal((from + expected) / 2, node.LocalRotation, 2);
        w.Step(30);
        Assert.Equal(expected, node.LocalRotation, 3);
    }

    [Fact]
    public void Ids_and_targets_pick_which_tweens_to_kill()
    {
        using var w = new TweenWorld();
        var a = w.AddNode("a");
        var b = w.AddNode("b");
        var moveA = a.DOLocalMoveX(5, 1f);
        var scaleA = a.DOScale(2f, 1f);
        // This id is shared by a tween that targets b and by one made without a shortcut, so
        // killing by id must cut across targets.
        var moveB = b.DOLocalMoveX(5, 1f).SetId("RewardAnim");
        var other = w.Tweens.Float(0, 1, 1f, _ => { }).SetId("RewardAnim");
        w.Step();

        Assert.True(w.Tweens.IsTweening(a));
        // The kill methods return how many tweens they ended: the move and the scale of a here,
        // then the two that share the id.
        Assert.Equal(2, a.DOKill());
        Assert.False(moveA.IsActive || scaleA.IsActive);
        Assert.Equal(2, w.Tweens.Kill("RewardAnim"));
        Assert.False(moveB.IsActive || other.IsActive);
        Assert.False(w.Tweens.IsTweening(b));
    }

    [Theory]
    [InlineData("target")]
    [InlineData("id")]
    [InlineData("all")]
    public void Kill_complete_leaves_running_a_tween_that_a_completion_starts(string by)
    {
        // A pulse that restarts itself from its completion: killing it completes the running one
        // only, and the pulse it starts in doing so carries on.
        using var w = new TweenWorld();
        var node = w.AddNode();
        var completions = 0;
        void Pulse() => node.DOScale(2f, 1f).SetId("pulse").OnComplete(() =>
        {
            completions++;
            // The limit keeps a kill that chased each newly started pulse from recursing without
            // end; the test would then fail on the count of completions.
            if (completions < 50) Pulse();
        });
        Pulse();
        w.Step(2);
        switch (by)
        {
            case "target": Assert.Equal(1, node.DOKill(complete: true)); break;
            case "id": Assert.Equal(1, w.Tweens.Kill("pulse", complete: true)); break;
            default: w.Tweens.KillAll(complete: true); break;
        }
        // One completion means that only the tween running at the time of the call was ended. The
        // node is still being tweened by the pulse started from that completion.
        Assert.Equal(1, completions);
        Assert.True(w.Tweens.IsTweening(node));
    }

    [Fact]
    public void A_stale_handle_never_touches_the_tween_that_reuses_its_pooled_slot()
    {
        using var w = new TweenWorld();
        var x = 0f;
        var first = w.Tweens.To(() => x, v => x = v, 1f, 0.1f);
        // Ten frames outlast the 0.1 s tween, which needs six, so its handle is stale before the
        // second tween is made.
        w.Step(10);
        Assert.False(first.IsActive);

        var y = 0f;
        var second = w.Tweens.To(() => y, v => y = v, 1f, 1f);
        first.Kill();
        // Calls on an ended handle must do nothing, and chaining them must not throw. If Pause got
        // through, the second tween would not be playing and would never reach 1.
        first.SetLoops(-1).Pause();
        Assert.True(second.IsPlaying);
        w.Step(60);
        Assert.Equal(1f, y);
    }

    [Fact]
    public void Destroying_the_target_ends_its_tweens_quietly()
    {
        using var w = new TweenWorld();
        var node = w.AddNode();
        var child = new Node("c", node);
        var other = w.AddNode("other");
        var completed = false;
        var t = node.DOLocalMoveY(3, 1f).OnComplete(() => completed = true);
        // A paused tween does not advance, yet it has to end with its target as well.
        var paused = node.DOLocalMoveX(5, 1f).Pause();
        // The fade targets a component on the child, so destroying the parent must reach down to
        // it.
        var fade = child.AddComponent<SpriteRenderer>().DOFade(0, 1f);
        // A sequence is not the node's: it plays on past a child that moved a destroyed node.
        var seq = w.Tweens.Sequence().Append(node.DOScale(2f, 1f)).Join(other.DOLocalMoveX(1, 1f));
        w.Step(5);
        node.Destroy();
        w.Step(60);
        Assert.False(t.IsActive || paused.IsActive || fade.IsActive);
        // Losing the target counts as an ending without completion, so code waiting for the end
        // value is not told it was reached.
        Assert.False(completed);
        // The sequence ran 5 frames before the node was destroyed and 60 after, enough for its 1
        // s. The joined move of the other node must finish in that time, and the sequence then
        // ends normally.
        Assert.Equal(1f, other.LocalPosition.X);
        Assert.Equal(0, w.Tweens.ActiveCount);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Pause_and_play_hold_and_resume_the_clock()
    {
        using var w = new TweenWorld();
        var value = 0f;
        var t = w.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        w.Step(30);
        t.Pause();
        // Paused frames do not count: 30 before the pause and 30 after it make up the 60 the tween
        // needs, and it resumes from 0.5 without a jump.
        w.Step(30);
        Assert.False(t.IsPlaying);
        Assert.Equal(0.5f, value, 3);
        t.Play();
        w.Step(30);
        Assert.Equal(1f, value);
    }

    [Fact]
    public async Task Awaiting_completes_on_completion_and_on_kill()
    {
        using var w = new TweenWorld();
        var value = 0f;
        var done = w.Tweens.To(() => value, v => value = v, 1f, 0.5f).AwaitCompletion();
        var killed = w.Tweens.To(() => value, v => { }, 1f, 5f);
        var killedTask = killed.AwaitCompletion();
        // The 0.5 s tween needs 30 frames, so the task must still be pending after 29.
        w.Step(29);
        Assert.False(done.IsCompleted);
        w.Step();
        Assert.True(done.IsCompleted);
        killed.Kill();
        // No frame is stepped after the kill, so the task has to finish within the Kill call
        // itself.
        Assert.True(killedTask.IsCompleted);
        // Awaiting a handle without a tween must return; a task that never finished would hang the
        // test here.
        await default(Tween).AwaitCompletion();
    }

    [Fact]
    public void Going_past_the_capacity_warns_once_and_keeps_working()
    {
        using var w = new TweenWorld();
        var log = new Logging.MemoryLogSink();
        w.World.Log.AddSink(log);
        // Five tweens against a capacity of 2 pass the limit repeatedly, yet the log may hold a
        // single warning and all five must still run to their end.
        w.Tweens.SetCapacity(2, 1);
        var values = new float[5];
        for (var i = 0; i < values.Length; i++)
        {
            // The lambdas need a copy for each pass. Capturing i itself would leave them all
            // reading its final value, 5, which is past the end of the array.
            var k = i;
            w.Tweens.To(() => values[k], v => values[k] = v, 1f, 0.1f);
        }
        w.Step(10);
        Assert.All(values, v => Assert.Equal(1f, v));
        Assert.Single(log.Lines, l => l.Contains("tween capacity", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tween_killed_by_its_own_callbacks_never_completes()
    {
        using var w = new TweenWorld();
        var value = 0f;
        var completed = false;
        // The callbacks capture the variable, so it has to be assigned before the lambda that uses
        // it; by the time they run it holds the real handle.
        Tween t = default;
        // The condition first holds on the frame that writes the end value, so the kill comes from
        // the update callback of the very frame that would complete the tween.
        t = w.Tweens.To(() => value, v => value = v, 1f, 0.5f).OnUpdate(() => { if (value >= 1f) t.Kill(); }).OnComplete(() => completed = true);
        var seqDone = false;
        Sequence s = default;
        s = w.Tweens.Sequence()
            .Append(w.Tweens.To(() => value, _ => { }, 1f, 0.5f).OnComplete(() => s.Kill()))
            .OnComplete(() => seqDone = true);
        // Killed in the step callback of its last loop.
        var looped = false;
        var steps = 0;
        Tween l = default;
        l = w.Tweens.Float(0, 1, 0.25f, _ => { }).SetLoops(2).OnStepComplete(() => { if (++steps == 2) l.Kill(); }).OnComplete(() => looped = true);
        w.Step(60);
        Assert.False(completed);
        Assert.False(seqDone);
        Assert.False(looped);
        // Both step callbacks ran, so the kill did come from the last pass, where completion was
        // next in line.
        Assert.Equal(2, steps);
        Assert.False(t.IsActive || s.IsActive || l.IsActive);
    }
}
