namespace Coingrove.Engine.Animation;

/// <summary>Colours along 0..1, blended linearly between keys; held flat beyond the first and last key.</summary>
public sealed class Gradient
{
    private readonly (float Time, Color Color)[] _keys;

    public Gradient(params (float Time, Color Color)[] keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0) throw new ArgumentException("A gradient needs at least one colour key.", nameof(keys));
        _keys = [.. keys.OrderBy(k => k.Time)];
    }

    /// <summary>From <paramref name="start"/> at 0 to <paramref name="end"/> at 1.</summary>
    public static Gradient Between(Color start, Color end) => new((0f, start), (1f, end));

    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    public Color Evaluate(float t)
    {
        if (t <= _keys[0].Time) return _keys[0].Color;
        for (var i = 1; i < _keys.Length; i++)
        {
            var (bt, bc) = _keys[i];
            if (t > bt) continue;
            var (at, ac) = _keys[i - 1];
            var span = bt - at;
            return span <= 0 ? bc : Color.Lerp(ac, bc, (t - at) / span);
        }
        return _keys[^1].Color;
    }
}
