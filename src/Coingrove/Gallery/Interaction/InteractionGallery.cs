using System.Numerics;
using Coingrove.Art.Recipes;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Threading;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Providers;
using Coingrove.Wiring;
using Hearth;
using Hearth.Assets;

namespace Coingrove.Gallery.Interaction;

/// <summary>
/// The interaction page of the gallery (<c>coingrove --gallery interaction</c>): the game's button
/// behaviours with their press feedback, its tween components, and the language regions switched
/// live. The localisation service runs in a core of the page's own, as it does in the game.
/// </summary>
public static class InteractionGallery
{
    public const string CanvasName = "InteractionCanvas";

    public static void Build(Scene scene)
    {
        var camera = scene.CreateNode("InteractionCamera").AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(0x6C, 0xC4, 0xF0);
        var world = camera.Node.World ?? throw new InvalidOperationException("The gallery scene is not in a world.");

        var core = HearthCore.Create(world);
        core.RegisterProvider(new I18NProvider());
        core.RegisterProvider(new AudioProvider());
        // Every dictionary is read synchronously, so the texts are there before the first frame.
        core.RunAsync().Forget(world, "interaction gallery start-up");
        // The sounds start muted until a player's switches say otherwise; here the Sound switch does.
        core.Resolve<IAudio>().SetSoundMute(false);

        var skin = world.Services.Get<IAssetFileSystem>().Load<SpriteAtlas>(ArtAtlasSource.PathOf(UiSkin.AtlasName)).Asset;
        var kit = new InteractionKit(skin);
        var canvas = scene.CreateNode(CanvasName);
        canvas.AddComponent<Canvas>();

        var column = InteractionKit.Rect("Column", canvas, Vector2.Zero);
        column.Stretch();
        var stack = column.Node.AddComponent<VerticalLayoutGroup>();
        stack.Padding = new Padding(20, 20, 24, 100);
        stack.Spacing = 16;
        stack.ControlChildWidth = stack.ChildForceExpandWidth = true;

        Header(kit, column.Node);
        var status = InteractionKit.Label("Status", canvas, new Vector2(1000, 56), "Press, hold and switch", 38, Color.White, bold: true);
        status.RectTransform.AnchorMin = status.RectTransform.AnchorMax = new Vector2(0.5f, 0);
        status.RectTransform.AnchoredPosition = new Vector2(0, 50);
        status.ShadowColor = GalleryKit.Shade;
        void Say(string text) => status.Text = text;

        ButtonsCard.Build(kit, column.Node, core.Resolve<IAudio>(), Say);
        TweensCard.Build(kit, column.Node);
        SequencesCard.Build(kit, column.Node, Say);
        LanguagesCard.Build(kit, column.Node, core, Say);
    }

    private static void Header(InteractionKit kit, Node column)
    {
        var header = kit.Image("Header", column, new Vector2(0, 150), SkinSprites.Panel, type: ImageType.Sliced);
        InteractionKit.Label("Title", header.Node, new Vector2(960, 90), "Interaction Gallery", 62, InteractionKit.Ink, new Vector2(0, 22), bold: true);
        InteractionKit.Label("Subtitle", header.Node, new Vector2(960, 50), "Buttons · tweens · languages", 34, InteractionKit.SoftInk, new Vector2(0, -36), TextAnchor.MiddleCenter);
    }
}
