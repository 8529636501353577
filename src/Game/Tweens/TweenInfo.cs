namespace Coingrove.Game.Tweens;

/// <summary>A named tween of a <see cref="MultiTweensPlayer"/>.</summary>
public sealed class TweenInfo
{
    public string Name { get; set; } = "";

    public TweenComponentBase? Tween { get; set; }
}
