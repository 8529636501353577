/*
 * Checks the two ends of a hosted run: a boot that threw must not yield exit code 0, and quitting
 * must announce the loss of focus. Both drive a HeadlessGame's Host directly, one through
 * HostRunner and one through Quit.
 */
using Coingrove.CommandLine;
using Coingrove.Engine;
using Coingrove.Hosting;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests;

[Collection(GameCollection.Name)]
public sealed class HostExitTests
{
    private sealed class FailsToStart : Behaviour
    {
        protected override void Start() => throw new InvalidOperationException("boot broke");
    }

    [Fact]
    public void A_run_whose_boot_threw_does_not_exit_zero()
    {
        using var game = new HeadlessGame();
        game.Boot(scene => scene.Add(new Node("Broken")).AddComponent<FailsToStart>());
        var code = new HostRunner(game.Host, new HostOptions { Headless = true, Frames = 5 }).Run();
        // The count is taken before Clear, since the list is empty afterwards.
        var errors = game.Errors.Count;
        game.Errors.Clear();
        Assert.Equal(1, errors);
        Assert.NotEqual(0, code);
    }
}

[Collection(GameCollection.Name)]
public sealed class QuitFocusTests
{
    [Fact]
    public void Closing_the_game_tells_it_focus_is_lost_so_the_offline_stamp_can_be_stored()
    {
        using var game = new HeadlessGame().Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "play");
        var focus = new List<bool>();
        // Registered only once the game is in play, so focus events of the boot are not recorded.
        // The list must then hold exactly one false.
        Hearth.HearthCore.Main!.Events.Register("EventAppFocus", p => focus.Add(((Coingrove.Game.App.Events.EventAppFocus)p!).AppFocus));
        game.Host.Quit();
        Assert.Equal([false], focus);
    }
}
