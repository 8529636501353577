using Coingrove.Engine.Rendering;

namespace Coingrove.Game.I18n;

/// <summary>Where a widget sits in one region: its anchored position (x, y) and size (width, height).</summary>
public sealed class I18LayoutInfo
{
    public string RegionName { get; set; } = "";

    public RectF Rect { get; set; }
}
