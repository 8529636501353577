/*
 * Bounds drawing to a window rectangle; nested clips narrow through Intersect, and an infinite
 * width marks the unclipped case.
 */
namespace Coingrove.Engine.Rendering;

/// <summary>An axis-aligned clip rectangle in window pixels, origin bottom left.</summary>
public readonly record struct ClipRect(float X, float Y, float Width, float Height)
{
    /// <summary>No clipping.</summary>
    public static readonly ClipRect None = new(float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);

    public bool IsNone => float.IsInfinity(Width);

    public float XMax => X + Width;

    public float YMax => Y + Height;

    public ClipRect Intersect(ClipRect o)
    {
        // None must leave early: its XMax is negative plus positive infinity, NaN, which would
        // spread through Min and Max.
        if (IsNone) return o;
        if (o.IsNone) return this;
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        // Disjoint spans 0..10 and 20..30 give x = 20 and width max(0, 10 - 20) = 0, never
        // negative.
        return new ClipRect(x, y, Math.Max(0, Math.Min(XMax, o.XMax) - x), Math.Max(0, Math.Min(YMax, o.YMax) - y));
    }

    public bool Contains(System.Numerics.Vector2 p) => IsNone || (p.X >= X && p.Y >= Y && p.X <= XMax && p.Y <= YMax);
}
