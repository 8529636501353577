using Coingrove.Engine;

namespace Hearth.Assets;

/// <summary>Loads packaged assets by path, from the registered sources, and instantiates templates.</summary>
public interface IAssetFileSystem
{
    TemplateRegistry Templates { get; }

    void AddSource(IAssetSource source);

    /// <summary>Loads (or shares an already loaded) asset; throws <see cref="AssetNotFoundException"/> for an unknown path.</summary>
    AssetHandle<T> Load<T>(string path) where T : class;

    Task<AssetHandle<T>> LoadAsync<T>(string path) where T : class;

    /// <summary>Builds a fresh node tree from the template at <paramref name="templatePath"/>, under <paramref name="parent"/> if given.</summary>
    Node Instantiate(string templatePath, Node? parent = null);

    Task<Node> InstantiateAsync(string templatePath, Node? parent = null);

    /// <summary>Assets currently held by at least one handle.</summary>
    int LoadedCount { get; }
}
