using Coingrove.Engine;
using Coingrove.Engine.Tweening;

namespace Coingrove.Game.Game.Cameras;

/// <summary>
/// Slides a scenery layer (a cloud) along x for ever: from where it stands to <see cref="EndX"/>,
/// then from <see cref="StartX"/> to <see cref="EndX"/> again and again.
/// </summary>
public sealed class AutoMoveX : Behaviour
{
    private Tween _tween1;
    private Tween _tween2;
    private Action? _onFirstDone;
    private Action<float>? _setX;

    public float StartX { get; set; }

    public float EndX { get; set; } = 150;

    public Ease Ease { get; set; } = Ease.Linear;

    /// <summary>Seconds from one end to the other.</summary>
    public float Duraiton { get; set; } = 60;

    protected override void OnEnable()
    {
        Kill();
        _onFirstDone ??= OnFirstDone;
        _tween1 = Node.DOLocalMoveX(EndX, Duraiton).SetEase(Ease).OnComplete(_onFirstDone);
    }

    protected override void OnDisable() => Kill();

    public void SetTostart()
    {
        var p = Node.LocalPosition;
        Node.LocalPosition = p with { X = StartX };
    }

    private void OnFirstDone()
    {
        SetTostart();
        // Runs from the start value itself, so each loop begins at StartX again.
        _setX ??= x => Node.LocalPosition = Node.LocalPosition with { X = x };
        _tween2 = World.Tweens().Float(StartX, EndX, Duraiton, _setX).SetEase(Ease).SetLoops(-1, LoopType.Restart).SetTarget(Node);
    }

    private void Kill()
    {
        _tween1.Kill();
        _tween2.Kill();
    }
}
