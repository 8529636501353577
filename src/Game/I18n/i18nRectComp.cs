namespace Coingrove.Game.I18n;

#pragma warning disable IDE1006 // The localised widgets keep the names the page templates know them by.

/// <summary>A widget that only moves and resizes per region.</summary>
public sealed class i18nRectComp : i18nBaseComp
{
}
