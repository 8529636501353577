/*
 * Runs tween sequences on a hand-stepped clock and checks at which frame children and callbacks
 * fire, what value a property then holds, and what looping, nesting or killing does to the
 * timeline. Each test makes its own TweenWorld, composes its sequence before stepping it, advances
 * whole frames of 1/60 s and reads back a node, a captured local or a log. A time in seconds
 * therefore becomes a frame by multiplying by 60, and the expected numbers rest on that. Disposing
 * the world at the end of a test also asserts that no error escaped from a callback.
 */
using System.Numerics;
using Coingrove.Engine.Tweening;

namespace Coingrove.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Callbacks_and_children_fire_on_the_frame_their_time_is_reached()
    {
        using var w = new TweenWorld();
        var node = w.AddNode();
        var log = new List<(string What, long Frame)>();
        // Append extends the timeline, Join shares the start of the child before it, and
        // InsertCallback takes an absolute time without lengthening anything. The move fills 0 to
        // 0.5 s with the scale beside it, and the interval ends at 0.75 s, which is the duration
        // asserted below.
        var seq = w.Tweens.Sequence()
            .Append(node.DOLocalMoveX(1, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add(("move", w.Frame))))
            .Join(node.DOScale(2f, 0.25f).OnComplete(() => log.Add(("scale", w.Frame))))
            .AppendCallback(() => log.Add(("after move", w.Frame)))
            .AppendInterval(0.25f)
            .AppendCallback(() => log.Add(("after interval", w.Frame)))
            .InsertCallback(0.1f, () => log.Add(("inserted", w.Frame)))
            .OnComplete(() => log.Add(("done", w.Frame)));

        Assert.Equal(0.75f, seq.Duration(), 4);
        w.Step(60);
        // Times map to frames as 0.1 s to 6, 0.25 s to 15, 0.5 s to 30 and 0.75 s to 45. List
        // equality also fixes the order within a frame: a child's own completion precedes the
        // callback appended after it, and the sequence's completion comes last.
        Assert.Equal(
            [("inserted", 6), ("scale", 15), ("move", 30), ("after move", 30), ("after interval", 45), ("done", 45)],
            log);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void Insert_places_a_child_at_a_time_and_the_later_child_owns_the_property()
    {
        using var w = new TweenWorld();
        var node = w.AddNode();
        // Both children write the same Y, the second from 0.5 s on. At frame 45 it is halfway, and
        // 1 + (3 - 1) / 2 = 2 shows that it starts from the 1 the first child left; starting from
        // 0 would give 1.5.
        w.Tweens.Sequence()
            .Append(node.DOLocalMoveY(1, 0.5f).SetEase(Ease.Linear))
            .Insert(0.5f, node.DOLocalMoveY(3, 0.5f).SetEase(Ease.Linear));
        w.Step(30);
        Assert.Equal(1f, node.LocalPosition.Y, 4);
        w.Step(15);
        Assert.Equal(2f, node.LocalPosition.Y, 3);
        w.Step(15);
        Assert.Equal(3f, node.LocalPosition.Y);
    }

    [Fact]
    public void The_sequence_ease_shapes_the_whole_timeline()
    {
        using var w = new TweenWorld();
        var value = 0f;
        // The child is linear, so the only curve left is the sequence's own: halfway through, 0.5
        // squared gives 0.25.
        w.Tweens.Sequence().Append(w.Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear)).SetEase(Ease.InQuad);
        w.Step(30);
        Assert.Equal(0.25f, value, 3);
    }

    [Fact]
    public void A_yoyo_sequence_returns_to_the_start_and_restart_loops_rerun_callbacks()
    {
        using var w = new TweenWorld();
        var node = w.AddNode();
        node.LocalScale = Vector3.One;
        // The forward pass ends at frame 60 and the backward one at frame 120. Going back has to
        // undo the scale first and the move second, down to the values held before the sequence
        // began.
        w.Tweens.Sequence()
            .Append(node.DOLocalMove(new Vector3(2, 2, 0), 0.5f))
            .Append(node.DOScale(3f, 0.5f))
            .SetLoops(2, LoopType.Yoyo);
        var calls = 0;
        // Three passes of 0.5 s are over by frame 90, within the 120 frames stepped. The callback
        // sits at time zero, so it has to fire at the start of each pass, the first included.
        w.Tweens.Sequence().AppendCallback(() => calls++).AppendInterval(0.5f).SetLoops(3);
        var nestedCalls = 0;
        // Here the outer sequence loops, so a new pass must also rewind the nested one, or its
        // callback would fire just once.
        w.Tweens.Sequence().Append(w.Tweens.Sequence().AppendCallback(() => nestedCalls++).AppendInterval(0.5f)).SetLoops(3);

        w.Step(60);
        Assert.Equal(new Vector3(2, 2, 0), node.LocalPosition);
        Assert.Equal(3f, node.LocalScale.X, 4);
        w.Step(60);
        Assert.Equal(Vector3.Zero, node.LocalPosition);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(3, calls);
        Assert.Equal(3, nestedCalls);
    }

    [Fact]
    public void Kill_complete_shows_the_end_state_and_runs_only_the_sequence_completion()
    {
        using var w = new TweenWorld();
        var node = w.AddNode();
        int inner = 0, done = 0;
        // In the outer timeline the first callback falls at 0.3 s and this nested one at 0.6 s.
        // The kill comes after 3 frames, or 0.05 s, so neither has run by then.
        var nested = w.Tweens.Sequence().AppendInterval(0.1f).AppendCallback(() => inner++);
        var seq = w.Tweens.Sequence()
            .Append(node.DOScale(1f, 0.3f).SetEase(Ease.OutBack))
            .AppendCallback(() => inner++)
            .Append(node.DOLocalMoveX(4, 0.2f))
            .Append(nested)
            .OnComplete(() => done++);
        node.LocalScale = Vector3.Zero;
        w.Step(3);
        seq.Kill(complete: true);
        Assert.Equal(Vector3.One, node.LocalScale);
        Assert.Equal(4f, node.LocalPosition.X);
        // Completing by kill carries the children to their end values, including the move that had
        // not begun, but skips the callbacks in between: inner stays 0 and done becomes 1.
        Assert.Equal((0, 1), (inner, done));
        Assert.False(seq.IsActive);
    }

    [Theory]
    [InlineData("interval")]
    [InlineData("callback")]
    public void Join_after_an_interval_or_a_callback_starts_with_it(string what)
    {
        using var w = new TweenWorld();
        var a = w.AddNode("a");
        var b = w.AddNode("b");
        // The move of a ends at 0.5 s, where the interval or callback is placed, so b must start
        // there too. Had Join reached back to a's move, b would be at 0.5 by frame 15; had it
        // waited for the interval to end at 1 s, b would still be at 0 on frame 45.
        var seq = w.Tweens.Sequence().Append(a.DOLocalMoveX(1, 0.5f).SetEase(Ease.Linear));
        if (what == "interval") seq.AppendInterval(0.5f);
        else seq.AppendCallback(() => { });
        seq.Join(b.DOLocalMoveX(1, 0.5f).SetEase(Ease.Linear));
        w.Step(15);
        Assert.Equal(0f, b.LocalPosition.X);
        w.Step(30);
        Assert.Equal(0.5f, b.LocalPosition.X, 3);
    }

    [Fact]
    public void A_started_sequence_refuses_new_children_and_dead_tweens_are_refused()
    {
        using var w = new TweenWorld();
        var seq = w.Tweens.Sequence().AppendInterval(1f);
        // A single frame is enough to start the sequence, after which its timeline is closed to
        // new children.
        w.Step();
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
        // A default handle refers to no tween, so it is rejected as an argument when appended.
        Assert.Throws<ArgumentException>(() => w.Tweens.Sequence().Append(default(Tween)));
    }

    [Fact]
    public void Nested_sequences_and_delayed_children_keep_their_place()
    {
        using var w = new TweenWorld();
        var value = 0f;
        long innerDone = -1;
        var inner = w.Tweens.Sequence().AppendInterval(0.25f).AppendCallback(() => innerDone = w.Frame);
        // The inner sequence ends at 0.25 s, frame 15, and the delay holds the next child until
        // 0.5 s. Frame 45 is then the middle of its 0.5 s run; if the delay were lost, the value
        // would already be 1.
        w.Tweens.Sequence()
            .Append(inner)
            .Append(w.Tweens.To(() => value, v => value = v, 1f, 0.5f).SetDelay(0.25f).SetEase(Ease.Linear));
        w.Step(45);
        Assert.Equal(15, innerDone);
        Assert.Equal(0.5f, value, 3);
    }
}
