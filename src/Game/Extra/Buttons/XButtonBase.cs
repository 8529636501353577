using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Providers;
using R3;

namespace Coingrove.Game.Extra.Buttons;

/// <summary>
/// What every button of the family shares: it wraps the engine button on its own node, raises
/// <see cref="OnClick"/> on each click and then plays <see cref="AudioName"/>; subclasses add a
/// press and release animation. Animations stop when the node is destroyed.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Design", "CA1001", Justification = "The engine's lifecycle ends it: destroying the node cancels the animations.")]
public abstract class XButtonBase : Behaviour
{
    private readonly CancellationTokenSource _destroyed = new();
    private Button? _targetBtn;
    private IAudio? _audio;

    /// <summary>The click sound, without its ".ogg".</summary>
    public string AudioName { get; set; } = "click";

    public UIEvent OnClick { get; } = new();

    /// <summary>Forwards to the engine button.</summary>
    public bool Interactable
    {
        get => _targetBtn?.Interactable ?? false;
        set
        {
            if (_targetBtn != null) _targetBtn.Interactable = value;
        }
    }

    /// <summary>Runs a press animation until it ends or the node is destroyed; a finished one keeps nothing alive.</summary>
    protected void Animate<T>(Observable<T> animation, Action<T> apply) => animation.TakeUntil(_destroyed.Token).Subscribe(apply);

    /// <summary>The sound service; set by a test or found in the world's core at creation.</summary>
    public IAudio? Audio
    {
        get => _audio;
        set => _audio = value;
    }

    protected override void Awake()
    {
        _audio ??= CoreServices.Find<IAudio>(World);
        _targetBtn = Node.GetComponent<Button>()
            ?? throw new InvalidOperationException($"{GetType().Name} on '{Node.FullPath}' needs a Button on the same node.");
        _targetBtn.OnClick.AddListener(OnButtonClick);
        _targetBtn.OnDown.AddListener(OnButtonDown);
        _targetBtn.OnUp.AddListener(OnButtonUp);
    }

    protected override void OnDestroy()
    {
        _destroyed.Cancel();
        _destroyed.Dispose();
        if (_targetBtn != null)
        {
            _targetBtn.OnClick.RemoveListener(OnButtonClick);
            _targetBtn.OnDown.RemoveListener(OnButtonDown);
            _targetBtn.OnUp.RemoveListener(OnButtonUp);
        }
        _targetBtn = null;
        _audio = null;
    }

    /// <summary>The finger touched the button.</summary>
    protected virtual void OnPress()
    {
    }

    /// <summary>The finger let go.</summary>
    protected virtual void OnRelease()
    {
    }

    private void OnButtonClick()
    {
        OnClick.Invoke();
        _audio?.SimplePlaySound(AudioName, 0, "ogg");
    }

    private void OnButtonDown() => OnPress();

    private void OnButtonUp() => OnRelease();
}
