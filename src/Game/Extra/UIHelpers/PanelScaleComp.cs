using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.Extra.UIHelpers;

/// <summary>Pops a panel's content in when the panel starts, and out on <see cref="DoHide"/>.</summary>
public sealed class PanelScaleComp : Behaviour
{
    /// <summary>How long the pop takes.</summary>
    public const float PopSeconds = 0.3f;

    public Node? ScaleContainer { get; set; }

    /// <summary>Kept for the panels that set them; the pop always takes <see cref="PopSeconds"/>.</summary>
    public float ShowDuration { get; set; } = 0.15f;

    public float HideDuration { get; set; } = 0.15f;

    protected override void Start()
    {
        if (ScaleContainer != null) GameEx.DoPanelContentScaleTween(ScaleContainer, true, 0, PopSeconds).Forget(World, "panel pop-in");
    }

    public Task DoHide() =>
        ScaleContainer == null ? Task.CompletedTask : GameEx.DoPanelContentScaleTween(ScaleContainer, false, 0, PopSeconds);
}
