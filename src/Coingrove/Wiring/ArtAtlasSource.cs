using System.Numerics;
using Coingrove.Art;
using Coingrove.Art.Atlas;
using Coingrove.Engine.Rendering;
using Hearth.Assets;

namespace Coingrove.Wiring;

/// <summary>
/// Atlases drawn by our artist, by packaged path "Assets/Asset/Textures/Atlas/NAME.spriteatlas":
/// baked on first use and kept in the data folder's art cache by content hash, then turned into
/// engine texture pages and sprites. For the game, every atlas already in the cache (a returning
/// player's) is looked up there (its pages checked against their hashes) on worker threads as
/// soon as the source exists, so the game rarely waits for one; asking sooner waits for that
/// atlas only. Nothing is painted ahead: an atlas not in the cache is painted when it is asked for.
/// </summary>
public sealed class ArtAtlasSource : IAssetSource
{
    public const string Prefix = "Assets/Asset/Textures/Atlas/";
    public const string Extension = ".spriteatlas";

    private readonly AtlasCache _cache;
    private readonly Action<string>? _warn;
    private readonly Dictionary<string, (Lazy<AtlasRecipe> Recipe, Lazy<BakedAtlas> Baked)> _atlases = new(StringComparer.Ordinal);
    private volatile bool _stopping;

    public ArtAtlasSource(string cacheFolder, Action<string>? warn = null, bool readAheadInBackground = false)
    {
        _cache = new AtlasCache(cacheFolder, warn);
        _warn = warn;
        foreach (var name in ArtCatalog.AtlasNames)
        {
            var recipe = new Lazy<AtlasRecipe>(() => ArtCatalog.TryGetRecipe(name, out var r) ? r : throw new InvalidOperationException($"The atlas {name} has no recipe."));
            _atlases[name] = (recipe, new Lazy<BakedAtlas>(() => _cache.Get(recipe.Value), LazyThreadSafetyMode.ExecutionAndPublication));
        }
        if (readAheadInBackground)
        {
            ReadAhead = Task.Run(() => Parallel.ForEach(_atlases.Values, atlas =>
            {
                if (!_stopping && _cache.Holds(atlas.Recipe.Value)) _ = atlas.Baked.Value;
            }));
        }
    }

    /// <summary>Completes when every atlas has been read ahead (at once without read-ahead); faults if one could not be made.</summary>
    public Task ReadAhead { get; } = Task.CompletedTask;

    /// <summary>
    /// Starts no further atlas and waits for those being read or painted, so that nothing is
    /// written to the cache once the game has quit. A failure is not reported here: it is when
    /// the game asks for that atlas.
    /// </summary>
    public Task StopReadAheadAsync()
    {
        _stopping = true;
        return BackgroundWork.Finish(ReadAhead);
    }

    public static string PathOf(string atlasName) => Prefix + atlasName + Extension;

    public bool TryLoad(string path, Type type, out object? asset)
    {
        asset = null;
        if (type != typeof(SpriteAtlas) || !path.StartsWith(Prefix, StringComparison.Ordinal) || !path.EndsWith(Extension, StringComparison.Ordinal)) return false;
        var name = path[Prefix.Length..^Extension.Length];
        AtlasRecipe recipe;
        BakedAtlas baked;
        if (_atlases.TryGetValue(name, out var atlas)) (recipe, baked) = (atlas.Recipe.Value, atlas.Baked.Value);
        else if (ArtCatalog.TryGetRecipe(name, out recipe)) baked = _cache.Get(recipe); // registered after this source was made
        else return false;
        asset = ToEngine(baked, recipe.Mipmaps, () => AtlasBaker.Bake(recipe), _warn);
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
