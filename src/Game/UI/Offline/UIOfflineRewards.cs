using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Sdk;
using Coingrove.Game.I18n;
using Hearth.UI;

namespace Coingrove.Game.UI.Offline;

/// <summary>
/// Pays what the tree earned while the player was away: the base amount with the plain button or
/// the close button, twice that after a rewarded video. Which button shows is decided once, when
/// the panel opens, from whether a video is ready then. The game stays paused while it is open.
/// </summary>
public sealed class UIOfflineRewards : XExtraBehavior
{
    public const string BadArgumentsLog = "打开OfflinePanel的参数数量不对";

    private IAD _ad = null!;
    private IEntityManager _entityManager = null!;
    private IEvent _event = null!;
    private IConfigRead _configRead = null!;
    private IAudio _audio = null!;
    private double _baseEarning;
    private OfflineMsg? _offlineMsg;
    private bool _paid;
    private bool _doubleOffered;

    internal Label go_TxtTime = null!;
    internal Label go_TxtExplain = null!;
    internal Label go_TxtAmountNormal = null!;
    internal Label go_TxtAmountGlobal = null!;
    internal XScaleButton go_BtnGoto = null!;
    internal XScaleButton go_BtnDouble = null!;
    internal XScaleButton go_BtnClose = null!;

    /// <summary>The doubled amount's colour while the video offer stands.</summary>
    public Color DoubleColor { get; set; } = Color.White;

    /// <summary>The doubled amount's colour when no video was ready at opening.</summary>
    public Color NormalColor { get; set; } = new(0.62f, 0.62f, 0.62f, 1f);

    /// <summary>What a plain collect pays.</summary>
    public double BaseEarning => _baseEarning;

    protected override void Awake()
    {
        var core = RequireCore();
        _ad = core.Resolve<IAD>();
        _entityManager = core.Resolve<IEntityManager>();
        _event = core.Resolve<IEvent>();
        _configRead = core.Resolve<IConfigRead>();
        _audio = core.Resolve<IAudio>();
        _event.Register<ADEvent>(OnAdHandler);
        go_BtnClose.OnClick.AddListener(OnBtnCloseClick);
        base.Awake();
    }

    protected override void OnMessage(string msgName, object?[] msgParams)
    {
        if (msgName != PageMessages.Open) return;
        if (msgParams is not [OfflineMsg msg, ..])
        {
            World.Log.Error(BadArgumentsLog);
            Close();
            return;
        }
        _offlineMsg = msg;
        ShowOffer(_ad.IsRewardReady());

        go_TxtTime.Text = Time.ToHMS(msg.CacInterval);
        go_TxtExplain.Text = OfflineEarning.Explain(msg.Interval, msg.CacInterval, Localized.Text(RequireCore()));
        _baseEarning = OfflineEarning.Base(msg.CacInterval, _entityManager.TreeEntityExcute, _configRead.TreeLevelEx);
        go_TxtAmountNormal.Text = GameEx.FormatNum(_baseEarning);
        go_TxtAmountGlobal.Text = GameEx.FormatNum(_baseEarning * 2);

        _audio.PlayOpen();
        PauseGameWhileOpen(nameof(UIOfflineRewards));
    }

    /// <summary>
    /// The panel often opens as the game starts, before any video has loaded: the double offer
    /// then appears as soon as one is ready, rather than being lost for this return.
    /// </summary>
    protected override void Update()
    {
        if (_offlineMsg != null && !_paid && !_doubleOffered && _ad.IsRewardReady()) ShowOffer(true);
    }

    /// <summary>One of the two collect buttons, and the doubled amount bright or greyed to match.</summary>
    private void ShowOffer(bool doubleOffered)
    {
        _doubleOffered = doubleOffered;
        go_BtnGoto.Node.SetActive(!doubleOffered);
        go_BtnDouble.Node.SetActive(doubleOffered);
        go_BtnGoto.OnClick.RemoveAllListeners();
        go_BtnDouble.OnClick.RemoveAllListeners();
        if (doubleOffered) go_BtnDouble.OnClick.AddListener(OnDoubleClick);
        else go_BtnGoto.OnClick.AddListener(OnGotoClick);
        go_TxtAmountGlobal.Color = doubleOffered ? DoubleColor : NormalColor;
    }

    protected override void OnDestroy()
    {
        go_BtnClose.OnClick.RemoveListener(OnBtnCloseClick);
        go_BtnGoto.OnClick.RemoveAllListeners();
        go_BtnDouble.OnClick.RemoveAllListeners();
        _event?.Remove<ADEvent>(OnAdHandler);
    }

    private void OnGotoClick() => Pay(_baseEarning);

    /// <summary>Closing never loses the reward: it pays the base amount.</summary>
    private void OnBtnCloseClick()
    {
        _audio.PlayClose();
        Pay(_baseEarning);
    }

    private void OnDoubleClick()
    {
        if (_ad.IsRewardReady()) _ad.ShowRewardAd(GameConst.ADUnit_Offline, false);
    }

    private void OnAdHandler(ADEvent e)
    {
        if (e.Status == ADStatus.GIVEN && e.UnitID == GameConst.ADUnit_Offline) Pay(_baseEarning * 2);
    }

    /// <summary>Pays once: a second tap or a late video reward in the frame the panel closes adds nothing.</summary>
    private void Pay(double amount)
    {
        if (_paid || _offlineMsg == null) return;
        _paid = true;
        var player = _entityManager.GameEntityExcute;
        player.AddMoneyAmount(amount);
        player.ClearOfflineTimeStamp();
        World.Log.Info($"Offline reward paid: {GameEx.FormatNum(amount)} for {_offlineMsg.CacInterval} s");
        Close();
    }
}
