using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Extra.UIHelpers;

/// <summary>
/// Moves or resizes a rectangle out of the way of a tall screen's top bar when it starts, and
/// again whenever the window changes shape (undoing the previous fit first).
/// </summary>
public sealed class UIFitComp : Behaviour
{
    public RectTransform? _Trans;

    public EFitTopType FitType { get; set; }

    private Vector2 _applied;
    private int _screenVersion = -1;

    protected override void Start() => Refit();

    protected override void Update()
    {
        if (World.Screen.Version != _screenVersion) Refit();
    }

    private void Refit()
    {
        _screenVersion = World.Screen.Version;
        var topMove = AdapScreenUtil.Of(World.Screen).TopMove;
        if (_Trans == null || topMove == _applied) return;
        Apply(_Trans, FitType, topMove - _applied);
        _applied = topMove;
    }

    /// <summary>Applies (a change of) the top bar's offset to a rectangle.</summary>
    public static void Apply(RectTransform rect, EFitTopType fit, Vector2 topMove)
    {
        // The top bar only ever moves down, so a change of -60 means 60 more units of room at the top.
        var dy = -topMove.Y;
        switch (fit)
        {
            case EFitTopType.ETopPos:
                rect.AnchoredPosition += topMove;
                break;
            case EFitTopType.ETopSize:
                rect.Pivot = new Vector2(0.5f, 1);
                rect.SizeDelta += new Vector2(0, dy);
                break;
            case EFitTopType.EFullScroll:
                rect.Pivot = new Vector2(0.5f, 0);
                rect.SizeDelta -= new Vector2(0, dy);
                break;
        }
    }
}
