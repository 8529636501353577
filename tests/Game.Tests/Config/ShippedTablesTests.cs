/*
 * Checks the data in the real config tables rather than the code that reads them. Load reads the
 * tables copied beside the test assembly, and each test walks the rows and follows their
 * references: levels to tasks, decorations to levels and props, prize types to their rows. A
 * failure here usually means that a table was edited so that a player would get stuck, or that a
 * row points to something that does not exist.
 */
using Coingrove.Game.Config;
using Hearth.Assets;

namespace Coingrove.Game.Tests.Config;

/// <summary>The tables the game ships with: loadable, and free of rows that would stall play.</summary>
public class ShippedTablesTests
{
    /// <summary>
    /// Every call builds a new reader, so tests share no state. Preload itself already rejects a
    /// malformed or missing table.
    /// </summary>
    private static async Task<ConfigRead> Load()
    {
        var assets = new AssetFileSystem();
        assets.AddSource(new FolderAssetSource("Assets/Asset/Configs/", Path.Combine(AppContext.BaseDirectory, "Assets", "Configs"), ".json"));
        var read = new ConfigRead(assets);
        await read.Preload(null);
        return read;
    }

    [Fact]
    public async Task Every_level_below_the_last_has_reachable_tasks()
    {
        var read = await Load();
        var levels = read.TreeLevelEx;
        Assert.True(levels.MaxLevel >= 30, "six screens of five branches need rows 0 to 30");
        var kinds = new HashSet<ETaskType>();
        // MaxLevel is the index of the last row. That row is left out here because it must have no
        // tasks, as checked at the end.
        for (var level = 0; level < levels.MaxLevel; level++)
        {
            var ids = levels.GetDataByLevel(level).taskids;
            Assert.InRange(ids.Length, 3, 5);
            foreach (var id in ids)
            {
                var task = read.TreeTasksEx.GetDataById(id);
                Assert.True(task != null, $"level {level} names missing task {id}");
                kinds.Add(task.etasktype);
                Assert.False(string.IsNullOrWhiteSpace(task.icon) || string.IsNullOrWhiteSpace(task.taskdec), $"task {id} needs an icon and a text");
                switch (task.etasktype)
                {
                    case ETaskType.ETreeGrade:
                        // The tree level only changes when the level's tasks are done.
                        Assert.True(task.taskarg1 <= level, $"task {id} waits for a tree level it cannot reach");
                        break;
                    case ETaskType.EBranchLevel:
                        // At level 0 the range runs from 1 to 0 and nothing fits, so a branch task
                        // there fails as well.
                        Assert.InRange(task.taskarg2, 1, level);
                        break;
                    case ETaskType.ECollectLevel:
                        // No tap-earning upgrade is offered before the first branch grows.
                        Assert.True(level > 0 || task.taskarg1 == 0, $"task {id} cannot be done at level 0");
                        break;
                    case ETaskType.EMoneyAmount:
                        Assert.True(task.taskarg1 > 0);
                        break;
                    // Catches a value outside the four kinds above, such as one left at an
                    // undefined default.
                    default:
                        Assert.Fail($"task {id} has no kind");
                        break;
                }
            }
            Assert.True(ids.Count(id => read.TreeTasksEx.GetDataById(id)!.etasktype == ETaskType.ECollectLevel) <= 1,
                $"level {level}: only one tap-earning task can show at a time");
        }
        // All four kinds must occur somewhere; otherwise a case above would go unchecked.
        Assert.Equal(4, kinds.Count);
        Assert.Empty(levels.GetDataByLevel(levels.MaxLevel).taskids);
    }

    [Fact]
    public async Task Branch_rows_grow_smoothly()
    {
        var levels = (await Load()).TreeLevelEx;
        // Each row is compared with the one before it, starting with the pair 1 and 2; row 0 takes
        // no part.
        for (var id = 2; id <= levels.MaxLevel; id++)
        {
            var (before, row) = (levels.GetDataById(id - 1), levels.GetDataById(id));
            // Pay and cost must each grow by at least 5 percent per branch, and at most a
            // thousandfold.
            Assert.InRange(row.rewardbase / before.rewardbase, 1.05, 1000);
            Assert.InRange(row.branchcostbase / before.branchcostbase, 1.05, 1000);
            Assert.True(row.rewardinterval > 0 && row.propinterval > 0, $"branch {id} needs production intervals");
        }
    }

    [Fact]
    public async Task Decorations_list_their_first_levels_first_and_ask_for_props_that_exist()
    {
        var read = await Load();
        var items = read.DecorateEx.GetDataItems();
        Assert.True(items.Length >= 9);
        // GetDataItems stops at the first higher-level row, while TotalLevels counts every row. A
        // first-level row placed too late, or a wrong levelcount, makes the two differ.
        Assert.Equal(read.DecorateEx.TotalLevels, items.Sum(r => r.levelcount));
        foreach (var item in items)
        {
            // An id is level * 100 + number: 105 is decoration 5 at level 1, and its third level
            // must be row 305.
            var d = item.id % 100;
            Assert.InRange(item.levelcount, 3, 5);
            Assert.InRange(item.unlockrank, 0, read.TreeLevelEx.MaxLevel);
            for (var level = 1; level <= item.levelcount; level++)
                Assert.NotNull(read.DecorateEx.GetDataByConfigId(level * 100 + d));
            // The two arrays are read in pairs, kind and amount.
            Assert.Equal(item.propids.Length, item.propnums.Length);
            // Props come from grown branches, so a decoration asks only for kinds grown by its rank.
            Assert.All(item.propids, kind => Assert.InRange(kind, 1, Math.Max(1, item.unlockrank)));
        }
        Assert.True(items.Select(i => i.unlockrank).Distinct().Count() >= 9, "unlock ranks should be spread over the tree levels");
    }

    [Fact]
    public async Task Every_prop_kind_and_prize_task_type_has_rows()
    {
        var read = await Load();
        var props = read.TreePropEx.Config!.dataArray;
        // Prop ids must run from 1 to MaxLevel in order and without gaps, one kind for each
        // branch.
        Assert.Equal(Enumerable.Range(1, read.TreeLevelEx.MaxLevel), props.Select(p => p.id));
        Assert.All(props, p => Assert.False(string.IsNullOrWhiteSpace(p.icon) || string.IsNullOrWhiteSpace(p.name)));

        // ENone is skipped because it stands for no task and needs no rows.
        foreach (var type in Enum.GetValues<EIphoneTaskType>().Where(t => t != EIphoneTaskType.ENone))
        {
            Assert.True(read.IphoneTasksEx.TryGetConfigData((int)type, 1, out _), $"{type} has no first level");
            Assert.True(read.IphoneTasksEx.TryGetConfigData((int)type, 3, out _), $"{type} needs several levels");
        }
    }
}
