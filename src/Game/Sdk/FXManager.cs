using System.Globalization;
using System.Runtime.CompilerServices;
using Coingrove.Engine;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk.Ads;
using Coingrove.Game.Settings;
using Hearth;

namespace Coingrove.Game.Sdk;

/// <summary>
/// The cash service: the game's door to the redeem SDK. It opens the SDK when the install
/// attribution arrives, turns the SDK's answer to a cash event into a panel request or pays it at
/// once, pays a pending offer when its rewarded advert is watched and drops it when that advert
/// fails or is closed, and announces every balance change.
/// </summary>
public sealed class FXManager(World world, IAD ad, IEvent events, ISDKData sdkData, IPreferencesStore preferences, GamePaths paths)
    : IFX, IFXInternal
{
    public const string SdkNodeName = "FxSDK";

    // The pending offers by unit id, shared by every user of the service from start to quit.
#pragma warning disable CA2211, IDE1006
    private static Dictionary<string, CanShowResult>? _showResults;
#pragma warning restore CA2211, IDE1006

    private IAD? _ad;
    private IEvent? _event;
    private ISDKData? _sdkData;
    private IDisposable? _timer;

    /// <summary>The offers waiting for their panel or advert, by unit id.</summary>
    public static IReadOnlyDictionary<string, CanShowResult> PendingOffers => _showResults ?? [];

    public bool FxReady => RdmApi.GetRdmStatus() == RdmStatus.RDM_OPEN;

    /// <summary>The services resolved at start; kept for the SDK-side reward data to come.</summary>
    public ISDKData? SdkData => _sdkData;

    public Task<HearthError?> Start()
    {
        try
        {
            _ad = ad;
            _event = events;
            _sdkData = sdkData;
            if (CreateSdk())
            {
                if (AdsSdk.Find(world) is { } ads) ads.SetAttributionInfoListener(GetAttribution);
                else world.Log.Warning("Cash service: the ads SDK is not running, so no attribution will open the redeem SDK.");
            }
            _event.Register<ADEvent>(OnRewardADHandler);
            _showResults = new Dictionary<string, CanShowResult>(StringComparer.Ordinal);
            return Task.FromResult<HearthError?>(null);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException)
        {
            return Task.FromResult<HearthError?>(new HearthError("The cash service did not start: " + e.Message) { Exception = e });
        }
    }

    public void Quit()
    {
        _timer?.Dispose();
        _timer = null;
        _showResults?.Clear();
        _showResults = null;
        _event?.Remove<ADEvent>(OnRewardADHandler);
        _ad = null;
        _event = null;
        _sdkData = null;
    }

    public void SendEvent(string currency, string eventName)
    {
        if (!FxReady) return;
        if (!ShowCollectWithEvent(currency, eventName, out var unitId, out var result) || result == null) return;
        switch (result.pickCondition)
        {
            case PickCondition.ad:
                _event?.Call(new FXPanel(unitId, result.currency!, result.value, direct: false, doubleRule: false));
                break;
            case PickCondition.direct:
                _event?.Call(new FXPanel(unitId, result.currency!, result.value, direct: true, doubleRule: false));
                break;
            case PickCondition.doubleRule:
                _event?.Call(new FXPanel(unitId, result.currency!, result.value, direct: false, doubleRule: true));
                break;
            case PickCondition.nopop:
                CollectCash(unitId, result);
                break;
        }
    }

    /// <summary>
    /// Asks the SDK about a cash event; a shown offer is kept as pending under its unit id. A
    /// double offer comes back from the rules halved and is doubled back here.
    /// </summary>
    public bool ShowCollectWithEvent(string currency, string name, out string unitId, out CanShowResult? value)
    {
        if (!FxReady)
        {
            value = null;
            unitId = string.Empty;
            return false;
        }
        var result = RdmApi.ShowCollectWithEvent(currency, name);
        if (result.pickCondition == PickCondition.doubleRule) result.value *= 2;
        unitId = RuntimeHelpers.GetHashCode(result).ToString(CultureInfo.InvariantCulture);
        if (result.canShow && _showResults != null) _showResults[unitId] = result;
        value = result;
        return result.canShow;
    }

    public float GetCurrentCash(string currency) => RdmApi.GetCash(currency);

    public string GetCurrentCashStr(string currency) => string.Format(CultureInfo.CurrentCulture, "{0:F}", GetCurrentCash(currency));

    public float GetTargetCash(string currency, int index) => RdmApi.GetRdmItemByIndex(currency, index)?.value ?? 0f;

    public void CollectCash(string unitId)
    {
        if (_showResults != null && _showResults.TryGetValue(unitId, out var result)) CollectCash(unitId, result);
    }

    public void SubCash(string currency, float value)
    {
        var achievements = RdmSdk.instance?.achievementManager ?? throw new InvalidOperationException("The redeem SDK object does not exist.");
        achievements.SubCash(currency, value);
        achievements.Save();
        _event?.Call(new FXMoney(currency, -value));
    }

    public string CentToString(float cent) => string.Format(CultureInfo.CurrentCulture, "{0:F}", cent);

    // Paid at most once: the first payment removes the offer.
    private void CollectCash(string unitID, CanShowResult result)
    {
        RdmApi.CollectCash(result);
        _event?.Call(new FXMoney(result.currency!, result.value));
        _showResults?.Remove(unitID);
    }

    private void OnRewardADHandler(ADEvent e)
    {
        if (RdmSdk.instance == null) return;
        RdmApi.IncShowAdNumber();
        if (e.UnitID == null || _showResults == null || !_showResults.TryGetValue(e.UnitID, out var offer)) return;
        switch (e.Status)
        {
            case ADStatus.GIVEN:
                CollectCash(e.UnitID, offer);
                break;
            case ADStatus.FAIL:
            case ADStatus.CLOSE:
                _showResults.Remove(e.UnitID);
                break;
        }
    }

    private void GetAttribution(AttributionInfo info)
    {
        var ads = AdsSdk.Find(world);
        var facts = ads?.GetStaticInfo();
        var initInfo = new InitInfo
        {
            gameId = facts?.GameId ?? AdDevice.GameId,
            system = facts?.System ?? "",
            idfa = facts?.Idfa ?? "",
            appVersion = facts?.AppVersion ?? "",
            deviceId = facts?.DeviceId ?? "",
            channel = info.network,
            packageName = facts?.PackageName ?? AdDevice.PackageName,
        };
        RdmApi.Init(initInfo, _ =>
        {
            world.Log.Info("FXManager Success");
            _event?.Call(new FXOpen(true, null));
        }, message =>
        {
            world.Log.Info("FXManager Fail");
            _event?.Call(new FXOpen(false, message));
        });
    }

    // The SDK object on its own surviving node, with what it works with. Without a redeem server
    // (a game put together without one) the SDK never opens and the reward entries stay hidden.
    // A test may put its own HTTP client in the world's services to script the server.
    private bool CreateSdk()
    {
        if (!world.Services.TryGet<RdmEndpoint>(out var endpoint))
        {
            world.Log.Warning("Cash service: no redeem server is configured; the cash features stay hidden.");
            return false;
        }
        IAnalyticsSink analytics = AdsSdk.Find(world) is { } ads ? new AdsSdkAnalytics(ads) : new NoAnalytics();
        world.Services.Set(new RdmSdkServices(preferences, endpoint, analytics, paths.DataFolder)
        {
            Http = world.Services.TryGet<HttpClient>(out var http) ? http : RdmSdkServices.DefaultHttp,
        });
        world.Scenes.Persistent.CreateNode(SdkNodeName).AddComponent<RdmSdk>();
        return true;
    }

    private sealed class NoAnalytics : IAnalyticsSink
    {
        public void Upload(string eventName, IReadOnlyDictionary<string, string> parameters)
        {
        }
    }
}
