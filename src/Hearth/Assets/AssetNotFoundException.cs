namespace Hearth.Assets;

/// <summary>No source has an asset at the packaged path asked for.</summary>
public sealed class AssetNotFoundException(string path, Type type)
    : Exception($"No asset of type {type.Name} at '{path}'.")
{
    public string Path { get; } = path;
}
