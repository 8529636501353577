/*
 * Checks the tween streams: Tween.Play returns an observable that emits interpolated values as the
 * world's frames advance and then completes. Each test subscribes a Recorder, steps a manual clock
 * and compares the recorded values and the completion flag. Subscribing is what starts the run, so
 * a Recorder must be attached before the frames are stepped. Step sizes are chosen per test to hit
 * the duration exactly or to overshoot it.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Game.Tweens;
using R3;

namespace Coingrove.Game.Tests.Tweens;

public sealed class TweenStreamTests
{
    /// <summary>
    /// Keeps the emitted values in order and notes completion. The result passed on completion is
    /// ignored, so Completed says that the stream ended, not that it ended well.
    /// </summary>
    private sealed class Recorder<T>
    {
        public List<T> Values { get; } = [];
        public bool Completed { get; private set; }
        public IDisposable Subscribe(Observable<T> stream) => stream.Subscribe(Values.Add, _ => Completed = true);
    }

    // Frames of 1/16 s, exact in binary, so the elapsed time lands on the duration exactly.
    [Fact]
    public void A_linear_tween_starts_at_once_rises_every_frame_and_ends_exactly_on_the_end_value()
    {
        using var w = new FrameWorld(step: 0.0625);
        var r = new Recorder<float>();
        r.Subscribe(Tween.Play(w.World, 0f, 10f, 0.25f));

        Assert.Equal([0f], r.Values);
        // Each frame is a quarter of the 0.25 s duration, so the value rises by 2.5 a frame.
        w.Step(3);
        Assert.Equal([0f, 2.5f, 5f, 7.5f], r.Values);
        w.Step();
        Assert.Equal(10f, r.Values[^1]);
        // One more frame shows that completion adds no sixth value.
        w.Step();
        Assert.True(r.Completed);
        Assert.Equal(5, r.Values.Count);
    }

    [Fact]
    public void A_frame_that_overshoots_the_duration_still_ends_on_the_exact_end_value()
    {
        using var w = new FrameWorld(step: 0.1);
        var r = new Recorder<float>();
        r.Subscribe(Tween.Play(w.World, 0f, 1f, 0.25f, EaseType.EaseOutExpo));
        // Elapsed time goes 0.1, 0.2, 0.3 and so skips 0.25; the last value must still be exactly
        // 1, not the curve evaluated past its end.
        w.Step(4);
        Assert.Equal(1f, r.Values[^1]);
        Assert.True(r.Completed);
    }

    [Fact]
    public void A_descending_range_runs_the_same_curve_from_start_to_end()
    {
        using var w = new FrameWorld(step: 0.0625);
        var r = new Recorder<float>();
        r.Subscribe(Tween.Play(w.World, 1f, 0f, 0.25f, EaseType.EaseInQuad));
        w.Step(5);
        // The curve is 1 - t²: at a quarter of the time 1 - 0.0625 = 0.9375, at half 0.75, at
        // three quarters 0.4375.
        Assert.Equal([1f, 0.9375f, 0.75f, 0.4375f, 0f], r.Values);
        Assert.True(r.Completed);
    }

    [Theory]
    [InlineData(0f, 0f, 0.5f)]
    [InlineData(0f, 0.4f, 0.5f)]
    public void Zero_length_or_equal_ends_emit_nothing_and_complete_after_their_waits(float duration, float delayAfter, float equalEndsDuration)
    {
        using var w = new FrameWorld(step: 0.1);
        var none = new Recorder<float>();
        none.Subscribe(Tween.Play(w.World, 0f, 5f, duration, delayAfter: delayAfter));
        var equal = new Recorder<float>();
        equal.Subscribe(Tween.Play(w.World, 3f, 3f, equalEndsDuration));

        // For a 0.4 s wait this is 4 - 1 = 3 frames, one short of the end, so the stream must
        // still be open. Without a wait it is 0 frames, and the stream must have completed on
        // subscribing.
        w.Step((int)Math.Round(delayAfter * 10) - (delayAfter > 0 ? 1 : 0));
        Assert.Equal(delayAfter == 0, none.Completed);
        w.Run(1);
        Assert.True(none.Completed);
        Assert.True(equal.Completed);
        Assert.Empty(none.Values);
        Assert.Empty(equal.Values);
    }

    [Fact]
    public void The_delay_before_holds_the_first_value_back()
    {
        using var w = new FrameWorld(step: 0.1);
        var r = new Recorder<float>();
        r.Subscribe(Tween.Play(w.World, 0f, 1f, 0.5f, delayBefore: 0.3f));
        // Two frames reach 0.2 s of the 0.3 s delay; the third ends it and brings the start value.
        w.Step(2);
        Assert.Empty(r.Values);
        w.Step();
        Assert.Equal([0f], r.Values);
    }

    [Fact]
    public void Disposing_stops_the_stream_without_a_final_value()
    {
        using var w = new FrameWorld(step: 0.1);
        var r = new Recorder<float>();
        var subscription = r.Subscribe(Tween.Play(w.World, 0f, 1f, 1f));
        w.Step(2);
        subscription.Dispose();
        w.Run(2);
        // One value came on subscribing and one from each of the two frames. The later second adds
        // none, and no wait is left pending in the scheduler.
        Assert.Equal(3, r.Values.Count);
        Assert.False(r.Completed);
        Assert.Equal(0, w.World.Scheduler.PendingWaits);
    }

    [Fact]
    public void Out_back_overshoots_about_a_tenth_and_settles_on_one()
    {
        using var w = new FrameWorld(step: 1.0 / 60);
        var r = new Recorder<float>();
        r.Subscribe(Tween.Play(w.World, 0f, 1f, 1f, EaseType.EaseOutBack));
        w.Run(1.1);
        // The peak is sampled at 60 frames a second, so a range is checked instead of an exact
        // maximum.
        Assert.InRange(r.Values.Max(), 1.09f, 1.11f);
        Assert.Equal(1f, r.Values[^1]);
    }

    [Fact]
    public void Vectors_and_colours_interpolate_without_clamping()
    {
        using var w = new FrameWorld(step: 1.0 / 60);
        var v = new Recorder<Vector3>();
        v.Subscribe(Tween.Play(w.World, Vector3.One, new Vector3(2, 3, 1), 0.5f, EaseType.EaseOutBack));
        var c = new Recorder<Color>();
        c.Subscribe(Tween.Play(w.World, Color.White, new Color(1, 1, 1, 0.5f), 0.5f));
        w.Run(0.6);

        // X runs from 1 to 2, so a sample above 2 shows that the ease's overshoot reaches the
        // vector instead of being cut off at the end value.
        Assert.True(v.Values.Max(x => x.X) > 2f);
        Assert.Equal(new Vector3(2, 3, 1), v.Values[^1]);
        Assert.Equal(new Color(1, 1, 1, 0.5f), c.Values[^1]);
        Assert.True(v.Completed && c.Completed);
    }
}
