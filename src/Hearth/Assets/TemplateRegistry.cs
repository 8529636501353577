using Coingrove.Engine;

namespace Hearth.Assets;

/// <summary>
/// Templates ("prefabs") by packaged path. A template is a C# builder that makes a fresh node
/// tree each time it is instantiated.
/// </summary>
public sealed class TemplateRegistry : IAssetSource
{
    private readonly Dictionary<string, Func<Node>> _builders = new(StringComparer.Ordinal);

    public void Register(string path, Func<Node> build) => _builders[path] = build;

    public bool Contains(string path) => _builders.ContainsKey(path);

    public IEnumerable<string> Paths => _builders.Keys;

    /// <summary>Builds a new tree; throws <see cref="AssetNotFoundException"/> for an unknown path.</summary>
    public Node Build(string path) =>
        _builders.TryGetValue(path, out var build) ? build() : throw new AssetNotFoundException(path, typeof(Node));

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (type != typeof(Node) || !_builders.TryGetValue(path, out var build)) return false;
        asset = build();
        return true;
    }
}
