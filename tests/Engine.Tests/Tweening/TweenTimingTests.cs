/*
 * Pins down when tweens start, advance, loop and complete, counted in frames of 1/60 s. Each test
 * steps a TweenWorld to just before or exactly at a boundary and compares the value and the number
 * of callbacks. Exact comparisons are used for values at an end, where the tween must land on the
 * target itself, and rounded ones for values on the way.
 */
using System.Numerics;
using Coingrove.Engine.Tweening;

namespace Coingrove.Engine.Tests.Tweening;

public class TweenTimingTests
{
    [Fact]
    public void A_linear_tween_runs_exactly_its_duration_and_lands_on_the_end_value()
    {
        using var w = new TweenWorld();
        var value = 0f;
        // A value of -1 stands for not completed, since a frame count is never negative.
        long completedAt = -1;
        w.Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).OnComplete(() => completedAt = w.Frame);

        w.Step(30);
        Assert.Equal(5f, value, 3);
        // Stops at frame 59, one short of the end. Together with the next step it shows that
        // adding up 1/60 s steps neither ends the tween early nor drags it into frame 61.
        w.Step(29);
        Assert.Equal(-1, completedAt);
        w.Step();
        Assert.Equal(60, completedAt);
        Assert.Equal(10f, value);
    }

    [Fact]
    public void A_tween_made_during_a_frame_starts_counting_on_the_next_one()
    {
        using var w = new TweenWorld();
        var value = 0f;
        long completedAt = -1;
        w.Step();
        var made = false;
        w.World.Scheduler.AddFrameCallback(() =>
        {
            // The flag limits the callback to making one tween, however often it is run.
            if (made) return;
            made = true;
            w.Tweens.To(() => value, v => value = v, 1f, 0.5f).OnComplete(() => completedAt = w.Frame);
        });
        w.Step();
        Assert.Equal(0f, value);
        w.Step(30);
        // The tween is made in frame 2 and that frame gives it no time, so its 30 frames run from
        // 3 to 32.
        Assert.Equal(2 + 30, completedAt);
    }

    [Fact]
    public void Delay_holds_the_start_and_zero_duration_completes_at_once()
    {
        using var w = new TweenWorld();
        var node = w.AddNode();
        node.LocalPosition = new Vector3(1, 0, 0);
        // The delay takes up frames 1 to 30, so X is still 1 there. Fifteen frames later the tween
        // is halfway from 1 to 3, at 2.
        node.DOLocalMoveX(3, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        var fill = 1f;
        var done = false;
        // With no duration there is no progress to compute, so the first step has to write the end
        // value and complete.
        w.Tweens.To(() => fill, v => fill = v, 0f, 0f).OnComplete(() => done = true);

        w.Step();
        Assert.True(done);
        Assert.Equal(0f, fill);
        w.Step(29);
        Assert.Equal(1f, node.LocalPosition.X, 4);
        w.Step(15);
        Assert.Equal(2f, node.LocalPosition.X, 3);
    }

    [Fact]
    public void Time_scale_independent_tweens_ignore_the_time_scale()
    {
        using var w = new TweenWorld();
        float scaled = 0f, unscaled = 0f;
        // A scale of zero stops game time, so the ordinary tween gets no progress at all, while
        // the independent one finishes its 0.5 s in 30 frames.
        w.World.Time.TimeScale = 0f;
        w.Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        w.Tweens.To(() => unscaled, v => unscaled = v, 1f, 0.5f).SetTimeScaleIndependent();
        w.Step(30);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, unscaled);
    }

    /// <summary>
    /// An even number of yoyo passes ends back at the start value and an odd number at the target;
    /// Restart ends at the target whatever the count.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 1f)]
    [InlineData(LoopType.Restart, 2, 1f)]
    public void Loops_end_where_their_last_pass_ends(LoopType type, int loops, float expectedEnd)
    {
        using var w = new TweenWorld();
        var value = 0f;
        var steps = 0;
        var completed = 0;
        w.Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(loops, type)
            .OnStepComplete(() => steps++).OnComplete(() => completed++);
        // These 45 frames are 0.75 s, one pass of 0.5 s plus half of the next. Halfway, the value
        // is 0.5 whether that pass runs forwards or backwards.
        w.Step(45);
        // A quarter of the way into the second pass.
        Assert.Equal(type == LoopType.Yoyo ? 0.5f : 0.5f, value, 3);
        w.Step(30 * loops);
        Assert.Equal(expectedEnd, value);
        // The last pass reports a step as well, next to the single completion.
        Assert.Equal(loops, steps);
        Assert.Equal(1, completed);
    }

    [Theory]
    [InlineData(LoopType.Restart, false)]
    [InlineData(LoopType.Yoyo, false)]
    [InlineData(LoopType.Restart, true)]
    public void Loops_shorter_than_a_frame_still_report_every_pass(LoopType type, bool sequence)
    {
        // 0.005 s passes: each 1/60 s frame ends three or four of them, 0.05 s ends ten.
        using var w = new TweenWorld();
        var value = 0f;
        int steps = 0, inner = 0, completed = 0;
        var tween = sequence
            ? w.Tweens.Sequence().AppendCallback(() => inner++).AppendInterval(0.005f)
            : w.Tweens.To(() => value, v => value = v, 1f, 0.005f).SetEase(Ease.Linear);
        tween.SetLoops(20, type).OnStepComplete(() => steps++).OnComplete(() => completed++);
        w.Step(3);
        Assert.Equal(10, steps);
        // Twenty passes take 0.1 s, or 6 frames, so these ten frames run well past the end and
        // must not add steps beyond the twentieth.
        w.Step(10);
        Assert.Equal((20, 1), (steps, completed));
        if (sequence) Assert.Equal(20, inner);
        else Assert.Equal(type == LoopType.Yoyo ? 0f : 1f, value);
    }

    [Fact]
    public void An_endless_yoyo_keeps_alternating_until_killed()
    {
        using var w = new TweenWorld();
        var node = w.AddNode();
        var pulse = node.DOScale(1.2f, 1f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.Linear);
        // Seven one-second passes are an odd number, so the scale stands at 1.2; the eighth brings
        // it back to 1 with the tween still playing.
        w.Step(60 * 7);
        Assert.Equal(1.2f, node.LocalScale.X, 3);
        w.Step(60);
        Assert.Equal(1f, node.LocalScale.X, 3);
        Assert.True(pulse.IsPlaying);
        pulse.Kill();
        Assert.False(pulse.IsActive);
    }
}
