using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Sdk;
using Hearth;

namespace Coingrove.Game.UI.Daily;

/// <summary>
/// One day of the seven-day sign-in: signed (grey, ticked), missed (made up by a video), still to
/// come (grey) or today (a tap signs it). A day that asked for a video waits for its outcome.
/// </summary>
public sealed class ItemSign : Behaviour
{
    private IEvent? _events;

    public Image ImgIcon { get; set; } = null!;
    public Node IconAd { get; set; } = null!;
    public Node IconSignIn { get; set; } = null!;
    public Label TxtTitle { get; set; } = null!;
    public Label TxtMoney { get; set; } = null!;
    public XScaleButton BtnItem { get; set; } = null!;

    /// <summary>The tile's look for each state (set by the template; null keeps the current one).</summary>
    public Sprite? TileNormal { get; set; }
    public Sprite? TileToday { get; set; }
    public Sprite? TileMissed { get; set; }

    public int dayNo { get; private set; }

    public ESignStaus Status { get; private set; }

    public Action<int>? OnSign { get; private set; }

    /// <summary>This day asked for a video and waits for how it ends.</summary>
    public bool isFireAd { get; private set; }

    protected override void Awake()
    {
        _events = CoreServices.Find<IEvent>(World);
        _events?.Register<ADEvent>(OnAdHandler);
    }

    protected override void OnDestroy() => _events?.Remove<ADEvent>(OnAdHandler);

    /// <summary>Shows day <paramref name="day"/> in its state; <paramref name="money"/> is not shown.</summary>
    public void Set(int money, int day, ESignStaus signStaus, Action<int> onSign)
    {
        _ = money;
        dayNo = day;
        TxtTitle.Text = "DAY" + day;
        ImgIcon.SetNativeSize();
        OnSign = onSign;
        Staus(signStaus);
    }

    public void Staus(ESignStaus signStaus)
    {
        Status = signStaus;
        BtnItem.OnClick.RemoveAllListeners();
        IconAd.SetActive(false);
        IconSignIn.SetActive(false);
        var button = BtnItem.Node.GetComponent<Button>()!;
        GameEx.SetGray(button, false);
        SetTile(TileNormal);
        switch (signStaus)
        {
            case ESignStaus.ESignSuc:
                GameEx.SetGray(button, true);
                IconSignIn.SetActive(true);
                break;
            case ESignStaus.ESignFail:
                SetTile(TileMissed);
                IconAd.SetActive(true);
                BtnItem.OnClick.AddListener(OnMissedClick);
                break;
            case ESignStaus.ESignCannt:
                GameEx.SetGray(button, true);
                break;
            case ESignStaus.ESignToday:
                SetTile(TileToday);
                BtnItem.OnClick.AddListener(OnTodayClick);
                break;
        }
    }

    private void SetTile(Sprite? sprite)
    {
        if (sprite != null && BtnItem.Node.GetComponent<Image>() is { } tile) tile.Sprite = sprite;
    }

    private void OnTodayClick()
    {
        OnSign?.Invoke(dayNo);
        Staus(ESignStaus.ESignSuc);
    }

    private void OnMissedClick()
    {
        var core = CoreServices.FindCore(World);
        var ad = core?.Resolve<IAD>();
        if (ad != null && ad.IsRewardReady())
        {
            isFireAd = true;
            ad.ShowRewardAd(GameConst.Ad_Daily, false);
            return;
        }
        core?.ShowTip(new EventTipMessage());
    }

    /// <summary>The first event that ends the video clears the wait; a paid "Ad_Daily" video signs this day.</summary>
    private void OnAdHandler(ADEvent e)
    {
        if (!isFireAd || e.Status is not (ADStatus.GIVEN or ADStatus.CLOSE or ADStatus.FAIL)) return;
        isFireAd = false;
        if (e.Status != ADStatus.GIVEN || e.UnitID != GameConst.Ad_Daily) return;
        OnSign?.Invoke(dayNo);
        Staus(ESignStaus.ESignSuc);
    }
}
