/*
 * Carries the answer to a cash event, built by one of two factories, on to
 * RdmAchievementManager.AddCash, which credits it.
 */
namespace Coingrove.Game.Redeem;

/// <summary>The answer to a cash event: whether it offers cash, how it is collected, and how much.</summary>
public sealed class CanShowResult
{
    public string? currency;
    public bool isFloat;
    public bool canShow;
    public string? reason;
    public PickCondition pickCondition;
    public CoinRuleType coinRuleType;
    public float value;

    public static CanShowResult Success(string currency, bool isFloat, PickCondition pickCondition, CoinRuleType coinRuleType, float value) => new()
    {
        currency = currency,
        isFloat = isFloat,
        canShow = true,
        pickCondition = pickCondition,
        coinRuleType = coinRuleType,
        value = value,
    };

    /// <summary>
    /// Leaves currency null, which is what makes AddCash skip a refusal. Unknow is set explicitly
    /// because the enum's zero value is Rand.
    /// </summary>
    public static CanShowResult Fail(string reason) => new()
    {
        canShow = false,
        reason = reason,
        pickCondition = PickCondition.direct,
        coinRuleType = CoinRuleType.Unknow,
    };
}
