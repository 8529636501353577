/*
 * Decides what the player buys and which props are worth collecting. Shop buys decorations first,
 * then repeats single upgrades: an affordable task step if there is one, otherwise the upgrade
 * with the best gain per cost, provided it doesn't hold up a pending task. Buy takes the money,
 * raises the level and tells the tasks, which may grow the tree and change what the next pass
 * sees. Branch id 0 stands for the tap earning throughout.
 */
using Coingrove.Game.Config;

namespace Coingrove.Tools.Economy;

/// <summary>How the simulated player spends: task needs first, then the best pay per cost.</summary>
internal sealed partial class EconomySimulation
{
    /// <summary>Seconds of income a decoration may cost for the player to buy it on sight.</summary>
    private const double DecorationBudgetSeconds = 120;

    private DecorateConfigData[]? _decorationItems;

    /// <summary>
    /// Fetched once and kept, because WantsProp scans the rows again for taps and BuyDecorations
    /// for each shop visit.
    /// </summary>
    private DecorateConfigData[] DecorationItems => _decorationItems ??= _tables.Decorate.GetDataItems();

    /// <summary>Money per second from branch cycles and steady tapping, without rain.</summary>
    public double Income()
    {
        var income = _options.TapRate * FormulaUtil.GetCollectEarning(0, CollectLevel);
        for (var id = 1; id <= TreeLevel && id < _branches.Length; id++)
        {
            if (_branches[id].Level >= 0)
                income += _tables.TreeLevel.TreeBranchRewardPerTimes(id, _branches[id].Level) / CycleTime(id);
        }
        return income;
    }

    /// <summary>
    /// Real seconds between two payouts in Produce, which spends one frame starting the timer and
    /// then steps it in whole frames. An interval of 1 s takes 60 + 1 = 61 frames, about 1.017 s.
    /// The 1e-9 stops a quotient a hair above 60 from being rounded up to 61.
    /// </summary>
    private double CycleTime(int id) =>
        (Math.Ceiling(_tables.TreeLevel.GetDataById(id).rewardinterval / FrameTime - 1e-9) + 1) * FrameTime;

    private void Shop()
    {
        BuyDecorations();
        // At most 200 upgrades are bought per visit; anything left waits for the next one.
        for (var guard = 0; guard < 200; guard++)
        {
            var need = CheapestTaskStep();
            if (need is { } task && task.Cost <= Money)
            {
                Buy(task.Branch);
                continue;
            }
            var best = BestUpgrade();
            if (best is not { } b || b.Cost > Money)
                return;
            if (need is { } pending)
            {
                // Only buy what pays for itself before the task's step could be afforded anyway.
                var income = Math.Max(Income(), 1e-9);
                // Seconds until the task step is affordable. With a step at 1000, 400 in hand and
                // 10/s, the wait is 60 s: an upgrade costing 100 that adds 2/s pays back in 50 s
                // and is bought, while one adding 1/s needs 100 s and ends the visit.
                var wait = (pending.Cost - Money) / income;
                if (b.Cost / b.Gain > wait)
                    return;
            }
            Buy(b.Branch);
        }
    }

    /// <summary>Branch id to upgrade, or 0 for the tap earning.</summary>
    private void Buy(int branch)
    {
        // Callers have already checked the price against Money. The cost is read from the current
        // level, so it must be taken before the level goes up.
        if (branch == 0)
        {
            Money -= FormulaUtil.GetCollectUpgradeCost(CollectLevel);
            CollectLevel++;
            _tasks.Refresh(ETaskType.ECollectLevel);
        }
        else
        {
            Money -= _tables.TreeLevel.TreeBranchUpgradeCost(branch, _branches[branch].Level);
            _branches[branch].Level++;
            _tasks.BranchUpgraded(branch);
        }
        TryUpgradeTree();
    }

    /// <summary>
    /// Prices only the next single level of each open task, however many levels the task still
    /// needs, and returns the cheapest. Tasks on branches above the tree level are passed over, as
    /// are tasks that no upgrade can advance; null means no task can be helped by buying.
    /// </summary>
    private (int Branch, double Cost)? CheapestTaskStep()
    {
        (int Branch, double Cost)? best = null;
        foreach (var task in _tasks.Open)
        {
            (int, double)? step = task.etasktype switch
            {
                ETaskType.ECollectLevel when TreeLevel >= 1 && CollectLevel < task.taskarg1 =>
                    (0, FormulaUtil.GetCollectUpgradeCost(CollectLevel)),
                ETaskType.EBranchLevel when task.taskarg2 <= TreeLevel && _branches[task.taskarg2].Level < task.taskarg1 =>
                    (task.taskarg2, _tables.TreeLevel.TreeBranchUpgradeCost(task.taskarg2, _branches[task.taskarg2].Level)),
                _ => null,
            };
            if (step is { } s && (best == null || s.Item2 < best.Value.Cost))
                best = s;
        }
        return best;
    }

    private (int Branch, double Cost, double Gain)? BestUpgrade()
    {
        if (TreeLevel < 1)
            return null; // the upgrade panel shows no tap earning before the first branch grows
        var (cost, gain) = TapUpgradeValue();
        (int Branch, double Cost, double Gain) best = (0, cost, gain);
        for (var id = 1; id <= TreeLevel; id++)
        {
            var level = _branches[id].Level;
            if (level < 0)
                continue;
            cost = _tables.TreeLevel.TreeBranchUpgradeCost(id, level);
            // The extra pay of one more level, spread over the payout cycle to give money per
            // second, so branches compare directly with taps.
            gain = (_tables.TreeLevel.TreeBranchRewardPerTimes(id, level + 1) -
                    _tables.TreeLevel.TreeBranchRewardPerTimes(id, level)) / CycleTime(id);
            if (gain / cost > best.Gain / best.Cost)
                best = (id, cost, gain);
        }
        return best;
    }

    /// <summary>
    /// The next tap level's cost, and a gain that looks ahead to the ×20 step at the next multiple
    /// of 25, as a player reading the upgrade panel would.
    /// </summary>
    private (double Cost, double Gain) TapUpgradeValue()
    {
        var cost = FormulaUtil.GetCollectUpgradeCost(CollectLevel);
        var now = FormulaUtil.GetCollectEarning(0, CollectLevel);
        double spent = 0, bestRatio = 0;
        // The next multiple of 25 strictly above the current level: 23 gives 25, and 25 gives 50.
        var next = (CollectLevel / 25 + 1) * 25;
        for (var level = CollectLevel + 1; level <= next; level++)
        {
            spent += FormulaUtil.GetCollectUpgradeCost(level - 1);
            // Gain per coin if the player bought every level up to this one, so a distant step
            // counts only as far as it justifies the whole sum spent.
            var ratio = _options.TapRate * (FormulaUtil.GetCollectEarning(0, level) - now) / spent;
            bestRatio = Math.Max(bestRatio, ratio);
        }
        // Scaled so that gain divided by cost gives back the best ratio. It is therefore not the
        // real income added by the next level alone.
        return (cost, bestRatio * cost);
    }

    private void BuyDecorations()
    {
        var budget = Income() * DecorationBudgetSeconds;
        foreach (var row in DecorationItems)
        {
            // Levels bought are counted under the last two digits of the row id, so 203 is counted
            // under 3.
            var d = row.id % 100;
            var level = _decorations.GetValueOrDefault(d);
            if (level >= row.levelcount || TreeLevel < row.unlockrank || row.cost > Money || row.cost > budget)
                continue;
            // All prop kinds are checked before any is deducted, so a row short of one kind leaves
            // the stock untouched.
            if (!row.propids.Select((kind, k) => _propStock.GetValueOrDefault(kind) >= row.propnums[k]).All(x => x))
                continue;
            for (var k = 0; k < row.propids.Length; k++)
                _propStock[row.propids[k]] -= row.propnums[k];
            Money -= row.cost;
            _decorations[d] = level + 1;
            DecorationsBought++;
        }
    }

    /// <summary>A grown branch carrying a prop that an unfinished decoration still needs; 0 for none.</summary>
    private int BranchWithWantedProp()
    {
        // Prop kinds share their numbers with the branches that carry them, and the lowest
        // matching id wins.
        for (var id = 1; id <= TreeLevel; id++)
        {
            if (_branches[id].Props > 0 && WantsProp(id))
                return id;
        }
        return 0;
    }

    private bool WantsProp(int kind)
    {
        foreach (var row in DecorationItems)
        {
            var remaining = row.levelcount - _decorations.GetValueOrDefault(row.id % 100);
            var k = Array.IndexOf(row.propids, kind);
            // Counts the need of all levels still to buy: with 3 levels left at 4 props each, the
            // kind is wanted until 12 are in stock. The unlock rank isn't looked at, so props are
            // also gathered for decorations that are still locked.
            if (remaining > 0 && k >= 0 && _propStock.GetValueOrDefault(kind) < row.propnums[k] * remaining)
                return true;
        }
        return false;
    }
}
