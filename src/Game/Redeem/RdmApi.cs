/*
 * Gives game code static entry points to the redeem SDK, looking up RdmSdk.instance at the moment
 * of a call instead of keeping a reference. Init must come first: it hands over the two callbacks
 * and starts the configuration load, after which offers, balances and reviews can be used. Reading
 * a balance or catalogue without the SDK object yields 0 or null, while changing the ledger or
 * contacting the server throws InvalidOperationException.
 */
namespace Coingrove.Game.Redeem;

/// <summary>The game's door to the redeem SDK object.</summary>
public static class RdmApi
{
    public static void Init(InitInfo initInfo, Action<RdmConfig> success, Action<string> fail)
    {
        var sdk = RdmSdk.instance ?? throw new InvalidOperationException("The redeem SDK object does not exist yet: add RdmSdk to a node first.");
        // Both callbacks are stored before sdk.Init because the load can finish inside that call,
        // for example when the request cannot be encrypted and a cached configuration is used at
        // once.
        sdk.openRdmSuccess = success;
        sdk.openRdmFail = fail;
        sdk.Init(initInfo);
    }

    public static RdmStatus GetRdmStatus() => RdmSdk.rdmStatus;

    public static CanShowResult ShowCollectWithEvent(string currency, string eventName)
    {
        var sdk = RdmSdk.instance;
        if (sdk == null || !sdk.hasInit) return CanShowResult.Fail("rdmsdk is not init");
        // hasInit turns true as soon as Init starts, but the pop manager is created only once a
        // configuration opens the SDK, so offers made while loading or closed are refused here.
        if (sdk.rdmPopManager == null) return CanShowResult.Fail("rdmPopManager is null");
        return sdk.rdmPopManager.CanShow(currency, eventName);
    }

    public static void CollectCash(CanShowResult result)
    {
        var achievements = Achievements();
        achievements.AddCash(result);
        achievements.Save();
    }

    public static void AddCashWithType(CoinRuleType coinRuleType, string currency, float value)
    {
        var achievements = Achievements();
        achievements.AddCashWithType(coinRuleType, currency, value);
        achievements.Save();
    }

    public static float GetCash(string currency) => RdmSdk.instance?.achievementManager?.GetCash(currency) ?? 0f;

    public static void IncShowAdNumber()
    {
        var achievements = Achievements();
        achievements.IncShowAdNumber();
        achievements.Save();
    }

    /// <summary>
    /// Null until a configuration has loaded, and also for a currency that the configuration does
    /// not list.
    /// </summary>
    public static List<RdmItem>? GetAllItems(string currency) => RdmSdk.instance?.rdmConfig?.GetAllItems(currency);

    /// <summary>The item at that place of the currency's catalogue, or null past its end.</summary>
    public static RdmItem? GetRdmItemByIndex(string currency, int index) =>
        GetAllItems(currency) is { } items && index >= 0 && index < items.Count ? items[index] : null;

    public static void SendReviewByItem(string email, string paypalAccount, RdmItem item, Action<string, long> success, Action<long, string> fail) =>
        (RdmSdk.instance?.rdmCallbackManager ?? throw new InvalidOperationException("The redeem SDK object does not exist.")).SendReviewByItem(email, paypalAccount, item, success, fail);

    /// <summary>Submits the whole balance of a currency as an item named "AllAmount".</summary>
    public static void SendReviewWithAllAmount(string email, string paypalAccount, string currency, Action<string, long> success, Action<long, string> fail) =>
        SendReviewByItem(email, paypalAccount, new RdmItem { currency = currency, name = "AllAmount", value = GetCash(currency) }, success, fail);

    public static void GetTimestampFromNetwork(Action<long> success, Action<long, string> fail) =>
        (RdmSdk.instance?.Http ?? throw new InvalidOperationException("The redeem SDK object does not exist.")).GetTimestampFromNetwork(success, fail);

    /// <summary>
    /// Ledger writers share this lookup so that a credit without an SDK object fails loudly and is
    /// not dropped.
    /// </summary>
    private static RdmAchievementManager Achievements() =>
        RdmSdk.instance?.achievementManager ?? throw new InvalidOperationException("The redeem SDK object does not exist.");
}
