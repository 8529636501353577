using System.Numerics;
using Coingrove.Game.App.Events;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.Tree;

[Collection(GameCollection.Name)]
public sealed class TreeSwipeAllocationTests
{
    // What a collect may leave for the collector: the texts of the amounts it changed (the HUD,
    // the branch, the floating number, a task's progress) and its events. A save's bytes, a boxed
    // walk over the input or the components, or a reflective check of the record would each take
    // kilobytes, and made the collector stop frames of a long swipe. (A test build allocates more
    // than the game does: about 2.6 KB a collect here against 0.8–1.2 KB in the game itself.)
    private const long BytesPerCollect = 4096;

    [Fact]
    public void Swiping_the_grown_tree_leaves_only_the_changed_texts_for_the_collector()
    {
        using var f = new TreeFixture();
        f.GrowTo(2);
        var input = f.Game.Host.Input;
        var rect = input.NodeRect("GameBoard//TreeBranch:0");
        var y = (rect.Min.Y + rect.Max.Y) / 2;
        var reach = (rect.Max.X - rect.Min.X) / 2;
        var (left, right) = (new Vector2(rect.Min.X - reach, y), new Vector2(rect.Max.X + reach, y));
        var collects = 0;
        f.Core.Events.Register(GameEventNames.EventToUIGameMoneyUpdate, _ => collects++, GameEventNames.Group);

        long Swipe()
        {
            // The writer thread catches up between swipes, as it does between a player's swipes.
            f.Game.FlushSaves();
            var before = GC.GetAllocatedBytesForCurrentThread();
            input.Press(left);
            for (var frame = 1; frame <= 32; frame++)
            {
                var t = ((frame - 1) % 8 + 1) / 8f;
                input.Move((frame - 1) / 8 % 2 == 0 ? Vector2.Lerp(left, right, t) : Vector2.Lerp(right, left, t));
                f.Game.Host.Step();
            }
            input.Release(right);
            f.Game.Host.Step();
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // The first swipes fill the pools (floating numbers, effects, save buffers).
        for (var i = 0; i < 10; i++) Swipe();
        collects = 0;
        long bytes = 0;
        for (var i = 0; i < 10; i++) bytes += Swipe();

        Assert.True(collects >= 10, $"the swipes should have collected ({collects} collects)");
        Assert.True(bytes <= BytesPerCollect * collects, $"{bytes} bytes in {collects} collects");
        Assert.Empty(f.Game.Errors);
    }
}
