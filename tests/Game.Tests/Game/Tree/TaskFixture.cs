using Coingrove.Engine;
using Coingrove.Engine.Timing;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Tasks;
using Coingrove.Game.Tests.App;
using Coingrove.Game.Tests.Data;
using Hearth;

namespace Coingrove.Game.Tests.Game.Tree;

/// <summary>
/// The tree-task service over saved records in a temporary folder and hand-made tables: level rows
/// name their task ids, the task table holds the tasks. Task-change events are recorded.
/// </summary>
internal sealed class TaskFixture : IDisposable
{
    private readonly TempDataFolder _data = new();

    public TaskFixture(TreeTasksConfigData[] tasks, params int[][] levelTaskIds)
    {
        World = new World(new ManualClockSource());
        World.InstallOnCurrentThread();
        Core = HearthCore.Create(World);
        Config = new TableConfig(tasks, levelTaskIds);
        var c = Core.Container;
        c.BindInstance(_data.Paths);
        c.BindInstance<IConfigRead>(Config);
        (var audio, Audio) = CallRecorder.Create<IAudio>();
        c.BindInstance(audio);
        c.BindSingleton<IPersist, PersistManager>();
        c.BindSingleton<IEntityManager, EntityManager>();
        Core.Events.Register(GameEventNames.EventToUITaskValueChange, e => Changes.Add((EventToUITaskValueChange)e!), GameEventNames.Group);
        Tasks = NewTaskService();
    }

    public World World { get; }

    public HearthCore Core { get; }

    public TableConfig Config { get; }

    /// <summary>The sounds asked for.</summary>
    public CallRecorder Audio { get; }

    public IEntityManager Entities => Core.Resolve<IEntityManager>();

    public TreeTaskManger Tasks { get; private set; }

    public List<EventToUITaskValueChange> Changes { get; } = [];

    /// <summary>A fresh task service over the same records, pre-initialised as at a start of the game.</summary>
    public TreeTaskManger NewTaskService()
    {
        Tasks = new TreeTaskManger(Core, Entities, Config, Core.Resolve<IAudio>());
        Tasks.PreInit(null);
        return Tasks;
    }

    public int[] Shown => [.. Tasks.GetShowingTasks().Select(t => t.id)];

    public int[] Open => [.. Tasks.GetUncompleteTask().Select(t => t.id)];

    public static TreeTasksConfigData Task(int id, ETaskType type, double target, int branch = 0) =>
        new() { id = id, etasktype = type, taskarg1 = target, taskarg2 = branch };

    public void Dispose() => _data.Dispose();

    /// <summary>Design tables made in the test: one tree-level row per task-id list, plus a last row without tasks.</summary>
    internal sealed class TableConfig : IConfigRead
    {
        public TableConfig(TreeTasksConfigData[] tasks, int[][] levelTaskIds)
        {
            TreeTasksEx.FillConfig(new TreeTasksConfig { dataArray = tasks });
            TreeLevelEx.FillConfig(new TreeLevelConfig
            {
                dataArray = [.. levelTaskIds.Append([]).Select((ids, i) => new TreeLevelConfigData { id = i, taskids = ids })],
            });
        }

        public ConfigExcute_TreeProp TreePropEx { get; } = new();
        public ConfigExcute_Decorate DecorateEx { get; } = new();
        public ConfigExcute_TreeLevel TreeLevelEx { get; } = new();
        public ConfigExcute_IphoneTasks IphoneTasksEx { get; } = new();
        public ConfigExcute_TreeTasks TreeTasksEx { get; } = new();

        public Task Preload(object? obj) => System.Threading.Tasks.Task.CompletedTask;
        public void Dispose() { }
    }
}
