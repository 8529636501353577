using System.Numerics;
using Coingrove.Art;
using Coingrove.Art.Atlas;
using Coingrove.Engine.Rendering;
using Hearth.Assets;

namespace Coingrove.Wiring;

/// <summary>
/// Atlases drawn by our artist, by packaged path "Assets/Asset/Textures/Atlas/NAME.spriteatlas":
/// baked on first use and kept in the data folder's art cache by content hash, then turned into
/// engine texture pages and sprites.
/// </summary>
public sealed class ArtAtlasSource(string cacheFolder, Action<string>? warn = null) : IAssetSource
{
    public const string Prefix = "Assets/Asset/Textures/Atlas/";
    public const string Extension = ".spriteatlas";

    private readonly AtlasCache _cache = new(cacheFolder, warn);

    public static string PathOf(string atlasName) => Prefix + atlasName + Extension;

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (type != typeof(SpriteAtlas) || !path.StartsWith(Prefix, StringComparison.Ordinal) || !path.EndsWith(Extension, StringComparison.Ordinal)) return false;
        var name = path[Prefix.Length..^Extension.Length];
        if (!ArtCatalog.TryGetRecipe(name, out var recipe)) return false;
        asset = ToEngine(_cache.Get(recipe), recipe.Mipmaps, () => AtlasBaker.Bake(recipe), warn);
        return true;
    }

    /// <summary>
    /// The engine's atlas for a baked one. A page that stays in the cache is read from its file when
    /// it is uploaded, and painted again by <paramref name="paintAgain"/> if that file has gone.
    /// </summary>
    public static SpriteAtlas ToEngine(BakedAtlas baked, bool mipmaps = false, Func<BakedAtlas>? paintAgain = null, Action<string>? warn = null)
    {
        ArgumentNullException.ThrowIfNull(baked);
        var pages = baked.Pages.Select((p, i) => PageTexture(baked, i, mipmaps, paintAgain, warn)).ToArray();
        var sprites = baked.Sprites.Select(s => new Sprite(
            s.Name,
            pages[s.Page],
            new RectF(s.X, s.Y, s.Width, s.Height),
            new Vector2(s.PivotX, s.PivotY),
            border: new Vector4(s.BorderLeft, s.BorderBottom, s.BorderRight, s.BorderTop),
            physicsShapes: [.. s.PhysicsShapes.Select(ToPoints)]));
        return new SpriteAtlas(baked.Name, sprites);
    }

    private static Texture PageTexture(BakedAtlas baked, int index, bool mipmaps, Func<BakedAtlas>? paintAgain, Action<string>? warn)
    {
        var page = baked.Pages[index];
        var name = $"{baked.Name}#{index}";
        if (page.File == null) return new Texture(name, page.Width, page.Height, page.Pixels) { Mipmaps = mipmaps };
        var source = new CachedPageSource(page, index, paintAgain ?? (() => throw new IOException($"The page {name} has no recipe to paint it again.")), warn);
        return Texture.FromSource(name, page.Width, page.Height, source, mipmaps);
    }

    private static Vector2[] ToPoints(float[] flat)
    {
        var points = new Vector2[flat.Length / 2];
        for (var i = 0; i < points.Length; i++) points[i] = new Vector2(flat[2 * i], flat[2 * i + 1]);
        return points;
    }
}
