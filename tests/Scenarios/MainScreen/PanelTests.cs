/*
 * Plays the upgrade, rain and decoration panels inside the whole game and compares what they show
 * with the player's records. Each test sets money, tree growth or props through the fixture and
 * then runs JSON steps that tap, press, wait and expect, the way a player would act. Afterwards it
 * checks both sides: the labels, fills and buttons of the panel, and the levels, money and props
 * in the records. Expected costs come from the game's own formulas and config, so most checks
 * follow a change of prices. Branches pay money while time passes, which is why amounts are
 * checked as ranges or lower bounds.
 */
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Game;
using Coingrove.Game.Sdk;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.MainScreen;

/// <summary>The upgrade, rain and decoration panels in the whole game, driven by real taps and presses.</summary>
[Collection(GameCollection.Name)]
public sealed class PanelTests
{
    /// <summary>
    /// Steps without outer brackets, so that a test can append more after a comma. The expect needs
    /// the node only to exist: the test at growth 0 gets past it with go_Group inactive.
    /// </summary>
    private const string OpenUpgrade = """{"tap": "UIGame//go_BtnUpgrade"}, {"expect": {"node": "UIUpgrade//go_Group", "within": 2}}, {"wait": 0.5}""";

    [Fact]
    public void At_growth_0_the_upgrade_panel_is_200_shorter_without_the_tap_earning_section()
    {
        using var f = new MainScreenFixture();
        // Opens the first branch without growing it, which gives level 1 at growth 0; the event
        // then brings the main screen up to date before its upgrade button is tapped.
        f.Tree.Records.TreeEntityExcute.TreeLevelUpgrade();
        f.Core.Events.Call(GameEventNames.EventToUIUpgradeTree, new EventToUIUpgradeTree().SwitchToUpgradeState(), GameEventNames.Group);
        f.Seconds(0.5f);
        f.Steps(OpenUpgrade);
        Assert.False(f.Node("UIUpgrade//go_Group").ActiveSelf);
        Assert.Equal(Coingrove.Game.UI.Upgrade.UIUpgradeTemplate.BodyHeight - 200, f.Get<RectTransform>("UIUpgrade//go_Bot").SizeDelta.Y);
        // While it is open, the panel must be listed among those that pause the game.
        Assert.Contains("UIUpgrade", ((AppManager)f.Core.Resolve<IApp>()).PausingPanels);
    }

    [Fact]
    public void A_held_upgrade_repeats_on_the_game_clock_and_stops_when_the_money_runs_out()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(1);
        var player = f.Tree.Records.GameEntityExcute;
        // Exactly the first twelve single levels.
        var budget = FormulaUtil.GetCollectUpgradeTotalCost(0, 12);
        // The extra 1 keeps the twelfth level affordable even if the single costs add up to
        // slightly more than the total, and is far from enough to matter otherwise.
        f.Money(budget + 1);
        // The press has no release here, so the button stays held through all the waits below.
        f.Steps(OpenUpgrade + """
            , {"press": "UIUpgrade//go_Group/go_BtnUpgrade"}, {"wait": 1.05}
            """);
        // The press buys one level at once, and the repeat has not yet added a second after 1.05
        // s.
        Assert.Equal(1, player.CollectLevel);
        f.Seconds(0.5f);
        // Four to six levels more in half a second is about one every tenth of a second. At that
        // pace the next three seconds would go far past 12, so stopping there is the work of the
        // money and not of the time.
        Assert.InRange(player.CollectLevel, 5, 7);
        f.Seconds(3);
        Assert.Equal(12, player.CollectLevel);
        // What is left (with the little the branch paid meanwhile) buys no further level.
        Assert.InRange(player.MoneyAmount, 0, FormulaUtil.GetCollectUpgradeCost(12));
        // Letting go must not buy a level of its own.
        f.Steps("""{"release": "UIUpgrade//go_Group/go_BtnUpgrade"}, {"wait": 0.3}""");
        Assert.Equal(12, player.CollectLevel);
        Assert.Equal(12, player.CollectProgValue);
        Assert.Contains("Lv 12", f.Get<Label>("UIUpgrade//go_Group/go_TxtLevel").Text);
        Assert.Equal(EffectMode.Grayscale, f.Node("UIUpgrade//go_Group/go_BtnUpgrade").GetComponent<UIEffect>()!.EffectMode);
    }

    [Fact]
    public void The_multiplier_cycles_is_saved_and_a_times_25_step_from_20_crosses_one_star()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(1);
        var player = f.Tree.Records.GameEntityExcute;
        // The level and the progress towards the next star are kept separately, so both are set to
        // 20 to make a consistent start.
        player.AddCollectLevel(20);
        player.SetCollectProgValue(20);
        f.Money(1e9);
        // Three taps move the index from 0 to 3, which is the X25 step.
        f.Steps(OpenUpgrade + ", " + string.Join(", ", Enumerable.Repeat("""{"tap": "UIUpgrade//go_BtnFactor"}""", 3)));
        Assert.Equal(3, player.UpgradeFactorIndex);
        Assert.Equal("X25", f.Get<Label>("UIUpgrade//go_BtnFactor/title").Text);
        Assert.True(f.Get<Toggle>("UIUpgrade//go_ToggleGroup/Chip25").IsOn);

        f.Steps("""{"tap": "UIUpgrade//go_Group/go_BtnUpgrade"}, {"wait": 0.5}""");
        // The level goes from 20 to 45. The progress also reaches 45, of which the first star
        // takes 25, leaving 20 and a grade of 1. The next star asks for 25 as well, hence the fill
        // of 20 / 25 = 0.8.
        Assert.Equal((45, 20, 1), (player.CollectLevel, player.CollectProgValue, player.CollectGrade));
        Assert.Equal(20 / 25f, f.Get<Image>("UIUpgrade//go_Group//go_Fill").FillAmount, 3);
        var stars = f.Node("UIUpgrade//go_Stars").Children.Select(s => s.Find("on")!.ActiveSelf).ToArray();
        Assert.Equal([true, false, false, false, false], stars);

        // The fourth tap wraps round to the first multiplier.
        f.Steps("""{"tap": "UIUpgrade//go_BtnFactor"}""");
        Assert.Equal(0, player.UpgradeFactorIndex);
    }

    [Fact]
    public void Branch_plates_show_level_pay_and_cost_and_brighten_when_the_money_comes()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(1);
        // Without money the plate must open grey, which the button check below relies on.
        f.Money(0);
        f.Steps(OpenUpgrade);
        const string plate = "UIUpgrade//ButtonTreeBranchUpgrade:1";
        Assert.Equal("BRANCH 01", f.Get<Label>(plate + "/TxtBranchTip").Text);
        Assert.Equal("Lv 0", f.Get<Label>(plate + "/go_TxtLevel").Text);
        Assert.Matches(@"^\+.+/3s$", f.Get<Label>(plate + "/go_MoneyAdd").Text);
        var button = f.Get<Button>(plate + "/go_BtnUpgrade");
        Assert.False(button.Interactable);

        var costs = f.Core.Resolve<IConfigRead>().TreeLevelEx;
        var title = f.Get<Label>(plate + "/go_BtnUpgrade/title");
        // Prices the given number of levels from the current one, with the same config and number
        // format as the plate. Cost(1, 5) is the price of going from level 1 to level 6.
        string Cost(int level, int factor) => GameEx.FormatNum(costs.TreeBranchUpgradeTotalCost(1, level, factor), BigFloatFormat.UseLetters);
        Assert.Equal(Cost(0, 1), title.Text);

        // The panel stays open, so the plate has to follow the money by itself.
        f.Money(1e6);
        Assert.True(button.Interactable);
        f.Steps($$"""{"tap": "{{plate}}/go_BtnUpgrade"}, {"wait": 0.3}""");
        Assert.Equal(1, f.Tree.Records.TreeEntityExcute.GetCurTreeBranchLevel(1));
        Assert.Equal("Lv 1", f.Get<Label>(plate + "/go_TxtLevel").Text);
        Assert.Equal(Cost(1, 1), title.Text);
        // The multiplier prices the next five levels; money running short greys the plate again.
        f.Steps("""{"tap": "UIUpgrade//go_BtnFactor"}""");
        Assert.Equal(Cost(1, 5), title.Text);
        f.Money(0);
        Assert.False(button.Interactable);
    }

    [Fact]
    public void A_second_opening_reuses_the_plates_and_shows_what_changed_while_the_panel_was_closed()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(2);
        f.Money(1e6);
        const string plate = "UIUpgrade//ButtonTreeBranchUpgrade:1";
        const string close = """{"tap": "UIUpgrade//go_BtnBack"}, {"expect": {"node": "UIUpgrade", "exists": false, "within": 2}}, {"wait": 0.6}""";
        f.Steps(OpenUpgrade + $$""", {"tap": "{{plate}}/go_BtnUpgrade"}, {"wait": 0.3}""");
        // Held across the closing, so that the second opening can be shown to use this very node
        // and not a new one of the same name.
        var first = f.Node(plate);
        var plates = f.Node("UIUpgrade").GetComponent<Coingrove.Game.UI.Upgrade.UIUpgrade>()!.BranchButtons.Count;
        f.Steps(close);
        // The panel is no longer found, yet its plate is kept, switched off, for the next opening.
        Assert.False(first.ActiveInHierarchy);

        // Meanwhile the branch rose two levels and the money ran out.
        f.Core.Resolve<ITree>().DoBranchUpgrade(1, 2);
        // Set after the upgrade and before the reopening, so the plate has to show both changes
        // from its first moment.
        f.Money(0);
        f.Steps(OpenUpgrade);
        Assert.Same(first, f.Node(plate));
        // One level from the tap and two from DoBranchUpgrade make 3, and the cost below is that
        // of the fourth.
        Assert.Equal("Lv 3", f.Get<Label>(plate + "/go_TxtLevel").Text);
        var costs = f.Core.Resolve<IConfigRead>().TreeLevelEx;
        Assert.Equal(GameEx.FormatNum(costs.TreeBranchUpgradeTotalCost(1, 3, 1), BigFloatFormat.UseLetters), f.Get<Label>(plate + "/go_BtnUpgrade/title").Text);
        Assert.False(f.Get<Button>(plate + "/go_BtnUpgrade").Interactable);
        // The same count as at the first opening shows that no plate was added or doubled.
        Assert.Equal(plates, f.Node("UIUpgrade").GetComponent<Coingrove.Game.UI.Upgrade.UIUpgrade>()!.BranchButtons.Count);
    }

    [Fact]
    public void Rain_adverts_raise_the_level_only_when_given_for_the_rain_placement_and_stop_at_3()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(1);
        f.Seconds(0.5f);
        f.Core.Resolve<Coingrove.Game.UI.IUI>().OpenUI("UIRain", null);
        f.Seconds(0.5f);
        var events = f.Core.Resolve<IEvent>();
        var rain = f.Tree.Records.RainEntityExcute;
        // Neither of these two may count: the first is a reward for another placement, the second
        // is the rain placement closing without a reward.
        events.Call(new ADEvent("AdUnit_Spin", ADStatus.GIVEN, null));
        events.Call(new ADEvent(GameConst.AdUnit_Rain, ADStatus.CLOSE, null));
        Assert.Equal(0, rain.Level);
        for (var i = 1; i <= 3; i++)
        {
            events.Call(new ADEvent(GameConst.AdUnit_Rain, ADStatus.GIVEN, null));
            Assert.Equal(i, rain.Level);
            // Each reward fills a third of the bar: 0.333, 0.667 and then 1, where the advert
            // button gives way to the maximum one.
            Assert.Equal(i / 3f, f.Get<Image>("UIRain//go_Fill").FillAmount, 3);
        }
        Assert.False(f.Node("UIRain//go_BtnAd").ActiveSelf);
        Assert.True(f.Node("UIRain//go_BtnMax").ActiveSelf);
        Assert.Equal("Now X16", f.Get<Label>("UIRain//go_TxtMuti").Text);

        // The pattern is anchored at both ends, so only exactly X16 passes, the multiplier the
        // panel promised at level 3.
        f.Steps("""{"tap": "UIRain//go_BtnRain"}, {"expect": {"node": "UIRainning//go_RateTxt", "text": "^X16$", "within": 2}}, {"wait": 1}""");
        // Starting the rain uses up the level won by adverts and closes the panel.
        Assert.Equal(0, rain.Level);
        Assert.Null(f.Game.World.Scenes.Find("UIRain"));
    }

    [Fact]
    public void A_decoration_bought_takes_its_money_and_props_and_stands_on_the_board()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(1);
        var records = f.Tree.Records;
        f.Money(5000);
        records.PropEntityExcute.AddPropCount(1, 4);
        // Nothing taps a back button after the purchase, so the last expect also proves that
        // buying closes the panel.
        f.Steps("""
            {"wait": 0.5}, {"tap": "UIGame//go_BtnGoods"}, {"expect": {"node": "UIDecorate//ItemDecorate:1", "within": 3}}, {"wait": 0.5},
            {"tap": "UIDecorate//ItemDecorate:1/go_BtnUnlock"}, {"expect": {"node": "UIDecorate", "exists": false, "within": 3}}
            """);
        // The price went; branch 1 may have paid a little meanwhile.
        Assert.InRange(records.GameEntityExcute.MoneyAmount, 5000 - 3400, 5000 - 3400 + 100);
        // The price includes three props: 4 - 3 = 1 is left.
        Assert.Equal(1, records.PropEntityExcute.GetPropCount(1));
        Assert.Equal(1, records.DecorateEntityExcute.GetLevel(1));
        Assert.True(f.Node("GameBoard//Decorate1").ActiveInHierarchy);
    }

    [Fact]
    public void A_decoration_short_of_props_shows_them_in_red_and_cannot_be_bought()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(1);
        var records = f.Tree.Records;
        // Money is plentiful, so the props are the only thing missing.
        f.Money(1e6);
        records.PropEntityExcute.AddPropCount(1, 1);
        // Recording has to begin before the steps, or a tip raised by the tap would be missed.
        var tips = f.RecordTips();
        f.Steps("""
            {"wait": 0.5}, {"tap": "UIGame//go_BtnGoods"}, {"expect": {"node": "UIDecorate//ItemDecorate:1", "within": 3}}, {"wait": 0.5},
            {"tap": "UIDecorate//ItemDecorate:1/go_BtnUnlock"}, {"wait": 1.5}
            """);
        // One prop in stock of three needed; only the number in stock is coloured.
        Assert.Equal("<color=#FF0000>1</color>/3", f.Get<Label>("UIDecorate//ItemDecorate:1/go_Props/Prop/text").Text);
        Assert.Equal(0, records.DecorateEntityExcute.GetLevel(1));
        // A lower bound, because the branch may have paid something while the steps ran.
        Assert.True(records.GameEntityExcute.MoneyAmount >= 1e6);
        Assert.Empty(tips);
        // A locked one reads its rank on a grey button.
        Assert.Equal("UNLOCKS AT RANK 3", f.Get<Label>("UIDecorate//ItemDecorate:2/go_TxtTitle").Text);
        Assert.False(f.Get<Button>("UIDecorate//ItemDecorate:2/go_BtnUnlock").Interactable);
    }
}
