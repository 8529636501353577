namespace Coingrove.Art.Sound;

/// <summary>A small seeded random generator (xorshift), so every sound comes out the same on every machine.</summary>
public sealed class Rng(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public uint NextUInt()
    {
        var x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return x;
    }

    /// <summary>0 ≤ value &lt; 1.</summary>
    public double Next() => NextUInt() / 4294967296.0;

    public double Range(double min, double max) => min + (max - min) * Next();

    public int Below(int count) => (int)(Next() * count);

    /// <summary>White noise, -1..1.</summary>
    public float Noise() => (float)(Next() * 2 - 1);
}
