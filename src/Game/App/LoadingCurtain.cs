using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Hearth.Assets;
using Hearth.UI;

namespace Coingrove.Game.App;

/// <summary>
/// Builds the loading curtain: a full-screen canvas above everything, with the game's name, its
/// coin and a loading line over a green glow. Sprites come from the UI skin; without it (a bare
/// test world) the curtain is drawn in plain colours.
/// </summary>
public static class LoadingCurtain
{
    public const string UISkinPath = "Assets/Asset/Textures/Atlas/UISkin.spriteatlas";

    /// <summary>Above every page layer.</summary>
    public const int SortingOrder = 30000;

    public static Node Build(SpriteAtlas? skin)
    {
        var root = new Node("UILoading");
        var canvas = root.AddComponent<Canvas>();
        canvas.SortingLayer = (int)PageLayer.Overlay;
        canvas.SortingOrder = SortingOrder;
        var group = root.AddComponent<CanvasGroup>();
        var curtain = root.AddComponent<UILoading>();
        curtain.CanvasGroup = group;

        Stretch(AddImage(root, "Background", null, new Color(0.14f, 0.42f, 0.2f)));
        var glow = AddImage(root, "Glow", skin?.GetSprite("glow"), new Color(0.62f, 0.92f, 0.45f, 0.55f));
        Place(glow, new Vector2(0, 120), new Vector2(1500, 1500));
        Place(AddImage(root, "Coin", skin?.GetSprite("coin"), skin == null ? new Color(1f, 0.8f, 0.2f) : Color.White), new Vector2(0, 80), new Vector2(320, 320));

        Place(AddLabel(root, "Title", "Coingrove", 150, "Fredoka-Bold", Color.White), new Vector2(0, 420), new Vector2(1000, 200));
        Place(AddLabel(root, "Tagline", "Grow your money tree", 54, "Fredoka-Medium", new Color(1f, 0.95f, 0.78f)), new Vector2(0, -200), new Vector2(1000, 90));
        Place(AddLabel(root, "Loading", "Loading…", 46, "Fredoka-Medium", new Color(1f, 1f, 1f, 0.8f)), new Vector2(0, -760), new Vector2(800, 80));
        return root;
    }

    /// <summary>The UI skin, or null (with a warning) when this world has no art.</summary>
    public static SpriteAtlas? TryLoadSkin(World world)
    {
        if (!world.Services.TryGet<IAssetFileSystem>(out var assets)) return null;
        try
        {
            // The curtain lives for the whole run, so its handle is never released.
            return assets.Load<SpriteAtlas>(UISkinPath).Asset;
        }
        catch (AssetNotFoundException)
        {
            world.Log.Warning($"The loading curtain has no UI skin ({UISkinPath}); drawing it in plain colours.");
            return null;
        }
    }

    private static Image AddImage(Node parent, string name, Sprite? sprite, Color color)
    {
        var image = new Node(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = name == "Background";
        return image;
    }

    private static Label AddLabel(Node parent, string name, string text, float size, string font, Color color)
    {
        var label = new Node(name, parent).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.FontName = font;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = false;
        return label;
    }

    private static void Stretch(Graphic g)
    {
        g.RectTransform.AnchorMin = Vector2.Zero;
        g.RectTransform.AnchorMax = Vector2.One;
        g.RectTransform.SizeDelta = Vector2.Zero;
    }

    private static void Place(Graphic g, Vector2 position, Vector2 size)
    {
        g.RectTransform.SizeDelta = size;
        g.RectTransform.AnchoredPosition = position;
    }
}
