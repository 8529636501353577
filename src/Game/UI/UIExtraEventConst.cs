namespace Coingrove.Game.UI;

/// <summary>The messages the UI manager itself sends to pages.</summary>
public static class UIExtraEventConst
{
    public const string ShowUI = "OnShowUIMessage";

    public const string HideUI = "OnHideUIMessage";
}
