using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.App;
using Hearth.Assets;

namespace Coingrove.Game.Sdk.Ads.Simulated;

/// <summary>
/// Builds the pieces of the advert overlays from the UI skin and the spots' product pictures
/// (plain shapes when a test world has no art).
/// </summary>
internal sealed class AdViewKit(SpriteAtlas? skin, SpriteAtlas? products)
{
    public const string ProductsPath = "Assets/Asset/Textures/Atlas/AdSpots.spriteatlas";

    public static readonly Color Shade = UiTheme.Default.Shade;

    private static readonly UiBuilder s_text = new(null);

    public Sprite? Sprite(string name) => skin?.GetSprite(name) ?? products?.GetSprite(name);

    /// <summary>The kit with this world's art; adverts live for the whole run, so their handles are kept.</summary>
    public static AdViewKit Load(World world)
    {
        SpriteAtlas? products = null;
        if (world.Services.TryGet<IAssetFileSystem>(out var assets))
        {
            try { products = assets.Load<SpriteAtlas>(ProductsPath).Asset; }
            catch (AssetNotFoundException) { world.Log.Warning($"Adverts: no product pictures ({ProductsPath}); drawing plain shapes."); }
        }
        return new AdViewKit(LoadingCurtain.TryLoadSkin(world), products);
    }

    /// <summary>An empty rectangle of a size, centred at an offset from its parent's centre.</summary>
    public static RectTransform Rect(string name, Node parent, Vector2 position, Vector2 size) =>
        UiBuilder.Rect(parent, name).Sized(size).At(Anchor.Center, position.X, position.Y);

    public Image Image(string name, Node parent, Vector2 position, Vector2 size, string? sprite, Color color, bool sliced = false)
    {
        var image = Rect(name, parent, position, size).Node.AddComponent<Image>();
        image.Sprite = sprite == null ? null : Sprite(sprite);
        image.Type = sliced && image.Sprite != null ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A centred, shadowed text in the game's fonts, at an offset from its parent's centre.</summary>
    public static Label Label(string name, Node parent, Vector2 position, Vector2 size, string text, float fontSize, Color color, bool bold = false)
    {
        var label = s_text.Text(parent, name, text, bold ? TextStyle.Heading : TextStyle.Body, color).Sized(size).At(Anchor.Center, position.X, position.Y);
        label.FontSize = fontSize;
        label.ShadowColor = Shade;
        return label;
    }

    /// <summary>A glossy pill button with a white title.</summary>
    public Button Button(string name, Node parent, Vector2 position, Vector2 size, string colour, string title)
    {
        var image = Image(name, parent, position, size, $"btn_{colour}", Color.White, sliced: true);
        image.RaycastTarget = true;
        var button = image.Node.AddComponent<Button>();
        if (Sprite($"btn_{colour}_pressed") is { } pressed)
        {
            button.Transition = Transition.SpriteSwap;
            button.PressedSprite = pressed;
        }
        Label("title", image.Node, new Vector2(0, 6), size - new Vector2(40, 30), title, size.Y * 0.4f, Color.White, bold: true);
        return button;
    }

    /// <summary>The small dark "Ad" mark every advert carries.</summary>
    public void AdBadge(Node parent, Vector2 position, float scale = 1f)
    {
        var badge = Image("AdBadge", parent, position, new Vector2(110, 64) * scale, "panel_inner", new Color(0, 0, 0, 0.45f), sliced: true);
        Label("text", badge.Node, Vector2.Zero, new Vector2(100, 60) * scale, "Ad", 38 * scale, Color.White, bold: true);
    }
}
