namespace Coingrove.Game.Tweens;

/// <summary>One step of a sequence: tweens that play together, then a pause.</summary>
public sealed class SeqItem
{
    public List<TweenItem> Tweens { get; } = [];

    /// <summary>Seconds to wait after the step's tweens finished.</summary>
    public float DelayAfter { get; set; }
}
