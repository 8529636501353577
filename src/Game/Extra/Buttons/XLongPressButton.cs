using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Events;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Tweens;
using R3;

namespace Coingrove.Game.Extra.Buttons;

/// <summary>
/// A press handler with hold-to-repeat (the upgrade button). A tap shorter than
/// <see cref="_LongPressDelay"/> clicks on release; holding calls <see cref="LongPressHandler"/>
/// with 1, 2, 3... first after the delay, then every <see cref="_LongPressCallInterval"/>, and
/// the release then does not click. Leaving the button during a press cancels its click. Every
/// wait runs on the game clock.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The engine's lifecycle ends it: the hold stops on disable and destroy, the animations on destroy.")]
public sealed class XLongPressButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private readonly CancellationTokenSource _destroyed = new();
    private Vector3 _initScale = Vector3.One;
    private UIEvent? _clickHandler;
    private UIEvent? _upHandler;
    private CancellationTokenSource? _asynLongPress;
    private bool _isTriggerLongPress;
    private bool _isExit;
    private IAudio? _audio;
    private bool _isPauseLongPress;

    public string AudioName { get; set; } = "click";

    public bool ClickAnim { get; set; } = true;

    public bool IsUseAudio { get; set; } = true;

    /// <summary>Seconds of each half of the press animation.</summary>
    public float ClickDuration { get; set; } = 0.2f;

    /// <summary>Pressed scale, relative to the scale at creation.</summary>
    public float ClickScaleTarget { get; set; } = 1.2f;

    /// <summary>Seconds of holding before the first repeat call.</summary>
    public float _LongPressDelay { get; set; } = 1f;

    /// <summary>Seconds between repeat calls.</summary>
    public float _LongPressCallInterval { get; set; } = 0.1f;

    /// <summary>Called with the repeat count while the button is held.</summary>
    public Action<int>? LongPressHandler { get; set; }

    public UIEvent OnClick => _clickHandler ??= new UIEvent();

    public UIEvent UpHandler => _upHandler ??= new UIEvent();

    /// <summary>The sound service; set by a test or found in the world's core at creation.</summary>
    public IAudio? Audio
    {
        get => _audio;
        set => _audio = value;
    }

    /// <summary>True while the hold has reached its first repeat call.</summary>
    public bool IsRepeating => _isTriggerLongPress;

    public void SwitchClickAnim(bool isAnim) => ClickAnim = isAnim;

    public void StopLongPressCallBack()
    {
        if (LongPressHandler != null) StopHold();
    }

    /// <summary>Suspends the repeat calls for <paramref name="delay"/> seconds (skipped rounds are not counted).</summary>
    public void TempPauseLongPress(float delay, Action? callBack) => PauseFor(delay, callBack).Forget(World, "long-press pause");

    public void OnPointerDown(PointerEventData eventData)
    {
        _isTriggerLongPress = false;
        _isExit = false;
        // The press starts from scale one, not from the scale at creation.
        if (ClickAnim) AnimateScale(Vector3.One, _initScale * ClickScaleTarget);
        if (IsUseAudio) _audio?.SimplePlaySound(AudioName, 0, "ogg");
        if (LongPressHandler != null) StartHold();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (ClickAnim) AnimateScale(_initScale * ClickScaleTarget, Vector3.One);
        if (!_isExit && !_isTriggerLongPress) _clickHandler?.Invoke();
        _upHandler?.Invoke();
        if (LongPressHandler != null) StopHold();
    }

    public void OnPointerExit(PointerEventData eventData) => _isExit = true;

    protected override void Awake()
    {
        _audio ??= CoreServices.Find<IAudio>(World);
        _initScale = Node.LocalScale == Vector3.Zero ? Vector3.One : Node.LocalScale;
    }

    protected override void OnDisable() => StopHold();

    protected override void OnDestroy()
    {
        StopHold();
        _destroyed.Cancel();
        _destroyed.Dispose();
    }

    private void AnimateScale(Vector3 from, Vector3 to) =>
        Tween.Play(World, from, to, ClickDuration).TakeUntil(_destroyed.Token).Subscribe(v => Node.LocalScale = v);

    private void StartHold()
    {
        StopHold();
        _asynLongPress = new CancellationTokenSource();
        Hold(_asynLongPress.Token).Forget(World, "long press");
    }

    private void StopHold()
    {
        _asynLongPress?.Cancel();
        _asynLongPress?.Dispose();
        _asynLongPress = null;
    }

    private async Task Hold(CancellationToken cancel)
    {
        _isPauseLongPress = false;
        await World.Scheduler.Delay(Milliseconds(_LongPressDelay), cancellation: cancel);
        _isTriggerLongPress = true;
        var count = 0;
        while (!cancel.IsCancellationRequested)
        {
            if (!_isPauseLongPress)
            {
                count++;
                LongPressHandler?.Invoke(count);
            }
            await World.Scheduler.Delay(Milliseconds(_LongPressCallInterval), cancellation: cancel);
        }
    }

    private async Task PauseFor(float delay, Action? callBack)
    {
        _isPauseLongPress = true;
        await World.Scheduler.Delay(Milliseconds(delay));
        _isPauseLongPress = false;
        callBack?.Invoke();
    }

    private static int Milliseconds(float seconds) => (int)(seconds * 1000);
}
