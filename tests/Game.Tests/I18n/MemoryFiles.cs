/*
 * Serves TextAsset requests from a dictionary that tests fill; another type or an unknown path
 * returns false with a null asset.
 */
using Hearth.Assets;

namespace Coingrove.Game.Tests.I18n;

/// <summary>Text files held in memory, by packaged path.</summary>
internal sealed class MemoryFiles : IAssetSource
{
    public Dictionary<string, string> Files { get; } = [];

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = type == typeof(TextAsset) && Files.TryGetValue(path, out var text) ? new TextAsset(path, text) : null;
        return asset != null;
    }
}
