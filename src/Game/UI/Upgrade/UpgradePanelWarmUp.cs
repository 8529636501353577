using System.Numerics;
using Coingrove.Engine;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Pool;
using Coingrove.Game.Game;
using Coingrove.Game.Sdk;
using Hearth;
using Hearth.UI;

namespace Coingrove.Game.UI.Upgrade;

/// <summary>
/// Readies the upgrade panel in the quiet seconds after the main screen shows, so that its first
/// opening costs a frame little more than a later one: the panel is built once out of sight (its
/// layout code runs for the first time there, not under the player's tap), and a plate is made
/// for every grown branch, two a frame, and filled in once over its branch, into the pool the
/// panel rents them from. A player without a grown branch has nothing readied.
/// </summary>
public static class UpgradePanelWarmUp
{
    /// <summary>Time after the main screen shows before the work begins (start-up has its own busy frames).</summary>
    public const int DelayMilliseconds = 1500;

    public static async Task Run(HearthCore core)
    {
        ArgumentNullException.ThrowIfNull(core);
        var world = core.World;
        await world.Scheduler.Delay(DelayMilliseconds, ignoreTimeScale: true);
        var pools = core.Resolve<IPool>();
        var tree = core.Resolve<ITree>();
        var records = core.Resolve<IEntityManager>();
        // The panel (opened meanwhile) makes its own plates.
        if (pools.TryGetPool<BranchPlatePool, ButtonTreeBranchUpgrade>(out _)) return;
        if (UIUpgrade.PlateCount(tree, records.TreeEntityExcute) == 0) return;

        // Built and dropped: nothing of it is kept but the first run of its code.
        core.Assets.Instantiate(UIKit.PagePath + UIUpgrade.PageName + ".prefab").Destroy();
        await world.Scheduler.NextFrame();
        if (pools.TryGetPool<BranchPlatePool, ButtonTreeBranchUpgrade>(out _)) return;
        await pools.PreLoad<BranchPlatePool, ButtonTreeBranchUpgrade>(BranchPlatePool.PrefabPath, 0, UIUpgrade.PlatesPerFrame);
        if (!pools.TryGetPool<BranchPlatePool, ButtonTreeBranchUpgrade>(out var pool) || pool == null) return;
        await MakePlates(core, pool, tree, records);
    }

    // Each plate is filled in over its branch out of every scene, so it keeps the texts it will
    // show; all are held until the last is made (a plate handed back would be rented again). The
    // panel opened meanwhile rents what is idle and makes the rest itself.
    private static async Task MakePlates(HearthCore core, BranchPlatePool pool, ITree tree, IEntityManager records)
    {
        var config = core.Resolve<IConfigRead>();
        var fx = core.Container.IsBound<IFX>() ? core.Resolve<IFX>() : null;
        var aside = new Node("UpgradePlatesAside");
        var made = new List<ButtonTreeBranchUpgrade>();
        try
        {
            var inFrame = 0;
            foreach (var branch in tree.GetBranchPosS())
            {
                if (!UIUpgrade.HasPlate(branch, records.TreeEntityExcute)) continue;
                if (inFrame == UIUpgrade.PlatesPerFrame)
                {
                    await core.World.Scheduler.NextFrame();
                    inFrame = 0;
                    if (pool.IsDisposed) return;
                }
                var plate = pool.Rent();
                made.Add(plate);
                plate.Inject(records, config, tree, fx);
                plate.Place(aside, branch, Vector2.Zero);
                inFrame++;
            }
        }
        finally
        {
            foreach (var plate in made) pool.Return(plate);
            aside.Destroy();
        }
    }
}
