using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI.Building;

namespace Hearth.UI;

/// <summary>
/// The page kit: packaged page templates by kit name, opened on the UI canvas in their sorting
/// layer with an optional modal mask, their behaviour bound, and closed again.
/// </summary>
public interface IUIKit
{
    /// <summary>The camera of the UI canvas, for converting between the world, the canvas and the window.</summary>
    Camera UICamera { get; }

    /// <summary>The widget builder page templates are built with (the UI skin and the theme).</summary>
    UiBuilder Builder { get; }

    /// <summary>The pages open now, oldest first.</summary>
    IReadOnlyList<PageEntity> OpenPages { get; }

    /// <summary>Makes a page template known under its page name followed by ".prefab".</summary>
    void Register(PageTemplate template);

    /// <summary>Opens a page; an unknown kit name or a missing <c>go_…</c> node is an error that names it.</summary>
    PageEntity? Open(string kitName, OpenRequest request, object?[] args);

    /// <summary>Opens a page after the next frame starts, as loading a page from a package would.</summary>
    Task<PageEntity?> OpenAsync(string kitName, OpenRequest request, object?[] args);

    /// <summary>Sends "OnCloseUIMessage" and destroys the page; closing a closed page does nothing.</summary>
    void Close(PageEntity page, object?[] args);

    /// <summary>Closes every open page of a kit name.</summary>
    void CloseAll(string kitName, object?[] args);
}
