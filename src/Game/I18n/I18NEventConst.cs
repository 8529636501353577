namespace Coingrove.Game.I18n;

/// <summary>The event sent when a region's texts are in use (payload: the region's name).</summary>
public static class I18NEventConst
{
    public const string OnUseRegion = "I18N.OnUseRegion";

    /// <summary>The event bus group of the framework's own events.</summary>
    public const string Group = "Hearth";
}
