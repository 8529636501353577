/*
 * Measures the bytes allocated on the current thread while 50 nodes run looping tweens and
 * sequences, and requires zero over 600 updates.
 */
using System.Numerics;
using Coingrove.Engine.Tweening;

namespace Coingrove.Engine.Tests.Tweening;

public class TweenAllocationTests
{
    [Fact]
    public void Running_tweens_and_sequences_allocate_nothing_per_frame()
    {
        using var w = new TweenWorld();
        var nodes = Enumerable.Range(0, 50).Select(i => w.AddNode($"n{i}")).ToArray();
        var ticks = 0;
        // One delegate is shared by all the nodes, so the callbacks add no allocation of their
        // own.
        Action onUpdate = () => ticks++;
        foreach (var n in nodes)
        {
            n.DOLocalMove(new Vector3(3, 4, 0), 10f).SetLoops(-1, LoopType.Yoyo).OnUpdate(onUpdate);
            n.DOScale(2f, 7f).SetEase(Ease.OutElastic).SetLoops(-1);
            w.Tweens.Sequence()
                .Append(n.DOLocalRotateZ(90, 1f))
                .AppendCallback(onUpdate)
                .Join(n.DOLocalMoveY(2, 0.5f).SetRelative())
                .AppendInterval(0.5f)
                .SetLoops(-1, LoopType.Yoyo);
        }
        // The first frames start the tweens, and their one-off work stays outside the measurement.
        w.Step(3);

        var tweens = w.Tweens;
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Update is called directly so that nothing else in a world step is counted.
        for (var i = 0; i < 600; i++) tweens.Update();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Guards against a zero measured on idle tweens.
        Assert.True(ticks > 600 * 50);
    }
}
