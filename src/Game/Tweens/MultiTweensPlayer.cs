using Coingrove.Engine;

namespace Coingrove.Game.Tweens;

/// <summary>Plays tweens by name (a page's "show" and "hide"); by default one at a time.</summary>
public sealed class MultiTweensPlayer : Behaviour
{
    /// <summary>Starting one stops the others.</summary>
    public bool SingleTween { get; set; } = true;

    public bool StopAllOnDestory { get; set; } = true;

    public List<TweenInfo> Tweens { get; } = [];

    public void BeginPlay(string name)
    {
        if (SingleTween) StopAll();
        var tween = Find(name);
        if (tween is { Playing: false }) tween.BeginPlay();
    }

    public void StopIf(string name)
    {
        var tween = Find(name);
        if (tween is { Playing: true }) tween.Stop();
    }

    public void StopAll()
    {
        foreach (var info in Tweens)
            if (info.Tween is { Playing: true }) info.Tween.Stop();
    }

    protected override void OnDestroy()
    {
        if (StopAllOnDestory) StopAll();
    }

    /// <summary>The tween listed under the name (the first if listed twice); null, with an error, when none is.</summary>
    private TweenComponentBase? Find(string name)
    {
        TweenInfo? first = null;
        var count = 0;
        foreach (var info in Tweens)
        {
            if (info.Name != name) continue;
            first ??= info;
            count++;
        }
        if (count > 1) World.Log.Error("[Multi Tweens Player]There are multiple tweens with the same name: " + name);
        if (first != null) return first.Tween;
        World.Log.Error("[Multi Tweens Player]" + Node.Name + " Not found tween by name: " + name);
        return null;
    }
}
