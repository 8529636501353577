using Coingrove.Game.Redeem;

namespace Coingrove.Game.Data;

/// <summary>Reading a redeem item's conditions.</summary>
public static class RdmHelper
{
    /// <summary>The value of the item's first condition of that name, or <paramref name="defaultNum"/> when it has none.</summary>
    public static int GetConditionNumber(RdmItem item, string condition, int defaultNum)
    {
        ArgumentNullException.ThrowIfNull(item);
        foreach (var c in item.conditions)
            if (c.name == condition) return c.value;
        return defaultNum;
    }
}
