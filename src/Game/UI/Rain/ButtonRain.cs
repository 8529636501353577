using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Game.Extra.Buttons;

namespace Coingrove.Game.UI.Rain;

/// <summary>
/// The HUD's money-rain button, in three looks: waiting (a blue fill climbing for 180 seconds of
/// play, shortened by collects), ready (a pulsing golden cloud) and raining. Its clicks come
/// through the audio button on the same node.
/// </summary>
public sealed class ButtonRain : Behaviour
{
    private readonly RainCountdown _wait = new();
    private Tween? _rainIconTween;
    private XAudioButton? _button;

    public Image BtnBg { get; set; } = null!;
    public Node GroupUnRain { get; set; } = null!;
    public Node GroupReadyed { get; set; } = null!;
    public Node GroupRainning { get; set; } = null!;
    public Image go_RainProg { get; set; } = null!;
    public Image icon_readyRain { get; set; } = null!;
    public Sprite? spt_Rain { get; set; }
    public Sprite? spt_UnRain { get; set; }

    /// <summary>True while the waiting count runs.</summary>
    public bool IsReadyRain => _wait.IsRunning;

    /// <summary>Seconds waited toward the next rain.</summary>
    public float WaitedSeconds => _wait.Waited;

    public XAudioButton Button => _button ??= Node.GetComponent<XAudioButton>()
        ?? throw new InvalidOperationException($"ButtonRain on '{Node.FullPath}' needs an XAudioButton on the same node.");

    /// <summary>The waiting look; starts the 180-second count.</summary>
    public void SwitchToReady()
    {
        Show(GroupUnRain);
        if (BtnBg != null) BtnBg.Sprite = spt_UnRain ?? BtnBg.Sprite;
        SetTouch(false);
        IconReadyRain(false);
        _wait.Start();
        go_RainProg.FillAmount = 0;
    }

    /// <summary>The ready look: the rain can be started.</summary>
    public void SwitchToReadyed()
    {
        Show(GroupReadyed);
        IconReadyRain(true);
    }

    public void SwitchToRainning()
    {
        Show(GroupRainning);
        IconReadyRain(false);
        SetTouch(false);
        if (BtnBg != null) BtnBg.Sprite = spt_Rain ?? BtnBg.Sprite;
        _wait.Stop();
    }

    /// <summary>Takes <paramref name="factor"/> seconds off the wait (one per collect).</summary>
    public void FastDuration(float factor) => _wait.Fast(factor);

    public void SetTouch(bool isEnable) => Button.Interactable = isEnable;

    public void IconReadyRain(bool enable)
    {
        _rainIconTween?.Kill();
        _rainIconTween = null;
        icon_readyRain.Node.LocalScale = Vector3.One;
        if (!enable) return;
        _rainIconTween = icon_readyRain.Node.DOScale(1.1f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void LateUpdate()
    {
        if (!_wait.IsRunning) return;
        go_RainProg.FillAmount = _wait.Fill;
        if (!_wait.Tick(World.Time.DeltaTime)) return;
        SetTouch(true);
        SwitchToReadyed();
    }

    protected override void OnDestroy() => _rainIconTween?.Kill();

    private void Show(Node look)
    {
        GroupUnRain.SetActive(look == GroupUnRain);
        GroupReadyed.SetActive(look == GroupReadyed);
        GroupRainning.SetActive(look == GroupRainning);
    }
}
