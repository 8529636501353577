using Coingrove.Engine;
using Coingrove.Gallery.Interaction;
using Coingrove.Gallery.Motion;

namespace Coingrove.Gallery;

/// <summary>The gallery pages that <c>--gallery PAGE</c> opens instead of the game.</summary>
internal static class GalleryEntry
{
    private static readonly Dictionary<string, Action<Scene>> s_pages = new(StringComparer.Ordinal)
    {
        ["widgets"] = GalleryScene.Build,
        ["motion"] = MotionGallery.Build,
        ["interaction"] = InteractionGallery.Build,
        // Nothing at all: the bare window frame, the unit the frame statistics of the others are read against.
        ["empty"] = _ => { },
    };

    public static IReadOnlyCollection<string> Pages => s_pages.Keys;

    /// <summary>The scene builder of a page; null for no gallery.</summary>
    public static Action<Scene>? Scene(string? page) => page == null ? null : s_pages[page];
}
