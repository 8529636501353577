using System.Numerics;

namespace Coingrove.Engine.Tweening;

/// <summary>
/// A tween of a float, a 2D or 3D vector or a colour, all carried as a <see cref="Vector4"/> so one
/// pooled type serves every value kind. The getter and setter are static delegates over a state
/// object, which lets shortcuts run without closures.
/// </summary>
internal sealed class ValueTweenCore : TweenCore
{
    internal object? GetState;
    internal object? SetState;
    internal Func<object, Vector4> Getter = null!;
    internal Action<object, Vector4> Setter = null!;
    internal Vector4 StartValue;
    internal Vector4 EndValue;

    /// <summary>The x channel is an angle in degrees that turns the short way.</summary>
    internal bool ShortestAngle;

    private Vector4 _change;
    private Vector4 _end;

    protected override void Startup()
    {
        StartValue = Getter(GetState!);
        var end = Relative ? StartValue + EndValue : EndValue;
        if (ShortestAngle) end.X = StartValue.X + DeltaAngle(StartValue.X, end.X);
        _end = end;
        _change = end - StartValue;
    }

    protected override void Render(double time, bool rewinding)
    {
        var t = Duration > 0 ? (float)(time / Duration) : 1f;
        var eased = EaseFunctions.Evaluate(Ease, t, Overshoot);
        // The last frame lands on the end value exactly, free of rounding.
        Setter(SetState!, t >= 1f ? _end : StartValue + _change * eased);
    }

    protected override void ResetState()
    {
        GetState = SetState = null;
        Getter = null!;
        Setter = null!;
        StartValue = EndValue = _change = _end = default;
        ShortestAngle = false;
    }

    /// <summary>Shortest signed turn from <paramref name="from"/> to <paramref name="to"/>, in -180..180.</summary>
    internal static float DeltaAngle(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d < -180f) d += 360f;
        return d;
    }
}
