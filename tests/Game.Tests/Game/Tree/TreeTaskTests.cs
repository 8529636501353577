/*
 * Checks how the tasks of a tree level open, show, advance and complete. Each test gives
 * TaskFixture a task table and one list of task ids per tree level, then reports progress to the
 * service. Collect-level and branch-level progress is read from the saved records, so a test
 * changes the record first and tells the service afterwards. Outcomes are read from the open and
 * shown ids, the stored values and the recorded change events.
 */
using Coingrove.Game.Config;
using Coingrove.Game.Tests.App;
using static Coingrove.Game.Tests.Game.Tree.TaskFixture;

namespace Coingrove.Game.Tests.Game.Tree;

[Collection(GameCollection.Name)]
public sealed class TreeTaskTests
{
    private static readonly TreeTasksConfigData[] s_mixed =
    [
        Task(1, ETaskType.EMoneyAmount, 100),
        Task(2, ETaskType.ECollectLevel, 5),
        Task(3, ETaskType.EMoneyAmount, 500),
        Task(4, ETaskType.ETreeGrade, 2),
    ];

    [Fact]
    public void Of_four_open_tasks_the_later_money_task_and_the_collect_level_task_are_shown_and_only_shown_tasks_advance()
    {
        using var f = new TaskFixture(s_mixed, [1, 2, 3, 4]);
        Assert.Equal([1, 2, 3, 4], f.Open);
        // The first three open tasks are considered: 1, 2 and 3. Tasks 1 and 3 both want money, so
        // only the later one shows, and it comes first; task 4 has to wait.
        Assert.Equal([3, 2], f.Shown);

        f.Tasks.AddTaskValue(ETaskType.EMoneyAmount, 60);
        var progress = f.Entities.TreeTaskEntityExcute;
        // Task 1 is open but hidden, so the 60 goes to task 3 alone.
        Assert.Equal((0.0, 60.0), (progress.GetTaskValue(1), progress.GetTaskValue(3)));

        // The collect-level task completing lets the tree-grade task into the first three.
        f.Entities.GameEntityExcute.AddCollectLevel(5);
        // Only 1 is reported, yet the task with target 5 completes, because its value comes from
        // the saved collect level.
        f.Tasks.AddTaskValue(ETaskType.ECollectLevel, 1);
        Assert.Equal([1, 3, 4], f.Open);
        Assert.Equal([3, 4], f.Shown);
        Assert.Equal((2, true, 0.0), (f.Changes[^1].TaskId, f.Changes[^1].TaskComplete, f.Changes[^1].TaskValue));
    }

    [Fact]
    public void A_money_task_completes_on_the_collect_that_reaches_its_target_and_the_level_can_then_be_raised()
    {
        using var f = new TaskFixture([Task(1, ETaskType.EMoneyAmount, 100)], [1]);
        f.Tasks.AddTaskValue(ETaskType.EMoneyAmount, 60);
        Assert.False(f.Tasks.CheckTreeUpgrade);
        f.Tasks.AddTaskValue(ETaskType.EMoneyAmount, 50);

        // 60 + 50 passes the target of 100. The completing event carries 0 and not 110, so
        // listeners must look at TaskComplete before using the value.
        Assert.Equal([(1, false, 60.0), (1, true, 0.0)], f.Changes.Select(c => (c.TaskId, c.TaskComplete, c.TaskValue)));
        Assert.True(f.Tasks.CheckTreeUpgrade);
        Assert.Equal(1, f.Tasks.CompleteTaskCount);
        Assert.Empty(f.Shown);
        Assert.Single(f.Audio.Calls, c => c.StartsWith("SimplePlaySound(ui_task_complete,", StringComparison.Ordinal));
    }

    [Fact]
    public void After_a_restart_money_progress_is_kept_and_a_level_reached_while_closed_completes_silently()
    {
        using var f = new TaskFixture(s_mixed, [1, 2]);
        f.Tasks.AddTaskValue(ETaskType.EMoneyAmount, 40);
        // Only the record changes and the service is not told, as if the level had been reached
        // while the game was closed.
        f.Entities.GameEntityExcute.AddCollectLevel(5);
        f.Changes.Clear();

        // The new service finds task 2 already met while it initialises, and completes it without
        // an event or a sound.
        f.NewTaskService();
        Assert.Equal([1], f.Open);
        Assert.Equal(40, f.Entities.TreeTaskEntityExcute.GetTaskValue(1));
        Assert.Equal(1, f.Tasks.CompleteTaskCount);
        Assert.Empty(f.Changes);
        Assert.Empty(f.Audio.Calls);
    }

    [Fact]
    public void Raising_the_tree_discards_half_done_progress_and_the_last_level_has_no_tasks()
    {
        using var f = new TaskFixture(s_mixed, [1], [1, 99, 4]);
        f.Tasks.AddTaskValue(ETaskType.EMoneyAmount, 40);

        // The record is raised before the service is told, because the tree-grade task below takes
        // its starting value of 1 from it.
        f.Entities.TreeEntityExcute.TreeLevelUpgrade();
        f.Tasks.UpGradeAfterTasks(1);
        // Task 1 is also in the new level's list, but its 40 is not carried over.
        Assert.Equal(0, f.Entities.TreeTaskEntityExcute.GetTaskValue(1));
        Assert.Equal(1, f.Entities.TreeTaskEntityExcute.ForLevel);
        // Task 99 is not in the task table: it is skipped.
        Assert.Equal([1, 4], f.Open);
        Assert.Equal(1, f.Entities.TreeTaskEntityExcute.GetTaskValue(4));

        // Two lists were given, so index 2 is the row without tasks that the fixture adds at the
        // end. With nothing left to complete, the upgrade check passes.
        f.Tasks.UpGradeAfterTasks(2);
        Assert.True(f.Tasks.CheckTreeUpgrade);
        Assert.Empty(f.Shown);
    }

    [Fact]
    public void A_branch_level_task_follows_its_own_branch_only_and_counts_a_branch_without_record_as_level_0()
    {
        using var f = new TaskFixture([Task(7, ETaskType.EBranchLevel, 10, branch: 3)], [7]);
        // Branch 3 has no record yet, which must read as 0 and not throw.
        Assert.Equal(0, f.Entities.TreeTaskEntityExcute.GetTaskValue(7));
        var tree = f.Entities.TreeEntityExcute;
        tree.CreateNewBranchs([2, 3], 0);

        // Branch 2 reaches the target of 10, but the task names branch 3, so no event may come.
        tree.AddBranchLevel(2, 10);
        f.Tasks.AddTaskValueBranchLevel(2, 10);
        Assert.Empty(f.Changes);

        tree.AddBranchLevel(3, 4);
        f.Tasks.AddTaskValueBranchLevel(3, 4);
        tree.AddBranchLevel(3, 6);
        f.Tasks.AddTaskValueBranchLevel(3, 6);
        // The levels add up in the branch record: 4 is reported as progress, and 4 + 6 = 10
        // completes the task.
        Assert.Equal([(7, false, 4.0), (7, true, 0.0)], f.Changes.Select(c => (c.TaskId, c.TaskComplete, c.TaskValue)));
    }
}
