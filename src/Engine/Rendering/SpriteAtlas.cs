namespace Coingrove.Engine.Rendering;

/// <summary>Named sprites on one or more texture pages. Asking for a missing name yields no sprite.</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, Sprite> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, IEnumerable<Sprite> sprites)
    {
        Name = name;
        foreach (var s in sprites)
            if (!_sprites.TryAdd(s.Name, s)) throw new ArgumentException($"Atlas '{name}' has two sprites named '{s.Name}'.", nameof(sprites));
    }

    public string Name { get; }

    public int SpriteCount => _sprites.Count;

    public IEnumerable<string> SpriteNames => _sprites.Keys;

    /// <summary>The sprite of that name, or null.</summary>
    public Sprite? GetSprite(string name) => _sprites.GetValueOrDefault(name);

    public IEnumerable<Sprite> GetSprites() => _sprites.Values;
}
