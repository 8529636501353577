using Coingrove.Engine;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Game.App.Events;

namespace Coingrove.Game.UI.Layers;

/// <summary>
/// The high layer, over every page: a full-screen mask that fades in and out on "EventMaskSwitch"
/// (input is blocked while it shows), and a tip bubble that pops up for a moment on "EventTipMessage".
/// </summary>
public sealed class UIHighLayer : XExtraBehavior
{
    public const float TipInSeconds = 0.15f;
    public const float TipHoldSeconds = 1f;
    public const float TipOutSeconds = 0.3f;

    internal Image go_Mask = null!;
    internal Image go_Image = null!;
    internal Label go_TxtTip = null!;

    private Tween _tween;
    private Tween _seTip;

    protected override void OnEnable()
    {
        go_Mask.Node.SetActive(false);
        var events = RequireCore().Events;
        events.Register(GameEventNames.EventMaskSwitch, OnMaskSwitch, GameEventNames.Group);
        events.Register(GameEventNames.EventTipMessage, OnTipMessage, GameEventNames.Group);
    }

    protected override void OnDisable()
    {
        var events = RequireCore().Events;
        events.Remove(OnMaskSwitch, GameEventNames.EventMaskSwitch, GameEventNames.Group);
        events.Remove(OnTipMessage, GameEventNames.EventTipMessage, GameEventNames.Group);
    }

    protected override void OnDestroy()
    {
        _tween.Kill();
        _seTip.Kill();
    }

    private void OnMaskSwitch(object? payload)
    {
        if (payload is not EventMaskSwitch e) return;
        _tween.Kill();
        go_Mask.Color = e.Color;
        if (e.IsFadeToZero)
        {
            _tween = go_Mask.DOFade(0, e.Duration).OnComplete(() => go_Mask.Node.SetActive(false));
            return;
        }
        go_Mask.Node.SetActive(true);
        go_Mask.Color = e.Color.WithAlpha(0);
        _tween = go_Mask.DOFade(1, e.Duration);
    }

    private void OnTipMessage(object? payload)
    {
        if (payload is not EventTipMessage e) return;
        _seTip.Kill();
        go_Image.Node.SetActive(true);
        go_Image.Color = go_Image.Color.WithAlpha(0);
        go_TxtTip.Node.LocalScale = new System.Numerics.Vector3(0, 0, 1);
        go_TxtTip.Text = e.Message;
        _seTip = World.Tweens().Sequence()
            .Append(go_Image.DOFade(1, TipInSeconds))
            .Join(go_TxtTip.Node.DOScale(1, TipInSeconds).SetEase(Ease.OutBack))
            .AppendInterval(TipHoldSeconds)
            .Append(go_Image.DOFade(0, TipOutSeconds))
            .Join(go_TxtTip.Node.DOScale(0.5f, TipOutSeconds).SetEase(Ease.Linear))
            .OnComplete(() => go_Image.Node.SetActive(false));
    }
}
