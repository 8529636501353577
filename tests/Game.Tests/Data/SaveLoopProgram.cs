using Coingrove.Engine;
using Coingrove.Engine.Timing;
using Coingrove.Game.Data;
using Coingrove.Game.Settings;
using Hearth;

namespace Coingrove.Game.Tests.Data;

/// <summary>
/// Entry point of the test assembly when it runs as a child process: "save-loop DIR" launches the
/// entity store on DIR and saves a touch collect's records in a tight loop, printing the balance
/// after each completed collect, until it is killed. Saves are written behind, as in the game; the
/// loop waits for them before it reports a collect, as the game does before it loses focus.
/// </summary>
public static class SaveLoopProgram
{
    public const string Command = "save-loop";

    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == Transfer.ImportLoopProgram.Command) return Transfer.ImportLoopProgram.Run(args);
        if (args.Length != 2 || args[0] != Command) return 2;
        var world = new World(new ManualClockSource());
        world.Services.Set(new SaveOptions { WriteBehind = true });
        var persist = new PersistManager(new GamePaths(args[1]), world);
        var store = new EntityManager(persist, new EventBus(), world);
        Console.WriteLine("ready " + store.GameEntityExcute.MoneyAmount);
        while (true)
        {
            store.GameEntityExcute.AddMoneyAmount(1);
            store.TreeTaskEntityExcute.SetTaskValue(1, store.GameEntityExcute.MoneyAmount);
            store.RdmGamingEntityExcute.CheckAndAddBranchTimes(1);
            persist.Flush();
            Console.WriteLine(store.GameEntityExcute.MoneyAmount);
        }
    }
}
