/*
 * Owns the redeem SDK's lifetime and wires its parts together. Awake claims the static instance
 * and builds the HTTP client, review manager and ledger from the world's services; Init then
 * starts the configuration load, and OnConfigLoaded opens or closes the SDK, notifies the game and
 * uploads analytics. RdmApi reaches this object through instance and rdmStatus, which OnDestroy
 * resets. Awake must have run before Init, which uses Http and _services.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Coingrove.Engine;
using Coingrove.Game.Redeem.Rules;

namespace Coingrove.Game.Redeem;

/// <summary>
/// The redeem SDK object: one per process, on a node that survives scene changes. It opens with
/// the remote configuration (or its cache) and then answers offers, keeps the ledger and submits
/// reviews; without a configuration it stays closed and every offer is refused with a reason.
/// </summary>
public sealed class RdmSdk : Behaviour
{
    /// <summary>
    /// These paths are resolved by RdmHttp against the endpoint's address.
    /// </summary>
    public const string RULE_URL = "/mulitConfigV2";
    public const string CASH_URL = "/submitV2";
    public const string TIME_UTL = "/timestamp";
    public const string RDM_SDK_VERSION = "rdmv2-v0.1.7";
    public const string ClosedMessage = "did not pass the rule";

    // The SDK's one object and its status, reached through the static facade.
#pragma warning disable CA2211
    public static RdmSdk? instance;
    public static RdmStatus rdmStatus = RdmStatus.NOT_INIT;
#pragma warning restore CA2211

    public InitInfo? initInfo;
    public RdmConfig? rdmConfig;
    /// <summary>
    /// True once Init has been called, even while the configuration is loading or after it failed;
    /// rdmStatus tells those states apart.
    /// </summary>
    public bool hasInit;
    public RdmCallbackManager? rdmCallbackManager;
    public RdmAchievementManager? achievementManager;
    public RdmPopManager? rdmPopManager;
    public Action<RdmConfig>? openRdmSuccess;
    public Action<string>? openRdmFail;

    private RdmSdkServices _services = null!;

    internal RdmHttp? Http { get; private set; }

    protected override void Awake()
    {
        // Set only if empty, so that a duplicate object can log its message without replacing the
        // live object's log; the object that stays assigns its own below.
        RdmBase.Logger ??= World.Log;
        if (instance != null && instance != this)
        {
            RdmBase.Log("rdm:object exists!");
            Node.Destroy();
            // A duplicate leaves before touching the static state or building any managers, so the
            // first object carries on undisturbed.
            return;
        }
        instance = this;
        RdmBase.Logger = World.Log;
        Node.MarkSurviveSceneChange();
        _services = World.Services.Get<RdmSdkServices>();
        Http = new RdmHttp(_services.Endpoint, _services.Http);
        rdmCallbackManager = new RdmCallbackManager(this);
        // The ledger takes Http in its constructor, so it has to be created after it.
        achievementManager = new RdmAchievementManager(new RdmStore(_services.Preferences), Http, _services.TimeZone);
    }

    protected override void OnDestroy()
    {
        // A duplicate destroyed by Awake also comes through here and must not clear the live
        // object's registration.
        if (instance != this) return;
        instance = null;
        rdmStatus = RdmStatus.NOT_INIT;
    }

    public void Init(InitInfo info)
    {
        RdmBase.Log("rdm:init the sdk object!");
        initInfo = info;
        hasInit = true;
        // Flag and status are set before Load because the load can complete synchronously from the
        // cache; setting INITING afterwards would overwrite the final status.
        rdmStatus = RdmStatus.INITING;
        new RdmConfigManager(info, Http!, World.Scheduler, _services.DataFolder, OnConfigLoaded).Load();
    }

    private void OnConfigLoaded(RdmConfig? config)
    {
        // Kept even when the SDK stays closed: null after a failed load, or a configuration with
        // isSuccess false and no currencies.
        rdmConfig = config;
        var opened = config?.isSuccess == true;
        Upload("rdm_open", new()
        {
            ["rdm_sdk_version"] = RDM_SDK_VERSION,
            ["is_open"] = opened.ToString(),
            ["open_times"] = achievementManager!.GetOpenTimes().ToString(CultureInfo.InvariantCulture),
        });
        if (opened)
        {
            // The pop manager and status are ready before the callback runs, so the game can ask
            // for an offer from inside it.
            rdmPopManager = new RdmPopManager(config!, achievementManager, _services.Random, _services.UnixNow);
            rdmStatus = RdmStatus.RDM_OPEN;
            openRdmSuccess?.Invoke(config!);
            // Sent after the callback, so ledger changes the game makes directly inside it are
            // part of the uploaded snapshot.
            Upload("rdm_status", new() { ["archieves"] = Achievements() });
        }
        else
        {
            rdmStatus = RdmStatus.RDM_CLOSE;
            openRdmFail?.Invoke(ClosedMessage);
            Upload("rdm_status", new() { ["reason"] = ClosedMessage, ["archieves"] = Achievements() });
        }
    }

    /// <summary>
    /// Analytics parameters are strings, so the whole ledger is packed into one JSON text.
    /// </summary>
    private string Achievements()
    {
        var all = new JsonObject();
        foreach (var (key, value) in achievementManager!.GetAllAchievement()) all[key] = value;
        return all.ToJsonString();
    }

    private void Upload(string eventName, Dictionary<string, string> parameters) => _services.Analytics.Upload(eventName, parameters);
}
