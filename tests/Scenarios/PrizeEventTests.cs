/*
 * Plays the phone prize event through the PrizeEventGame fixture: signing in by day, the lucky
 * draw, the task list and the final claim. Each test compares what the page's nodes show with the
 * event's own state, such as fragments, signed days and task levels. Time moves only through Away,
 * called while the page is closed, and the next Open shows the new day. Draws become predictable
 * by replacing Context.Random on the page just opened, before the spin button is tapped. The last
 * two tests instead run an example scenario in a separate game process and judge it by exit code
 * and screenshots.
 */
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.UI;
using Coingrove.Game.UI.Iphone;
using Coingrove.Game.UI.Rdm.Login;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests;

/// <summary>The phone prize event's page in the whole game, against a real redeem server, by taps and watched adverts.</summary>
[Collection(GameCollection.Name)]
public sealed class PrizeEventTests
{
    /// <summary>
    /// Seconds in a day (24 * 60 * 60), the unit of the NTP timestamps it is subtracted from below.
    /// </summary>
    private const long Day = 86_400;
    private const string Page = nameof(UIRdmIphone);

    /// <summary>
    /// Reads whether the button accepts taps, not whether it is visible; a path without a Button
    /// makes the test fail with an exception.
    /// </summary>
    private static bool Enabled(PrizeEventGame game, string path) => game.Game.Find(path).GetComponent<Button>()!.Interactable;

    /// <summary>
    /// Days count from 1, as in the node names. The tick's own switch is read, whatever the state
    /// of its parents.
    /// </summary>
    private static bool Checked(PrizeEventGame game, int day) => game.Game.Find($"{Page}//ItemIphoneSignin:{day}/ImgSel").ActiveSelf;

    [Fact]
    public void Days_signed_by_advert_need_not_follow_each_other_and_pay_the_nth_days_fragments()
    {
        using var game = new PrizeEventGame();
        var page = game.Open();
        // Every picture of the page is in the event's atlas, the task rows made after waking too.
        Assert.All(page.Node.GetComponentsInChildren<PrizeArtImage>(includeInactive: true), mark => Assert.True(mark.Node.GetComponent<Image>()!.Sprite != null, mark.SpriteName));
        // State pairs the number of days signed before today with whether today can still be
        // signed. Signing turns (0, true) into (0, false); the count rises to 1 only when a later
        // day begins.
        Assert.Equal((0, true), page.Signin.State);
        Assert.True(Enabled(game, $"{Page}//BtnSignIn"));
        Assert.Equal("x2", game.Game.Find($"{Page}//ItemIphoneSignin:1/TxtCount").GetComponent<Label>()!.Text);

        game.TapAndWatch($"{Page}//BtnSignIn");
        Assert.Equal(1, game.Phone.HasSignDays());
        Assert.Equal((0, false), game.Page.Signin.State);
        Assert.True(Checked(game, 1));
        Assert.False(Enabled(game, $"{Page}//BtnSignIn"));
        // The two fragments promised by the "x2" label of day 1.
        Assert.Equal(2f, game.Fragments);
        Assert.Equal("$2.00", game.Game.Find($"{Page}//go_TxtIphone").GetComponent<Label>()!.Text);

        // Day D + 3: the second signature takes the second view.
        game.Close();
        game.Away(3 * Day);
        game.Open();
        // Read through game.Page, because the page returned by the first Open has been closed
        // since. Three days passed but only one was signed, so the count is 1: skipped days cost
        // nothing.
        Assert.Equal((1, true), game.Page.Signin.State);
        game.TapAndWatch($"{Page}//BtnSignIn");
        Assert.Equal((1, false), game.Page.Signin.State);
        Assert.Equal([true, true, false, false, false, false, false], Enumerable.Range(1, 7).Select(d => Checked(game, d)));
        Assert.False(Enabled(game, $"{Page}//BtnSignIn"));
        // Day 2 keeps today's colour after it is signed, since it remains the current day until
        // the date changes.
        Assert.Equal(ItemIphoneSignin.TodayColour, game.Game.Find($"{Page}//ItemIphoneSignin:2/ImgTitle").GetComponent<Label>()!.Color);
        Assert.Equal(4f, game.Fragments);
        // One reward panel for each signature, gathered across the closing and reopening of the
        // page.
        Assert.Equal([(GameConst.CURRENCY_IPHONE12, true), (GameConst.CURRENCY_IPHONE12, true)], game.Panels.Select(p => (p.Currency, p.Direct)));

        // Day D + 4: the third day is open to sign.
        game.Close();
        game.Away(Day);
        game.Open();
        Assert.Equal((2, true), game.Page.Signin.State);
        Assert.True(Enabled(game, $"{Page}//BtnSignIn"));
    }

    [Fact]
    public void After_seven_signatures_no_day_is_today_and_the_button_stays_off()
    {
        using var game = new PrizeEventGame();
        var now = game.Core.Resolve<Game.Extra.NTP.INTP>().Timestamp;
        // Signs from seven days ago up to yesterday, oldest first. Today itself is left unsigned,
        // so the button below can be off only because all seven days are used up.
        for (var daysAgo = 7; daysAgo >= 1; daysAgo--) game.Phone.SignIn(now - daysAgo * Day);
        game.Open();
        Assert.Equal((7, false), game.Page.Signin.State);
        Assert.All(Enumerable.Range(1, 7), d => Assert.True(Checked(game, d)));
        Assert.All(Enumerable.Range(1, 7), d => Assert.NotEqual(ItemIphoneSignin.TodayColour, game.Game.Find($"{Page}//ItemIphoneSignin:{d}/ImgTitle").GetComponent<Label>()!.Color));
        Assert.False(Enabled(game, $"{Page}//BtnSignIn"));
    }

    [Fact]
    public void The_first_draw_of_a_day_is_free_the_next_costs_an_advert_and_the_highlight_stops_on_the_cell_paid()
    {
        using var game = new PrizeEventGame();
        var page = game.Open();
        // Four numbers serve two draws. The rolls 39 and 40 lie on either side of a boundary: 39
        // pays fragments, 40 pays cash. Dequeue throws on an empty queue, so an extra request for
        // a number would not go unnoticed.
        var draws = new Queue<int>([39, 3, 40, 0]);
        page.Context.Random = (_, _) => draws.Dequeue();
        Assert.False(game.Game.Find($"{Page}//BtnSpin/ImgAdIcon").ActiveSelf);

        game.Steps("""[{"tap": "UIRdmIphone//BtnSpin"}, {"wait": 0.5}]""");
        // Half a second in, the highlight is still travelling; the further 2.2 seconds let the
        // draw finish before its reward is collected.
        Assert.True(game.Game.Find($"{Page}//ItemMove").ActiveSelf);
        game.Steps("""[{"wait": 2.2}]""");
        game.Collect();
        Assert.False(game.Game.Find($"{Page}//ItemMove").ActiveSelf);
        // Nine positions counted from 0; the middle one, 4, is left out of the lookup.
        Assert.Equal([5], Enumerable.Range(0, 9).Where(i => i != 4 && page.Lucky.Cell(i).Selected));
        Assert.True(game.Game.Find($"{Page}//ItemLuck:5/ImgLight").ActiveSelf);
        Assert.Equal(3f, game.Fragments);
        Assert.True(game.Game.Find($"{Page}//BtnSpin/ImgAdIcon").ActiveSelf);
        // The advert icon and the saved state must agree that today's free draw is spent.
        Assert.False(game.Phone.LuckIsFree(game.Core.Resolve<Game.Extra.NTP.INTP>().Timestamp));

        // The second draw of the day plays an advert first, then lands on the first cash cell.
        game.TapAndWatch($"{Page}//BtnSpin");
        game.Steps("""[{"wait": 2.8}]""");
        game.Collect();
        Assert.Empty(draws);
        Assert.Equal([3], Enumerable.Range(0, 9).Where(i => i != 4 && page.Lucky.Cell(i).Selected));
        // Only the range is checked, as the queued numbers are not taken to fix the exact amount.
        Assert.InRange(game.Cash.GetCurrentCash(GameConst.CURRENCY_PP), 0.01f, 1f);
        Assert.Contains(game.Game.Log.Lines, l => l.Contains("luck anim end to   fxevent:Puzzle1  currency:PayPal", StringComparison.Ordinal));

        // A roll of 100 wins nothing and is not counted; a new day is free again.
        game.Close();
        game.Away(Day);
        // The roll is the request whose lower bound is 1, so this answers 100 to it and 0 to all
        // others. It is set again because the page has been reopened.
        game.Open().Context.Random = (min, _) => min == 1 ? 100 : 0;
        Assert.False(game.Game.Find($"{Page}//BtnSpin/ImgAdIcon").ActiveSelf);
        game.Steps("""[{"tap": "UIRdmIphone//BtnSpin"}, {"wait": 0.5}]""");
        Assert.False(game.Game.Find($"{Page}//ItemMove").ActiveSelf);
        // No icon means the next draw is still free: the losing roll did not use up the day's free
        // one.
        Assert.False(game.Game.Find($"{Page}//BtnSpin/ImgAdIcon").ActiveSelf);

        // Two free taps before the first draw ends: both draws run, count and offer their reward.
        game.Page.Context.Random = (min, _) => min == 1 ? 1 : 0;
        game.Steps("""[{"tap": "UIRdmIphone//BtnSpin"}, {"wait": 0.3}, {"tap": "UIRdmIphone//BtnSpin"}, {"wait": 3}]""");
        // The log spans the whole test, so a count of exactly 2 also relies on the first day's
        // fragment draw having ended under a different fxevent.
        Assert.Equal(2, game.Game.Log.Lines.Count(l => l.Contains("luck anim end to   fxevent:PuzzleiP1  currency:iPhone12", StringComparison.Ordinal)));
        // Two, although two more draws were made the day before: the count covers the current day
        // only, and the roll of 100 is not in it.
        Assert.Equal(2, game.Core.Resolve<IEntityManager>().IPhoneEntityExecute.Entity.LuckData!.HasLuckTimes);
        game.Collect();
        // Taken after collecting, so the comparison at the end sees only what the abandoned draw
        // might add.
        var before = game.Fragments;
        Assert.True(game.Game.Find($"{Page}//BtnSpin/ImgAdIcon").ActiveSelf);

        // A draw still running when the page closes pays nothing and leaves no error behind.
        game.Close();
        game.Away(Day);
        game.Open().Context.Random = (min, _) => min == 1 ? 1 : 0;
        game.Steps("""[{"tap": "UIRdmIphone//BtnSpin"}, {"wait": 0.5}]""");
        game.Close();
        // Longer than a whole draw takes, so a late payout would have happened by the time the
        // fragments are compared.
        game.Steps("""[{"wait": 3}]""");
        Assert.Equal(before, game.Fragments);
    }

    [Fact]
    public void A_task_done_is_claimed_by_advert_moves_to_its_next_level_and_a_type_with_no_level_left_disappears()
    {
        using var game = new PrizeEventGame();
        var player = game.Core.Resolve<IEntityManager>().GameEntityExcute;
        // Progress is set before the page opens. One advert meets the first goal of the advert
        // task, and 150 collect levels are enough for the last goal of the other. Levels start at
        // 1, so four rewards gained put that task at level 5, its last.
        player.AddWatchAdTimes(1);
        player.AddCollectLevel(150);
        for (var i = 0; i < 4; i++) game.Phone.GainReward(EIphoneTaskType.ECollectLv);
        var page = game.Open();
        Assert.Equal("1/1", game.Game.Find($"{Page}//ItemIphoneTask:5//TxtTaskProg").GetComponent<Label>()!.Text);
        Assert.Equal("Watch 1 videos 1", game.Game.Find($"{Page}//ItemIphoneTask:5//TxtTaskTip").GetComponent<Label>()!.Text);
        Assert.True(Enabled(game, $"{Page}//ItemIphoneTask:5//BtnGet"));
        Assert.False(Enabled(game, $"{Page}//ItemIphoneTask:1//BtnGet"));

        game.TapAndWatch($"{Page}//ItemIphoneTask:5//BtnGet");
        Assert.Equal(2, game.Phone.GetTaskLevel(EIphoneTaskType.EAdTimes));
        // Only the new goal of 3 is pinned, because claiming has itself just played an advert.
        Assert.EndsWith("/3", game.Game.Find($"{Page}//ItemIphoneTask:5//TxtTaskProg").GetComponent<Label>()!.Text);
        Assert.Equal(8f, game.Fragments);

        // The last level of the tap-earning task: claimed, it leaves the list.
        Assert.True(game.Game.Find($"{Page}//ItemIphoneTask:3").ActiveSelf);
        game.TapAndWatch($"{Page}//ItemIphoneTask:3//BtnGet");
        Assert.Equal(6, game.Phone.GetTaskLevel(EIphoneTaskType.ECollectLv));
        // The row is still found by its path, so a finished type is switched off and not removed
        // from the tree. That is why the count below filters on ActiveSelf.
        Assert.False(game.Game.Find($"{Page}//ItemIphoneTask:3").ActiveSelf);
        Assert.Equal(4, page.Puzzle.Views.Count(v => v.Node.ActiveSelf));
    }

    [Fact]
    public void The_claim_is_offered_exactly_when_the_fragments_reach_the_phone_and_leads_to_the_address_form()
    {
        // A price of 5 is reached in two steps: 2 fragments for the first signature, then 3 from
        // the draw. The button is checked at 0, 2 and 5 to show that it turns on only at the full
        // price.
        using var game = new PrizeEventGame(phonePrice: 5);
        var page = game.Open();
        // The same roll of 39 and second number 3 that paid three fragments in the draw test.
        page.Context.Random = (min, _) => min == 1 ? 39 : 3;
        Assert.Equal("0/5", game.Game.Find($"{Page}//TxtProg").GetComponent<Label>()!.Text);
        Assert.False(Enabled(game, $"{Page}//{nameof(IphoneGroupPrize)}/BtnGet"));

        game.TapAndWatch($"{Page}//BtnSignIn");
        Assert.Equal("2/5", game.Game.Find($"{Page}//TxtProg").GetComponent<Label>()!.Text);
        Assert.False(Enabled(game, $"{Page}//{nameof(IphoneGroupPrize)}/BtnGet"));

        game.Steps("""[{"tap": "UIRdmIphone//BtnSpin"}, {"wait": 2.8}]""");
        game.Collect();
        Assert.Equal("5/5", game.Game.Find($"{Page}//TxtProg").GetComponent<Label>()!.Text);
        Assert.Equal(1f, game.Game.Find($"{Page}//ImgFill").GetComponent<Image>()!.FillAmount);
        Assert.True(Enabled(game, $"{Page}//{nameof(IphoneGroupPrize)}/BtnGet"));

        game.Steps($$"""[{"tap": "UIRdmIphone//{{nameof(IphoneGroupPrize)}}/BtnGet"}, {"wait": 0.5}]""");
        var ui = game.Core.Resolve<IUI>();
        // Claiming swaps the pages: the event page must be gone, not merely covered by the form.
        Assert.False(ui.IsExistUI(Page));
        Assert.True(ui.IsExistUI(IphoneGroupPrize.AddressFormPage));

        // A valid address claims the phone; from the next start the HUD offers the event no more.
        var fields = string.Join(", ", UIRdmLogin.FieldIds.Select(id =>
            $$"""{"tap": "UIRdmLogin//ItemFxAccount:{{id}}//TxtInfo"}, {"type": "{{(id == GameConst.LanId_EmailAddress ? "winner@example.com" : "x")}}"}"""));
        game.Steps($$"""[{{fields}}, {"tap": "UIRdmLogin//go_BtnSure"}, {"wait": 0.3}]""");
        Assert.True(game.Phone.IsIphoneGet);
        Assert.False(ui.IsExistUI(IphoneGroupPrize.AddressFormPage));
        game.Restart();
        // Asked again after the restart, so the claim must have been saved and not just held in
        // memory.
        Assert.True(game.Phone.IsIphoneGet);
        Assert.False(game.Game.Find("UIGame//go_IPhone").ActiveSelf);
        // The spin button shows that the HUD is up, so the missing phone entry is not just a HUD
        // that has yet to appear.
        Assert.True(game.Game.Find("UIGame//go_BtnSpin").ActiveSelf);
    }

    [Fact]
    public void The_prize_event_scenario_passes_headless()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-prize-run-");
        // Runs the same example as the window test below, without a window and so without looking
        // at screenshots. The run is given two minutes.
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--headless", "--data-dir", Path.Combine(dir.FullName, "data"), "--scenario", HostProcessTests.CopyExample("prize-event.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);
        dir.Delete(true);
    }

    [WindowFact]
    public void The_prize_event_scenario_passes_in_the_window_and_its_screenshots_show_the_page()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-prize-window-");
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", Path.Combine(dir.FullName, "data"), "--scenario", HostProcessTests.CopyExample("prize-event.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);
        // These names must match the screenshots the scenario takes; renaming one there breaks
        // this test.
        foreach (var shot in new[] { "prize-event", "prize-signed", "prize-drawing", "prize-drawn", "prize-task" })
        {
            using var bitmap = SkiaSharp.SKBitmap.Decode(Path.Combine(dir.FullName, "shots", shot + ".png"));
            // The name is the message, so a missing or unreadable picture is identified.
            Assert.True(bitmap != null, shot);
        }
        dir.Delete(true);
    }
}
