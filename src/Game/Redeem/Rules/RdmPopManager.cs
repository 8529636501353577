namespace Coingrove.Game.Redeem.Rules;

/// <summary>The whole offer decision for a currency and an event, built once when the SDK opens.</summary>
public sealed class RdmPopManager
{
    public readonly Dictionary<string, CurrencyPopManager> popManagers = new(StringComparer.Ordinal);

    public RdmPopManager(RdmConfig config, RdmAchievementManager achievements, Random random, Func<long> unixNow)
    {
        ArgumentNullException.ThrowIfNull(config);
        foreach (var (currency, currencyConfig) in config.currencyMap) popManagers[currency] = new CurrencyPopManager(currencyConfig, achievements, random, unixNow);
    }

    public CanShowResult CanShow(string currency, string eventName)
    {
        if (!popManagers.TryGetValue(currency, out var manager)) return CanShowResult.Fail("not find this currency " + currency);
        // A currency served without a usable cash rule has no band to draw from: refuse rather than fail.
        if (manager.cashRuleManager is not BaseCostTotalCashRule { param.Count: > 0 } cash) return CanShowResult.Fail("not find the cash rule of currency " + currency);
        return manager.EventCanShow(eventName, cash.GetNextValueLimit());
    }
}
