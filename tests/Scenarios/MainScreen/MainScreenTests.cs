/*
 * Drives the whole game through a MainScreenFixture and checks what the main screen shows. Each
 * test builds its own fixture and brings the tree to the state it needs, through GrowTo or
 * straight through the records and tasks. It then sends an event, clicks a node or starts a rain,
 * and lets game time pass with Seconds before it reads nodes by their path. That wait matters,
 * because the screen follows tasks and events over the next frames.
 */
using Coingrove.Engine.UI;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.UI.Main;
using Coingrove.Game.UI.Rain;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.MainScreen;

/// <summary>The HUD in the whole game: tasks, the level bar, the new-tree button, the bottom bar and the rain button.</summary>
[Collection(GameCollection.Name)]
public sealed class MainScreenTests
{
    [Fact]
    public void Level_0_has_no_bottom_bar_and_its_done_tasks_bring_the_new_tree_button_with_its_hand()
    {
        using var f = new MainScreenFixture();
        Assert.False(f.Node("UIGame//go_Bot").ActiveSelf);
        Assert.False(f.Node("UIGame//go_BtnUpgradeNewTree").ActiveSelf);
        Assert.False(f.Node("UIGame//go_BtnRain").ActiveSelf);

        // The money tasks show one after the other.
        f.Tree.Tasks.AddTaskValue(ETaskType.EMoneyAmount, 1000);
        // Gives the first task time to finish and make way, so that the next 1000 counts for the
        // money task that follows it.
        f.Seconds(1);
        f.Tree.Tasks.AddTaskValue(ETaskType.EMoneyAmount, 1000);
        f.Seconds(1);
        Assert.True(f.Node("UIGame//go_BtnUpgradeNewTree").ActiveSelf);
        Assert.True(f.Node("UIGame//go_ImgHandRankTree").ActiveSelf);
        Assert.Empty(f.Node("UIGame//go_ContainerTask").Children);
        Assert.Equal(1, f.Get<Image>("UIGame//go_TaskCompleteProg/go_Fill").FillAmount, 3);
    }

    [Fact]
    public void The_new_tree_button_does_nothing_while_the_branch_opened_last_has_not_grown()
    {
        using var f = new MainScreenFixture();
        var tree = f.Tree.Records.TreeEntityExcute;
        tree.TreeLevelUpgrade();
        // One branch is opened and none has grown; the same pair after the click proves that it
        // changed nothing.
        Assert.Equal((1, 0), (tree.TreeLevel, tree.TreeGrowLevel));

        f.Click("UIGame//go_BtnUpgradeNewTree");
        // A refusal can only be seen by waiting, so three seconds leave room for a late upgrade to
        // show itself.
        f.Seconds(3);
        Assert.Equal((1, 0), (tree.TreeLevel, tree.TreeGrowLevel));
    }

    [Fact]
    public void The_last_tree_level_hides_the_task_area_and_the_new_tree_button_and_raises_nothing()
    {
        using var f = new MainScreenFixture();
        var tree = f.Tree.Records.TreeEntityExcute;
        var max = f.Tree.Config.TreeLevelEx.MaxLevel;
        // The level reaches the maximum before the growth is raised, so growth never runs ahead of
        // the opened branches.
        f.Tree.GrowTo(1);
        while (tree.TreeLevel < max) tree.TreeLevelUpgrade();
        while (tree.TreeGrowLevel < max) tree.TreeGrowLevelUp();
        f.Tree.Tasks.UpGradeAfterTasks(max);
        // The loops worked on the tree's record alone, so the screen is told by this event to
        // enter its upgrade state.
        f.Core.Events.Call(GameEventNames.EventToUIUpgradeTree, new EventToUIUpgradeTree().SwitchToUpgradeState(), GameEventNames.Group);
        f.Seconds(0.5f);

        Assert.Empty(f.Tree.Tasks.GetShowingTasks());
        Assert.False(f.Node("UIGame//go_GroupTask").ActiveSelf);
        Assert.False(f.Node("UIGame//go_BtnUpgradeNewTree").ActiveSelf);
        // The button is hidden by now; clicking it all the same must neither lift the level past
        // the maximum nor log an error.
        f.Click("UIGame//go_BtnUpgradeNewTree");
        f.Seconds(3);
        Assert.Equal(max, tree.TreeLevel);
        Assert.Empty(f.Game.Errors);
    }

    [Fact]
    public void Four_tasks_put_three_separators_at_quarters_and_two_done_fill_half_the_bar()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(3);
        f.Seconds(1);
        var row = f.Tree.Config.TreeLevelEx.GetDataByLevel(3);
        // The quarters below hold only for a level with four tasks, so a changed config row fails
        // here first.
        Assert.Equal(4, row.taskids.Length);
        var bar = f.Get<RectTransform>("UIGame//go_TaskCompleteProg");
        var marks = f.Node("UIGame//go_TaskCompleteProg/Separators").Children.Where(c => c.ActiveSelf).ToList();
        Assert.Equal(3, marks.Count);
        // Separator i stands at (i + 1) / 4 of the width: on a bar 400 wide they would be at 100,
        // 200 and 300.
        for (var i = 0; i < 3; i++)
            Assert.Equal(bar.Size.X * (i + 1) / 4, marks[i].GetComponent<RectTransform>()!.AnchoredPosition.X, 2);

        // The money task and the tap-earning task done: two of four.
        f.Tree.Tasks.AddTaskValue(ETaskType.EMoneyAmount, 1e12);
        // The collect level in the record and the progress of the task are raised separately, so
        // both calls are made.
        f.Tree.Records.GameEntityExcute.AddCollectLevel(200);
        f.Tree.Tasks.AddTaskValue(ETaskType.ECollectLevel, 200);
        f.Seconds(1.5f);
        Assert.Equal(2, f.Tree.Tasks.CompleteTaskCount);
        Assert.Equal(0.5f, f.Get<Image>("UIGame//go_TaskCompleteProg/go_Fill").FillAmount, 3);
        // Four tasks less two done leaves two; a destroyed child may still be listed, so it is not
        // counted.
        Assert.Equal(2, f.Node("UIGame//go_ContainerTask").Children.Count(c => !c.IsDestroyed));
    }

    [Fact]
    public void Thirty_collects_make_the_rain_button_ready_thirty_seconds_early()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(1);
        f.Seconds(0.5f);
        var rain = f.Get<ButtonRain>("UIGame//go_BtnRain");
        Assert.True(rain.GroupUnRain.ActiveSelf);
        Assert.True(rain.IsReadyRain);
        // Read rather than taken as zero, since the half second above already counts towards the
        // wait.
        var before = rain.WaitedSeconds;
        for (var i = 0; i < 30; i++)
            f.Core.Events.Call(GameEventNames.EventToUICollectDrag, new EventToUICollectDrag(), GameEventNames.Group);
        // No time passes during the loop, so the whole gain comes from the 30 events at one second
        // each.
        Assert.Equal(before + 30, rain.WaitedSeconds, 3);

        // With 0.5 s waited before, the count is 30.5 after the collects and 179 after these 148.5
        // s, which is still too early. Two more seconds make 181, so the button turns ready in
        // between.
        f.Seconds(150 - before - 1);
        Assert.False(rain.GroupReadyed.ActiveSelf);
        f.Seconds(2);
        Assert.True(rain.GroupReadyed.ActiveSelf);
        // IsReadyRain is true while the wait runs, as asserted above, and false once the ready
        // group shows.
        Assert.False(rain.IsReadyRain);
    }

    [Fact]
    public void A_rain_turns_the_button_to_raining_shows_the_banner_and_a_finish_brings_the_wait_back()
    {
        using var f = new MainScreenFixture();
        f.Tree.GrowTo(1);
        f.Seconds(0.5f);
        var game = f.Core.Resolve<Coingrove.Game.Game.IGame>();
        var rain = game.DoRain();
        f.Seconds(0.5f);
        Assert.True(f.Get<ButtonRain>("UIGame//go_BtnRain").GroupRainning.ActiveSelf);
        Assert.Equal("X2", f.Get<Label>("UIRainning//go_RateTxt").Text);
        // The limit is 70 * 60 = 4200 frames, so a rain that never completes fails the test
        // instead of hanging it.
        f.Game.FramesUntil(() => rain.IsCompleted, 70 * 60, "the rain to end");
        f.Seconds(0.5f);
        Assert.Null(f.Game.World.Scenes.Find("UIRainning"));
        Assert.True(f.Get<ButtonRain>("UIGame//go_BtnRain").GroupUnRain.ActiveSelf);
    }
}
