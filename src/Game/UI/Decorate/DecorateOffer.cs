using System.Globalization;
using Coingrove.Game.App;
using Coingrove.Game.Config;

namespace Coingrove.Game.UI.Decorate;

/// <summary>
/// What a decoration costs the player at its current level and whether it can be bought. Every
/// level uses the values of the decoration's first row. The checks run in a fixed order and stop
/// at the first that fails, so the money tip shows only for an unlocked item below its maximum.
/// </summary>
public sealed class DecorateOffer(DecorateConfigData row, int level, int treeLevel, double money, Func<int, int> propStock)
{
    public DecorateConfigData Row { get; } = row;

    public int Level { get; } = level;

    public bool IsUnlock => treeLevel >= Row.unlockrank;

    public bool IsReachedMaxLevel => Level >= Row.levelcount;

    public bool IsMoneyEnough => money >= Row.cost;

    public bool IsPropEnough => Enumerable.Range(0, Row.propids.Length).All(k => propStock(Row.propids[k]) >= Need(k));

    /// <summary>The purchase checks; <paramref name="notEnoughMoney"/> hears a failed money check.</summary>
    public bool CanBuy(Action notEnoughMoney)
    {
        if (!IsUnlock || IsReachedMaxLevel) return false;
        if (!IsMoneyEnough)
        {
            notEnoughMoney();
            return false;
        }
        return IsPropEnough;
    }

    /// <summary>"stock/need" for a required prop, the stock in red when short.</summary>
    public string PropText(int k)
    {
        var stock = propStock(Row.propids[k]);
        var need = Need(k);
        var inv = CultureInfo.InvariantCulture;
        return stock < need
            ? string.Format(inv, "<color=#FF0000>{0}</color>/{1}", stock, need)
            : string.Format(inv, "{0}/{1}", stock, need);
    }

    /// <summary>The cash service's event for a purchase from <paramref name="level"/>, or null when none is sent.</summary>
    public static string? CashEventFor(int level) => level switch
    {
        0 => "GoodsPP1",
        1 => "GoodsPP2",
        2 => "GoodsPP3",
        _ => null,
    };

    /// <summary>The small cash amount (in cents) shown on an item at <paramref name="level"/>.</summary>
    public static float CashAmountFor(int level) => level switch
    {
        0 => GameConst.GoodsPPAmount1,
        1 => GameConst.GoodsPPAmount2,
        _ => GameConst.GoodsPPAmount3,
    };

    private int Need(int k) => k < Row.propnums.Length ? Row.propnums[k] : 0;
}
