using Coingrove.Engine;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;

namespace Coingrove.Game.App;

/// <summary>
/// The loading curtain. It exists from the boot scene on, is visible from the first frame and is
/// hidden once by the game start: its alpha fades to 0 over half a second, then the curtain
/// object is hidden.
/// </summary>
public sealed class UILoading : Behaviour
{
    public const float FadeDuration = 0.5f;

    private Tween _fade;

    /// <summary>The one curtain; set when it is created.</summary>
    public static UILoading? Ins { get; private set; }

    private float _alpha = 1f;

    /// <summary>The curtain's canvas group, whose alpha is faded; set in the scene.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>The curtain's opacity (the alpha of its canvas group): 1 opaque, 0 gone.</summary>
    public float Alpha
    {
        get => _alpha;
        private set
        {
            _alpha = value;
            if (CanvasGroup != null) CanvasGroup.Alpha = value;
        }
    }

    /// <summary>True while the fade runs.</summary>
    public bool IsFading => _fade.IsActive;

    public void Show()
    {
        _fade.Kill();
        Alpha = 1f;
        Node.SetActive(true);
    }

    public void Hide()
    {
        _fade.Kill();
        _fade = World.Tweens().To(() => Alpha, a => Alpha = a, 0f, FadeDuration)
            .SetTarget(this)
            .OnComplete(() =>
            {
                Node.SetActive(false);
                // Loading is over once the board has been drawn under the fading curtain (its
                // drawing buffers grown, its fonts baked): what it all keeps goes to the old
                // generation now, in one pause before the first swipe instead of in the middle of one.
                AfterLoading.SettleMemory();
            });
    }

    protected override void Awake()
    {
        Ins = this;
        Node.MarkSurviveSceneChange();
    }

    protected override void OnDestroy()
    {
        _fade.Kill();
        if (Ins == this) Ins = null;
    }
}
