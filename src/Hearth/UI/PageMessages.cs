namespace Hearth.UI;

/// <summary>The messages the kit delivers to every page it opens or closes.</summary>
public static class PageMessages
{
    /// <summary>Sent once a page is open, with the open arguments.</summary>
    public const string Open = "OnOpenUIMessage";

    /// <summary>Sent as a page closes, with the close arguments.</summary>
    public const string Close = "OnCloseUIMessage";
}
