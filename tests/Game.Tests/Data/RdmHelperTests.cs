/*
 * Checks, over three data rows, that GetConditionNumber returns the first condition whose name
 * matches, or the passed default of 7 when none does.
 */
using Coingrove.Game.Data;
using Coingrove.Game.Redeem;

namespace Coingrove.Game.Tests.Data;

public sealed class RdmHelperTests
{
    [Theory]
    [InlineData(new string[0], new int[0], 7)]
    [InlineData(new[] { "other" }, new[] { 3 }, 7)]
    [InlineData(new[] { "other", "show_ad_number", "show_ad_number" }, new[] { 1, 20, 40 }, 20)]
    public void An_items_condition_is_its_first_of_that_name_or_the_default(string[] names, int[] values, int expected)
    {
        var item = new RdmItem { conditions = [.. names.Select((n, i) => new RdmItemCondition { name = n, value = values[i] })] };
        Assert.Equal(expected, RdmHelper.GetConditionNumber(item, "show_ad_number", 7));
        // A lookup that misses must not add an entry, so the count stays as built.
        Assert.Equal(names.Length, item.conditions.Count);
    }
}
