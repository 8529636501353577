using Coingrove.Engine.Tweening;

namespace Coingrove.Engine.Animation;

/// <summary>
/// A value over time from keyframes (sorted by time). Before the first key it holds the first
/// value, after the last the last value; between keys it eases with the later key's ease.
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] _keys;

    public Curve(params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one keyframe.", nameof(keys));
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>The same value at every time.</summary>
    public static Curve Constant(float value) => new(new Keyframe(0, value));

    /// <summary>A straight line from <paramref name="from"/> at 0 to <paramref name="to"/> at 1.</summary>
    public static Curve Linear(float from, float to) => new(new Keyframe(0, from), new Keyframe(1, to, Ease.Linear));

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>Time of the last key.</summary>
    public float Duration => _keys[^1].Time;

    public float Evaluate(float time)
    {
        if (time <= _keys[0].Time) return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time > b.Time) continue;
            var a = _keys[i - 1];
            var span = b.Time - a.Time;
            var t = span <= 0 ? 1f : (time - a.Time) / span;
            return a.Value + (b.Value - a.Value) * EaseFunctions.Evaluate(b.Ease, t);
        }
        return _keys[^1].Value;
    }
}
