using Coingrove.Engine;

namespace Hearth.UI;

/// <summary>
/// What a page template says about its page, on the template's root: its sorting layer, whether
/// only one can be open at a time, and which component hears its messages (by default its page
/// behaviour).
/// </summary>
public sealed class PageSettings : Component
{
    public PageLayer Layer { get; set; } = PageLayer.Middle;

    /// <summary>Opening the page again brings the open one to the top instead of making a second.</summary>
    public bool SingleInstance { get; set; } = true;

    /// <summary>The page's own dimming, if it has one; a page opened with the modal mask shows the mask in its place.</summary>
    public Node? Backdrop { get; set; }

    /// <summary>The main message handler; null sends messages to the page behaviour.</summary>
    public Component? MessageHandler { get; set; }
}
