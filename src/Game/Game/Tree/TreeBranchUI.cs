/*
 * Two fill tweens serve both as the branch's visible bars and as its production clock. TreeBranch
 * polls the playing flags each update and starts a bar that is not running; when the bar fills,
 * the callback that TreeBranch bound through BindCallBack is run. Awake has to resolve the child
 * nodes first, since the other methods use them unchecked. Rain arrives separately, through an
 * event handler registered only while the widget is enabled.
 */
using System.Globalization;
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Utils;
using Hearth;

namespace Coingrove.Game.Game.Tree;

/// <summary>
/// A branch's widget on the low UI layer: two filling bars that are the branch's production
/// timers (money and props), the prop count, the branch's money store, its prop icon and a badge
/// with the rain multiplier while money rain falls.
/// </summary>
public sealed class TreeBranchUI : Behaviour
{
    private Tween _tweenMoneyProg;
    private Tween _tweenPropProg;
    /// <summary>
    /// The endless pulse of the rain badge; the two production bars have their own handles.
    /// </summary>
    private Tween _tween;
    private Action? _onMoneyCallBack;
    private Action? _onPropCallBack;
    private Action? _moneyDone;
    private Action? _propDone;
    private Action<object?>? _rainHandler;
    /// <summary>
    /// The bus registered on in OnEnable, kept so that OnDisable removes the handler from that same
    /// bus even if HearthCore.Main has changed since.
    /// </summary>
    private EventBus? _events;

    public Label TxtNum { get; private set; } = null!;

    public Label TxtAmount { get; private set; } = null!;

    public Label TxtRainMuti { get; private set; } = null!;

    public Image ImgRainMuti { get; private set; } = null!;

    public Image ImgProgMoney { get; private set; } = null!;

    public Image ImgProgProp { get; private set; } = null!;

    public Image ImgImgProgBg { get; private set; } = null!;

    public Image ImgIcon { get; private set; } = null!;

    public Sprite? SptProgMoneyOrg { get; set; }

    public Sprite? SptImgProgBgOrg { get; set; }

    public Sprite? SptProgMoneyChg { get; set; }

    public Sprite? SptImgProgBgChg { get; set; }

    public RectTransform ThisRect { get; private set; } = null!;

    /// <summary>
    /// False once the bar has filled or been killed, which is the cue for TreeBranch.OnUpdate to
    /// start the next round.
    /// </summary>
    public bool IsPlayingMoney => _tweenMoneyProg.IsPlaying;

    public bool IsPlayingProp => _tweenPropProg.IsPlaying;

    protected override void Awake()
    {
        ThisRect = Node.GetComponent<RectTransform>() ?? Node.AddComponent<RectTransform>();
        // The property names double as node names, so renaming a property here without renaming
        // the template's node makes Awake throw.
        TxtNum = Part<Label>(nameof(TxtNum));
        TxtAmount = Part<Label>(nameof(TxtAmount));
        TxtRainMuti = Part<Label>(nameof(TxtRainMuti));
        ImgRainMuti = Part<Image>(nameof(ImgRainMuti));
        ImgProgMoney = Part<Image>(nameof(ImgProgMoney));
        ImgProgProp = Part<Image>(nameof(ImgProgProp));
        ImgImgProgBg = Part<Image>(nameof(ImgImgProgBg));
        ImgIcon = Part<Image>(nameof(ImgIcon));
        // Reads the callback field when the bar completes, not when it starts, so a rebinding
        // during a round takes effect for that round.
        _moneyDone = () => _onMoneyCallBack?.Invoke();
        _propDone = () => _onPropCallBack?.Invoke();
        _rainHandler = OnRainHandler;
    }

    protected override void OnEnable()
    {
        ImgRainMuti.Node.SetActive(false);
        _events = HearthCore.Main?.Events;
        _events?.Register(GameEventNames.EventToUIRainState, _rainHandler!, GameEventNames.Group);
    }

    protected override void OnDisable()
    {
        _events?.Remove(_rainHandler!, GameEventNames.EventToUIRainState, GameEventNames.Group);
        _events = null;
    }

    /// <summary>Puts a rented widget under <paramref name="parent"/> with empty money and full prop bars.</summary>
    public void OnRent(Node parent)
    {
        KillMoneyTween();
        KillPropTween();
        Node.SetParent(parent, false);
        Node.LocalScale = Vector3.One;
        ImgProgMoney.FillAmount = 0;
        // Must follow KillPropTween, which empties the bar. A full bar is also what a branch at
        // its prop limit shows, as no new round starts there.
        ImgProgProp.FillAmount = 1;
    }

    public void KillMoneyTween()
    {
        _tweenMoneyProg.Kill();
        ImgProgMoney.FillAmount = 0;
        _tweenMoneyProg = default;
    }

    public void KillPropTween()
    {
        _tweenPropProg.Kill();
        ImgProgProp.FillAmount = 0;
        _tweenPropProg = default;
    }

    public void BindCallBack(Action? onMoney, Action? onProp)
    {
        _onMoneyCallBack = onMoney;
        _onPropCallBack = onProp;
    }

    public void DoMoneyProgOnce(float duration)
    {
        // Killing first sets the fill to 0, so the tween runs the whole way from 0 to 1. With
        // linear easing the fill equals the share of time elapsed: 0.25 after a quarter of the
        // duration.
        KillMoneyTween();
        _tweenMoneyProg = ImgProgMoney.DOFillAmount(1, duration).SetEase(Ease.Linear).OnComplete(_moneyDone);
    }

    public void DoPropProgOnce(float duration)
    {
        KillPropTween();
        _tweenPropProg = ImgProgProp.DOFillAmount(1, duration).SetEase(Ease.Linear).OnComplete(_propDone);
    }

    public void SetNum(int cur, int max) => TxtNum.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", cur, max);

    /// <summary>
    /// Shows the branch's store. The store itself may run below zero (a touch takes the tap amount
    /// whatever was produced); a player reads a negative amount as a debt, so the widget shows 0.
    /// </summary>
    public void SetMoneyAmount(double amount) => TxtAmount.Text = GameEx.FormatNum(Math.Max(0, amount));

    public void SetIcon(Sprite? sprite) => ImgIcon.Sprite = sprite;

    /// <summary>
    /// Sets the anchored position, so the value is measured from the widget's anchor in its parent,
    /// not in world space.
    /// </summary>
    public void UpdateUIGlobalPos(Vector2 pos) => ThisRect.AnchoredPosition = pos;

    /// <summary>True: the rain look of the money bar and its background; false: the normal look.</summary>
    public void ChangePropBg(bool isChange)
    {
        ImgProgMoney.Sprite = isChange ? SptProgMoneyChg : SptProgMoneyOrg;
        ImgImgProgBg.Sprite = isChange ? SptImgProgBgChg : SptImgProgBgOrg;
    }

    private void OnRainHandler(object? payload)
    {
        if (payload is not EventToUIRainState rain) return;
        // Stops the old pulse before any new one, or a second start event would leave two endless
        // tweens driving the same scale.
        _tween.Kill();
        if (rain.IsStart)
        {
            TxtRainMuti.Text = "x" + rain.Muti.ToString(CultureInfo.InvariantCulture);
            ImgRainMuti.Node.SetActive(true);
            ImgRainMuti.Node.LocalScale = Vector3.One;
            // Grows from 1 to 1.2 in 1.5 seconds and shrinks back in the next 1.5, until killed.
            _tween = ImgRainMuti.Node.DOScale(1.2f, 1.5f).SetLoops(-1, LoopType.Yoyo);
            ChangePropBg(true);
        }
        else if (rain.IsFinish)
        {
            ImgRainMuti.Node.SetActive(false);
            // The killed pulse can stop anywhere between 1 and 1.2, so the scale is put back.
            ImgRainMuti.Node.LocalScale = Vector3.One;
            ChangePropBg(false);
        }
    }

    private T Part<T>(string name) where T : Component =>
        Node.FindDeep(name)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"The branch widget '{Node.Name}' has no {typeof(T).Name} named '{name}'.");
}
