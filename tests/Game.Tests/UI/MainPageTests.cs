/*
 * Runs the main and settings pages inside a fully booted game instead of a bare page world.
 * Playing boots it and returns once the main page is up; the tests then act through resolved
 * services or page controls and read labels, settings and game status. Opening or closing a page
 * is followed by two frames before its effect is checked.
 */
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Data;
using Coingrove.Game.Settings;
using Coingrove.Game.Tests.App;
using Coingrove.Game.UI;
using Coingrove.Game.UI.Setting;

namespace Coingrove.Game.Tests.UI;

/// <summary>The main page and the settings page in the booted game.</summary>
[Collection(GameCollection.Name)]
public sealed class MainPageTests
{
    /// <summary>
    /// Boots with an empty list of time servers. It waits for the money text as well as the playing
    /// state, because the tests look that node up and would get null without it. The caller
    /// disposes the game.
    /// </summary>
    private static BootedGame Playing()
    {
        var game = BootedGame.Load(world => world.Services.Set(new GameSettings { TimeServers = [] }));
        game.StepUntil(() => game.IsPlaying && game.World.Scenes.Find("UIGame//go_TxtMoney") != null);
        game.StepFrames(2);
        return game;
    }

    [Fact]
    public void The_money_text_follows_the_balance_and_the_level_text_shows_the_tree_level()
    {
        using var game = Playing();
        var money = game.World.Scenes.Find("UIGame//go_TxtMoney")!.GetComponent<Label>()!;
        Assert.Equal("0", money.Text);
        Assert.Equal("0", game.World.Scenes.Find("UIGame//go_TxtLevel")!.GetComponent<Label>()!.Text);

        game.Core.Resolve<IEntityManager>().GameEntityExcute.AddMoneyAmount(1500);
        // No frame is stepped in between, so the label has to change during the call that adds the
        // money.
        Assert.Equal("1.50K", money.Text);
    }

    [Fact]
    public void The_settings_page_pauses_the_game_while_open_and_its_switches_change_the_device_settings()
    {
        using var game = Playing();
        var ui = game.Core.Resolve<IUI>();
        var app = (AppManager)game.Core.Resolve<IApp>();
        var id = ui.OpenUI<UISetting>();
        game.StepFrames(2);
        Assert.Equal(EGameStatus.Pause, app.GameStatus);

        var page = (UISetting)((UIEntity)ui.GetUI(id)!).Page.Behaviour!;
        var extra = game.Core.Resolve<IExtraData>();
        // The click handler is called directly with a null event, which works only while it
        // doesn't read the event. Music is checked below to show that the two switches are
        // independent.
        page.go_SoundToggle.OnPointerClick(null!);
        Assert.False(extra.CanAudio);
        Assert.True(page.go_SoundToggle.Off!.ActiveSelf);
        Assert.True(extra.CanMusic);

        ui.CloseUI(id);
        game.StepFrames(2);
        Assert.Equal(EGameStatus.Fighting, app.GameStatus);
        Assert.False(ui.IsExistUI(nameof(UISetting)));
    }
}
