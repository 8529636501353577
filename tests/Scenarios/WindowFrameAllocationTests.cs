using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests;

/// <summary>The window host in steady play: input polled, the frame built and drawn, nothing left for the collector.</summary>
[Collection(GameCollection.Name)]
public sealed class WindowFrameAllocationTests
{
    [WindowFact]
    public void A_frame_of_the_game_in_the_window_allocates_nothing()
    {
        using var game = new HeadlessGame(backend: new Engine.Raylib.RaylibBackend()).Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        game.Frames(120);

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(100);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
