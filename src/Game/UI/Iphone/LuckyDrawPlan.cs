using Coingrove.Engine.Tweening;
using Coingrove.Game.App;

namespace Coingrove.Game.UI.Iphone;

/// <summary>
/// The lucky draw's rules, apart from the page: which cell a roll wins, and the path the highlight
/// takes round the ring to get there, fast at first and slowing into the target.
/// </summary>
public static class LuckyDrawPlan
{
    /// <summary>
    /// The reward of a roll <paramref name="roll"/> in 1–100 and a pick <paramref name="pick"/> in 0–3:
    /// up to 39 a fragment cell, 40–99 a cash cell, 100 nothing (null).
    /// </summary>
    public static LuckyReward? Pick(int roll, int pick, IReadOnlyList<int> fragIndexs, IReadOnlyList<int> ppIndexs)
    {
        if (roll <= 39) return new LuckyReward(fragIndexs[pick], GameConst.CURRENCY_IPHONE12, GameConst.FxEvent_IphoneLuckFrag + (pick + 1));
        if (roll <= 99) return new LuckyReward(ppIndexs[pick], GameConst.CURRENCY_PP, GameConst.FxEvent_IphoneLuckPP + (pick + 1));
        return null;
    }

    /// <summary>How many cells the highlight visits: whole laps first, then round to the target.</summary>
    public static int StepCount(int targetCell, IReadOnlyList<int> moveSortIndexs, int spinMinTimes)
    {
        var position = IndexOf(moveSortIndexs, targetCell);
        if (position < 0) throw new ArgumentOutOfRangeException(nameof(targetCell), targetCell, "The cell is not on the ring.");
        return position + spinMinTimes * moveSortIndexs.Count + 1;
    }

    /// <summary>Each step's time and cell; the gaps grow (an in-expo curve) and the last step lands on the target at <paramref name="duration"/>.</summary>
    public static IReadOnlyList<(float Time, int Cell)> Path(int targetCell, IReadOnlyList<int> moveSortIndexs, int spinMinTimes, float duration)
    {
        var steps = StepCount(targetCell, moveSortIndexs, spinMinTimes);
        var path = new (float, int)[steps];
        for (var s = 0; s < steps; s++)
            path[s] = (duration * EaseFunctions.Evaluate(Ease.InExpo, (s + 1f) / steps), moveSortIndexs[s % moveSortIndexs.Count]);
        return path;
    }

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (var i = 0; i < list.Count; i++)
            if (list[i] == value) return i;
        return -1;
    }
}
