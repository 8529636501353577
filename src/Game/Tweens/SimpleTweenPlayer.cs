using Coingrove.Engine;

namespace Coingrove.Game.Tweens;

/// <summary>Plays and stops one tween (wired to a page's button or event).</summary>
public sealed class SimpleTweenPlayer : Behaviour
{
    public TweenComponentBase? Tween { get; set; }

    public void BeginPlay()
    {
        if (Tween is { Playing: false }) Tween.BeginPlay();
    }

    public void Stop()
    {
        if (Tween is { Playing: true }) Tween.Stop();
    }
}
