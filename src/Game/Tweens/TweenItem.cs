namespace Coingrove.Game.Tweens;

/// <summary>One tween of a sequence step; ready ones are prepared when the sequence is.</summary>
public sealed class TweenItem
{
    public TweenComponentBase? TweenComponent { get; set; }

    public bool ReadyOnSequenceStart { get; set; }
}
