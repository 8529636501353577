/*
 * Checks that stepping a world of simple behaviours, with a frame callback and an unfinished delay
 * registered, allocates no managed memory on the calling thread.
 */
namespace Coingrove.Engine.Tests.Core;

public sealed class FrameAllocationTests
{
    private sealed class Spinner : Behaviour
    {
        public float Angle;
        protected override void Update() => Angle += World.Time.DeltaTime;
        protected override void LateUpdate() => Node.LocalRotation = Angle;
    }

    [Fact]
    public void A_frame_of_updating_behaviours_and_a_pending_delay_allocates_nothing()
    {
        using var t = new TestWorld();
        for (var i = 0; i < 20; i++) t.Scene.Add(new Node($"n{i}")).AddComponent<Spinner>();
        t.World.Scheduler.AddFrameCallback(() => { }, 0);
        _ = t.World.Scheduler.Delay(60_000);
        // Warm-up frames keep one-time work, such as first calls and JIT compilation, out of the
        // measured hundred.
        t.Frames(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        t.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
