using System.Numerics;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Trails;

/// <summary>
/// A ribbon that follows its node through the world: while <see cref="Emitting"/> it drops a point
/// whenever the node has moved <see cref="MinVertexDistance"/> from the last one, and every point
/// fades out <see cref="Time"/> seconds after it was dropped. Width and colour run along the trail
/// from the head (0, at the node) to the tail (1). Points are kept in world space.
/// </summary>
public sealed partial class TrailRenderer : Renderer
{
    private TrailPoint[] _points = new TrailPoint[32];
    private int _start;
    private int _count;
    private double _clock;

    private readonly record struct TrailPoint(Vector3 Position, double Born);

    /// <summary>Seconds a point lives.</summary>
    public float Time { get; set; } = 0.5f;

    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>Width along the trail (head 0 to tail 1), times <see cref="WidthMultiplier"/>.</summary>
    public Curve Width { get; set; } = Curve.Linear(1f, 0f);

    public float WidthMultiplier { get; set; } = 0.3f;

    /// <summary>Colour along the trail (head 0 to tail 1).</summary>
    public Gradient Color { get; set; } = Gradient.Between(Engine.Color.White, Engine.Color.White.WithAlpha(0f));

    /// <summary>Drops new points while true; existing points still fade.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Ignore the game's time scale.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>Dropped points plus, while emitting, the live head at the node when it has left the last point.</summary>
    public int PositionCount => _count + (HasHead ? 1 : 0);

    private bool HasHead => Emitting && _count > 0 && Node.World != null && Node.ActiveInHierarchy && Enabled
        && Vector3.DistanceSquared(Last.Position, Node.Position) > 1e-10f;

    /// <summary>Point <paramref name="index"/>, from the tail (0) to the head (last).</summary>
    public Vector3 GetPosition(int index)
    {
        if ((uint)index >= (uint)PositionCount) throw new ArgumentOutOfRangeException(nameof(index), index, $"The trail has {PositionCount} points.");
        return index == _count ? Node.Position : _points[(_start + index) % _points.Length].Position;
    }

    /// <summary>Copies the points, tail first, into <paramref name="into"/>; returns how many.</summary>
    public int GetPositions(Span<Vector3> into)
    {
        var n = Math.Min(into.Length, PositionCount);
        for (var i = 0; i < n; i++) into[i] = GetPosition(i);
        return n;
    }

    /// <summary>Seconds since point <paramref name="index"/> (tail first) was dropped; 0 for the live head.</summary>
    public float GetAge(int index) => index >= _count ? 0f : (float)(_clock - _points[(_start + index) % _points.Length].Born);

    /// <summary>Removes every point; the trail starts again from where the node is.</summary>
    public void Clear()
    {
        _start = 0;
        _count = 0;
    }

    protected override void LateUpdate()
    {
        var t = World.Time;
        _clock += UseUnscaledTime ? t.UnscaledDeltaTime : t.DeltaTime;
        while (_count > 0 && _clock - _points[_start].Born >= Time)
        {
            _start = (_start + 1) % _points.Length;
            _count--;
        }
        if (!Emitting) return;
        var here = Node.Position;
        if (_count == 0 || Vector3.Distance(Last.Position, here) >= MinVertexDistance) Add(here);
    }

    private TrailPoint Last => _points[(_start + _count - 1) % _points.Length];

    private void Add(Vector3 position)
    {
        if (_count == _points.Length)
        {
            var bigger = new TrailPoint[_points.Length * 2];
            for (var i = 0; i < _count; i++) bigger[i] = _points[(_start + i) % _points.Length];
            _points = bigger;
            _start = 0;
        }
        _points[(_start + _count) % _points.Length] = new TrailPoint(position, _clock);
        _count++;
    }
}
