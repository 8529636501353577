/*
 * Counts the managed bytes the test thread allocates over 100 frames while the money rain runs and
 * six labels rise, and requires exactly zero. A first round of labels warms things up, since
 * one-time allocations would otherwise be counted.
 */
using System.Numerics;
using Coingrove.Game.Game;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests.Board;

[Collection(GameCollection.Name)]
public sealed class BoardAllocationTests
{
    [Fact]
    public void Frames_of_the_money_rain_with_labels_rising_allocate_nothing()
    {
        using var game = new HeadlessGame().Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        var core = HearthCore.Main!;
        _ = core.Resolve<IGame>().DoRain();
        var effects = core.Resolve<ICollectEffects>();
        // Fill the label pool first, so the measured labels are rented, not made.
        for (var i = 0; i < 6; i++) effects.CreateCollectFloating(new Vector3(i * 0.3f, -2, 0), 1500, 1, i % 2 == 0);
        game.Frames(240);
        for (var i = 0; i < 6; i++) effects.CreateCollectFloating(new Vector3(i * 0.3f, -2, 0), 1500, 1, i % 2 == 0);
        // Read after the second six labels are created, so only the frames are measured. The
        // counter covers this thread alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
