using Coingrove.Engine;

namespace Coingrove.Gallery;

/// <summary>Where the widget gallery scene comes from.</summary>
internal static class GalleryEntry
{
    public static Action<Scene>? Scene => GalleryScene.Build;
}
