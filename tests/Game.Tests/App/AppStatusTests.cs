/*
 * Checks how AppManager turns status requests into a stored status, the static flags GameRunning
 * and IsInput, and calls to enter or exit the game, and how panels pause it by name. Each test
 * gets a fresh AppFixture, which resets the static flags. Those flags are also why the class joins
 * GameCollection: xUnit does not run tests of one collection in parallel.
 */
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using static Coingrove.Game.App.EGameStatus;

namespace Coingrove.Game.Tests.App;

[Collection(GameCollection.Name)]
public sealed class AppStatusTests
{
    /// <summary>
    /// The stored status is often not the one requested: ToNormalStart and ToResume both store
    /// Fighting, but only the first enters the game, and again on each repeat. ToFail and ToHome
    /// both store Pause, but only ToHome exits the game. The first row has no request, so it shows
    /// the flags as the fixture leaves them, with input off even in Ready.
    /// </summary>
    public static TheoryData<EGameStatus[], EGameStatus, bool, bool, int, int> Requests => new()
    {
        // requests, stored status, GameRunning, IsInput, entered, exited
        { [], Ready, false, false, 0, 0 },
        { [ToNormalStart], Fighting, true, true, 1, 0 },
        { [ToNormalStart, ToNormalStart], Fighting, true, true, 2, 0 },
        { [ToResume], Fighting, true, true, 0, 0 },
        { [ToNormalStart, EGameStatus.Pause], EGameStatus.Pause, false, false, 1, 0 },
        { [ToNormalStart, ToFail], EGameStatus.Pause, false, false, 1, 0 },
        { [ToNormalStart, ToHome], EGameStatus.Pause, false, false, 1, 1 },
        { [ToNormalStart, EGameStatus.Pause, ToResume], Fighting, true, true, 1, 0 },
        { [ToNormalStart, ToFinishWarning, ToReceive, ToRestart, Ready, Fighting], Fighting, true, true, 1, 0 },
        { [EGameStatus.Pause, ToRestart], EGameStatus.Pause, false, false, 0, 0 },
        // An ignored request still recomputes the flags: Ready is not Pause, so input is allowed.
        { [ToRestart], Ready, false, true, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Requests_follow_the_transition_table(EGameStatus[] requests, EGameStatus stored, bool running, bool input, int entered, int exited)
    {
        using var f = new AppFixture();
        // No frame is stepped, so each request must take full effect within the event call.
        foreach (var r in requests) f.Request(r);

        Assert.Equal(stored, f.App.GameStatus);
        Assert.Equal(running, AppManager.GameRunning);
        Assert.Equal(input, AppManager.IsInput);
        Assert.Equal(entered, f.Game.Entered);
        Assert.Equal(exited, f.Game.Exited);
    }

    [Fact]
    public void Each_request_is_logged_and_other_payloads_are_ignored()
    {
        using var f = new AppFixture();
        f.Request(ToNormalStart);
        // A string and a null are not EventGameStausChange payloads. They must neither throw nor
        // change the status, even when the text names a real one.
        f.Core.Events.Call(GameEventNames.EventGameStausChange, "Pause");
        f.Core.Events.Call(GameEventNames.EventGameStausChange, null);

        Assert.Equal(Fighting, f.App.GameStatus);
        Assert.True(f.Log.Contains("EventGameStausChange : ToNormalStart"));
    }

    [Fact]
    public void Two_pausing_panels_keep_the_game_paused_until_both_close()
    {
        using var f = new AppFixture();
        f.Request(ToNormalStart);

        AppManager.Pause("UISpin");
        AppManager.Pause("UISetting");
        // UISetting still holds the pause, so closing one panel is not enough.
        AppManager.Resume("UISpin");
        Assert.Equal(EGameStatus.Pause, f.App.GameStatus);
        Assert.False(AppManager.GameRunning);

        AppManager.Resume("UISetting");
        Assert.Equal(Fighting, f.App.GameStatus);
        Assert.True(AppManager.GameRunning);
        Assert.True(AppManager.IsInput);
    }

    [Fact]
    public void The_same_panel_paused_twice_resumes_with_one_resume()
    {
        using var f = new AppFixture();
        f.Request(ToNormalStart);

        AppManager.Pause("UIRain");
        AppManager.Pause("UIRain");
        // Panels are held by name without a count, so the second pause adds nothing and one resume
        // releases it.
        Assert.Single(f.App.PausingPanels);
        AppManager.Resume("UIRain");

        Assert.Equal(Fighting, f.App.GameStatus);
        Assert.Empty(f.App.PausingPanels);
    }

    [Fact]
    public void The_game_manager_steps_every_frame_whatever_the_status()
    {
        using var f = new AppFixture();
        f.Request(ToNormalStart);
        f.App.PauseBy("UIUpgrade");
        f.World.Step();
        f.World.Step();

        Assert.Equal(2, f.Game.Updates);
        // The manager must stop stepping the game and drop its event handler here, so the third
        // frame leaves the count at 2. The fixture disposes it again at the end of the test, so a
        // second Dispose has to be harmless.
        f.App.Dispose();
        f.World.Step();
        Assert.Equal(2, f.Game.Updates);
        Assert.Equal(0, f.Core.Events.HandlerCount(GameEventNames.EventGameStausChange));
    }
}
