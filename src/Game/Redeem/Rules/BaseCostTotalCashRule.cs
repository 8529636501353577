using System.Globalization;

namespace Coingrove.Game.Redeem.Rules;

/// <summary>
/// Bands in configuration order; the band is the last one whose successor's threshold exceeds the
/// judge value, so the first band's own threshold is never compared.
/// </summary>
public abstract class BaseCostTotalCashRule : CashRuleManager
{
    public readonly string currency;
    public readonly List<CostTotalParam> param = [];

    protected BaseCostTotalCashRule(string currency, IEnumerable<string> rules)
    {
        this.currency = currency;
        foreach (var rule in rules)
        {
            try
            {
                var fields = rule.Split(',');
                param.Add(new CostTotalParam { minAmount = RdmBase.ParseFloat(fields[0]), randMin = RdmBase.ParseFloat(fields[1]), randMax = RdmBase.ParseFloat(fields[2]) });
            }
            catch (Exception e) when (e is FormatException or IndexOutOfRangeException or OverflowException)
            {
                RdmBase.LogException("parse the cash rule with exception:" + rule, e);
            }
        }
    }

    public abstract CashRuleManagerType Type { get; }

    /// <summary>What the bands are judged by: all cash of the currency, or its random-offer part.</summary>
    protected abstract float JudgeValue();

    public ValueLimit GetNextValueLimit()
    {
        var judge = JudgeValue();
        var i = 1;
        while (i < param.Count && param[i].minAmount <= judge) i++;
        var band = param[i - 1];
        RdmBase.Log(string.Format(CultureInfo.InvariantCulture, "pick {0} params amount:{1}[{2},{3}]", Type, band.minAmount, band.randMin, band.randMax));
        return new ValueLimit(Type, band.randMin, band.randMax);
    }
}
