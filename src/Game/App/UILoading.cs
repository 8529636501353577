using Coingrove.Engine;

namespace Coingrove.Game.App;

/// <summary>
/// The loading curtain. It exists from the boot scene on, is visible from the first frame and is
/// hidden once by the game start: its alpha fades to 0 over half a second of game time, then the
/// curtain object is hidden.
/// </summary>
public sealed class UILoading : Behaviour
{
    public const float FadeDuration = 0.5f;

    private Action? _fade;

    /// <summary>The one curtain; set when it is created.</summary>
    public static UILoading? Ins { get; private set; }

    /// <summary>The curtain's opacity (its canvas group alpha): 1 opaque, 0 gone.</summary>
    public float Alpha { get; private set; } = 1f;

    /// <summary>True while a fade runs.</summary>
    public bool IsFading => _fade != null;

    public void Show()
    {
        StopFade();
        Alpha = 1f;
        Node.SetActive(true);
    }

    public void Hide()
    {
        StopFade();
        var from = Alpha;
        var elapsed = 0f;
        var world = World;
        _fade = () =>
        {
            elapsed += world.Time.DeltaTime;
            var t = Math.Clamp(elapsed / FadeDuration, 0f, 1f);
            Alpha = from * (1f - t);
            if (t < 1f) return;
            StopFade();
            Node.SetActive(false);
        };
        world.Scheduler.AddFrameCallback(_fade);
    }

    protected override void Awake()
    {
        Ins = this;
        Node.MarkSurviveSceneChange();
    }

    protected override void OnDestroy()
    {
        StopFade();
        if (Ins == this) Ins = null;
    }

    private void StopFade()
    {
        if (_fade == null) return;
        Node.World?.Scheduler.RemoveFrameCallback(_fade);
        _fade = null;
    }
}
