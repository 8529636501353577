using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Text;

/// <summary>
/// The world's fonts and the sprite sets that inline <c>&lt;sprite&gt;</c> tags name. The window
/// backend installs the real fonts when it opens; until then (and headless) text is measured with
/// a <see cref="FixedWidthFont"/>.
/// </summary>
public sealed class TextResources : WorldSystem
{
    private readonly Dictionary<string, Font> _fonts = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, SpriteAtlas> _spriteSets = new(StringComparer.Ordinal);

    public TextResources() => SpriteResolver = ResolveSprite;

    public static TextResources For(World world) => world.GetSystem<TextResources>() ?? world.AddSystem(new TextResources());

    /// <summary>The font of texts that name none.</summary>
    public Font DefaultFont { get; set; } = new FixedWidthFont();

    /// <summary>Bumped whenever fonts change, so texts lay themselves out again.</summary>
    public int Version { get; private set; }

    /// <summary>Sprite set used by tags that name none.</summary>
    public string? DefaultSpriteSet { get; set; }

    public void RegisterFont(Font font, bool makeDefault = false)
    {
        _fonts[font.Name] = font;
        if (makeDefault) DefaultFont = font;
        Version++;
    }

    /// <summary>The font of that name, or the default font.</summary>
    public Font GetFont(string? name) => name != null && _fonts.TryGetValue(name, out var f) ? f : DefaultFont;

    public void RegisterSpriteSet(string name, SpriteAtlas atlas)
    {
        _spriteSets[name] = atlas;
        Version++;
    }

    /// <summary><see cref="ResolveSprite"/> as one delegate made once, for the layouts that take it each time a text changes.</summary>
    public Func<string?, string, Sprite?> SpriteResolver { get; }

    /// <summary>The sprite a tag names, or null when the set or the sprite is unknown.</summary>
    public Sprite? ResolveSprite(string? set, string name)
    {
        set ??= DefaultSpriteSet;
        return set != null && _spriteSets.TryGetValue(set, out var atlas) ? atlas.GetSprite(name) : null;
    }
}
