using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Sdk;
using Hearth;

namespace Coingrove.Game.UI.FlyGift;

/// <summary>
/// The gift that flies across the main screen on a wave every 45 s of running game (paused time
/// does not count). Tapped in flight it reports "FlyPP" to the cash service, whose collect panel
/// starts the next cycle when it closes; missed, it starts the next countdown after landing.
/// Its states travel as "EventToUIFlyGift", which it also sends to itself.
/// </summary>
public sealed class FlyGiftComp : Behaviour
{
    /// <summary>Seconds of one leg of a wave pass (four legs a pass).</summary>
    public const float LegSeconds = 2.5f;

    /// <summary>Seconds of the last move out past the right edge.</summary>
    public const float ExitSeconds = 2f;

    private HearthCore? _core;
    private Sequence _flygiftTween;
    private readonly Action _onSecond;
    private bool _counting;
    private float _sec;
    private EFlyGiftState _giftState;

    /// <summary>The flight area.</summary>
    public RectTransform RectPanel { get; set; } = null!;

    /// <summary>The gift itself.</summary>
    public XScaleButton go_BtnFlyGift { get; set; } = null!;

    /// <summary>Seconds of running game between flights.</summary>
    public float FlyGiftInterval { get; set; } = 45;

    public EFlyGiftState GiftState => _giftState;

    /// <summary>Whole seconds the running countdown still has to go; null when none runs.</summary>
    public int? SecondsLeft { get; private set; }

    public FlyGiftComp() => _onSecond = CountdownStep;

    protected override void Awake()
    {
        _core = CoreServices.FindCore(World);
        _core?.Events.Register(GameEventNames.EventToUIFlyGift, OnFlyGiftHandler, GameEventNames.Group);
        go_BtnFlyGift.OnClick.AddListener(OnBtnGiftClick);
        go_BtnFlyGift.Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        _core?.Events.Remove(OnFlyGiftHandler, GameEventNames.EventToUIFlyGift, GameEventNames.Group);
        go_BtnFlyGift.OnClick.RemoveListener(OnBtnGiftClick);
        StopCountdown();
        if (_flygiftTween.IsActive) _flygiftTween.Kill();
    }

    /// <summary>Stops the running countdown, if any, and starts a new one.</summary>
    public void FlyGiftRestart()
    {
        StopCountdown();
        _sec = FlyGiftInterval;
        _counting = true;
        CountdownStep();
        if (_counting) World.Scheduler.AddTicker(_onSecond, 1.0);
    }

    /// <summary>Starts the countdown unless the gift is flying, so a flight is never cut short.</summary>
    public void FlyGiftStart()
    {
        if (_giftState != EFlyGiftState.EStartFly) FlyGiftRestart();
    }

    /// <summary>One second of the countdown: only running game counts; at zero the gift takes off.</summary>
    private void CountdownStep()
    {
        if (!_counting || IsDestroyed) return;
        if (_sec <= 0)
        {
            StopCountdown();
            Send(EFlyGiftState.EStartFly);
            return;
        }
        if (AppManager.GameRunning) _sec -= 1;
        SecondsLeft = (int)MathF.Ceiling(_sec);
    }

    private void StopCountdown()
    {
        if (_counting) World.Scheduler.RemoveFrameCallback(_onSecond);
        _counting = false;
        SecondsLeft = null;
    }

    private void OnFlyGiftHandler(object? payload)
    {
        if (payload is not EventToUIFlyGift gift) return;
        _giftState = gift.State;
        switch (gift.State)
        {
            case EFlyGiftState.ETimeUp:
            case EFlyGiftState.EEnterNextCycle:
                FlyGiftRestart();
                break;
            case EFlyGiftState.EGiftClick:
                if (_flygiftTween.IsActive) _flygiftTween.Kill();
                go_BtnFlyGift.Node.SetActive(false);
                break;
            case EFlyGiftState.EStartFly:
                Fly();
                break;
        }
    }

    private void Fly()
    {
        var size = RectPanel.Rect.Size;
        float w = size.X / 2, h = size.Y / 2;
        var g = go_BtnFlyGift.Node.GetComponent<RectTransform>()!.Rect.Size.X;
        float minY = h / 3, maxY = h / 2, left = g / 2 - w, right = w - g / 2;
        var gift = go_BtnFlyGift.Node.GetComponent<RectTransform>()!;
        go_BtnFlyGift.Node.SetActive(true);
        gift.AnchoredPosition = new Vector2(left - g, minY);
        if (_flygiftTween.IsActive) _flygiftTween.Kill();
        var flight = World.Tweens().Sequence();
        foreach (var x in new[] { right, left, right })
        {
            flight.Append(Leg(gift, new Vector2(-x / 2, maxY)))
                .Append(Leg(gift, new Vector2(0, minY)))
                .Append(Leg(gift, new Vector2(x / 2, maxY)))
                .Append(Leg(gift, new Vector2(x, minY)));
        }
        flight.Append(gift.DOAnchorPosX(right + g, ExitSeconds).SetEase(Ease.Linear));
        flight.SetTarget(gift.Node);
        _flygiftTween = flight.OnComplete(() => Send(EFlyGiftState.ETimeUp));
    }

    private static Tween Leg(RectTransform gift, Vector2 to) => gift.DOAnchorPos(to, LegSeconds).SetEase(Ease.Linear);

    private void OnBtnGiftClick()
    {
        // The offer it brings is marked, so its collect panel starts the next round when it closes.
        if (_core != null) Rdm.Collect.FlyGiftOffers.For(World).Send(_core.Resolve<IFX>(), _core.Resolve<IEvent>());
        Send(EFlyGiftState.EGiftClick);
    }

    private void Send(EFlyGiftState state)
    {
        if (_core != null) _core.Events.Call(GameEventNames.EventToUIFlyGift, new EventToUIFlyGift(state), GameEventNames.Group);
        else OnFlyGiftHandler(new EventToUIFlyGift(state));
    }
}
