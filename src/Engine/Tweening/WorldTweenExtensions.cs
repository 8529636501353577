namespace Coingrove.Engine.Tweening;

/// <summary>Reaches a world's tweens: <c>world.Tweens().Sequence()</c>.</summary>
public static class WorldTweenExtensions
{
    /// <summary>The world's tween system, added on first use.</summary>
    public static TweenSystem Tweens(this World world) => TweenSystem.Of(world);
}
