using Coingrove.Engine;

namespace Coingrove.Game.App.Events;

/// <summary>Fades the high layer's full-screen mask in or out.</summary>
public class EventMaskSwitch(bool isFadeToZero, float duration)
{
    /// <summary>Opaque black unless the sender sets another colour.</summary>
    public Color Color { get; set; } = Color.Black;

    /// <summary>Seconds.</summary>
    public float Duration { get; } = duration;

    public bool IsFadeToZero { get; } = isFadeToZero;
}
