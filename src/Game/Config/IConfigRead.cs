using Coingrove.Game.App;

namespace Coingrove.Game.Config;

/// <summary>The design tables, loaded once during the preload and read through their query objects.</summary>
public interface IConfigRead : IManger, IDisposable
{
    ConfigExcute_TreeProp TreePropEx { get; }
    ConfigExcute_Decorate DecorateEx { get; }
    ConfigExcute_TreeLevel TreeLevelEx { get; }
    ConfigExcute_IphoneTasks IphoneTasksEx { get; }
    ConfigExcute_TreeTasks TreeTasksEx { get; }
}
