using Coingrove.Engine;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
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

    /// <summary>A long tip (a file's path, a refusal's reason) stays up this long at most.</summary>
    public const float LongTipHoldSeconds = 5f;

    // Reading time a long tip gets per character beyond what fits one line.
    private const float SecondsPerCharacter = 0.05f;
    private const float LongTipFontScale = 0.7f;

    // Room kept above and below the lines of a grown bubble, so a tip of three lines or more
    // does not run into its edges.
    private const float LongTipMargin = 24f;

    internal Image go_Mask = null!;
    internal Image go_Image = null!;
    internal Label go_TxtTip = null!;

    private Tween _tween;
    private Tween _seTip;
    private float _tipFontSize;
    private System.Numerics.Vector2 _bubbleSize;

    protected override void Awake()
    {
        _tipFontSize = go_TxtTip.FontSize;
        _bubbleSize = go_Image.RectTransform.Size;
        base.Awake();
    }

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
        var hold = FitTip();
        _seTip = World.Tweens().Sequence()
            .Append(go_Image.DOFade(1, TipInSeconds))
            .Join(go_TxtTip.Node.DOScale(1, TipInSeconds).SetEase(Ease.OutBack))
            .AppendInterval(hold)
            .Append(go_Image.DOFade(0, TipOutSeconds))
            .Join(go_TxtTip.Node.DOScale(0.5f, TipOutSeconds).SetEase(Ease.Linear))
            .OnComplete(() => go_Image.Node.SetActive(false));
    }

    /// <summary>
    /// A tip that does not fit the bubble is written smaller in a bubble grown to hold it, and
    /// stays up long enough to read; returns how long it stays.
    /// </summary>
    private float FitTip()
    {
        go_TxtTip.FontSize = _tipFontSize;
        go_Image.Sized(_bubbleSize);
        var room = go_TxtTip.RectTransform.Size.Y;
        var needed = go_TxtTip.PreferredSize.Y;
        if (needed <= room) return TipHoldSeconds;
        go_TxtTip.FontSize = _tipFontSize * LongTipFontScale;
        needed = go_TxtTip.PreferredSize.Y;
        go_Image.Sized(_bubbleSize.X, MathF.Max(_bubbleSize.Y, _bubbleSize.Y - room + needed + LongTipMargin));
        return MathF.Min(LongTipHoldSeconds, TipHoldSeconds + go_TxtTip.Text.Length * SecondsPerCharacter);
    }
}
