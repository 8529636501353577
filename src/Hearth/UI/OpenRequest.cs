using Coingrove.Engine;
using Coingrove.Engine.Rendering;

namespace Hearth.UI;

/// <summary>What to open: the kit name, the behaviour to bind, and the modal mask behind the page.</summary>
public sealed record OpenRequest(string KitName)
{
    /// <summary>The page's logic; null takes the template's default behaviour, if it has one.</summary>
    public object? Behaviour { get; init; }

    public bool UseMask { get; init; }

    /// <summary>The mask's colour; without one the theme's dimming is used.</summary>
    public Color? MaskColor { get; init; }

    /// <summary>A tap on the mask closes the page.</summary>
    public bool CloseByMask { get; init; }

    /// <summary>Where to put the page; null is the kit's UI root.</summary>
    public Node? Parent { get; init; }

    /// <summary>Hand the behaviour the core, so it can reach the services.</summary>
    public bool Inject { get; init; } = true;
}
