using Coingrove.Engine;
using Coingrove.Engine.Tweening;

namespace Coingrove.Game.Game.Board;

/// <summary>The ferris wheel: its wheel turns for ever while its cabins hang upright.</summary>
public sealed class DecorateComp4 : DecorateComp
{
    private Tween _turn;
    private Action? _keepCabinsUpright;

    /// <summary>Seconds per turn.</summary>
    public float Duraion { get; set; } = 12f;

    /// <summary>The turning part.</summary>
    public Node? Cycle { get; set; }

    /// <summary>Holder of the cabins, which stay level.</summary>
    public Node? CycleLayout { get; set; }

    protected override void OnEnable()
    {
        _turn.Kill();
        if (Cycle == null) return;
        _keepCabinsUpright ??= KeepCabinsUpright;
        // From upright to a full turn, restarting: -360 and 0 are the same pose.
        Cycle.LocalRotation = 0;
        _turn = Cycle.DOLocalRotateZ(-360, Duraion, RotateMode.FastBeyond360)
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Restart)
            .OnUpdate(_keepCabinsUpright);
    }

    protected override void OnDisable() => _turn.Kill();

    private void KeepCabinsUpright()
    {
        if (CycleLayout == null) return;
        foreach (var cabin in CycleLayout.Children) cabin.Rotation = 0;
    }
}
