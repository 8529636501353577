/*
 * Registers the builders of both scenes and, where the world has an asset file system, the board
 * and tree templates. The boot scene holds the Boot behaviour, the curtain and the status label;
 * the game scene holds two cameras and GameBoot. The cameras split the node layers between them,
 * so the tree is drawn over the background.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Game.Assets.Board;
using Coingrove.Game.Assets.Tree;
using Hearth.Assets;

namespace Coingrove.Game.App;

/// <summary>The game's two scenes: 0 boots the services, 1 is the game.</summary>
public static class GameScenes
{
    public const int BootIndex = 0;
    /// <summary>
    /// Boot.GameSceneIndex repeats this number and must stay equal to it, since Boot loads the game
    /// scene by that index.
    /// </summary>
    public const int GameIndex = 1;

    /// <summary>The node layer of the sky, drawn by the background camera only.</summary>
    public const int BackgroundLayer = 8;

    public static void Register(World world)
    {
        world.Scenes.Register(BootIndex, "Boot", BuildBoot);
        world.Scenes.Register(GameIndex, "Game", BuildGame);
        if (world.Services.TryGet<IAssetFileSystem>(out var assets)) { BoardTemplates.Register(assets); TreeTemplates.Register(assets); }
    }

    private static void BuildBoot(Scene scene)
    {
        var boot = new Node("Boot");
        boot.AddComponent<Boot>();
        scene.Add(boot);
        // May be null; both builders below accept that and do without sprites.
        var skin = LoadingCurtain.TryLoadSkin(scene.World);
        scene.Add(LoadingCurtain.Build(skin));
        scene.Add(GameStatusLabel.Build(skin));
    }

    private static void BuildGame(Scene scene)
    {
        var bg = new Node("CameraBg") { LocalPosition = new Vector3(0, 0, -10) };
        var cameraBg = bg.AddComponent<Camera>();
        cameraBg.Depth = 0;
        // A clear sky until the background layers cover it.
        cameraBg.BackgroundColor = new Color(0.56f, 0.82f, 0.95f);
        // Bit 8 alone, 256; the tree camera's mask is the complement, so no layer is drawn by
        // both.
        cameraBg.CullingMask = 1 << BackgroundLayer;

        var tree = new Node("CameraTree") { LocalPosition = new Vector3(0, 0, -10) };
        var cameraTree = tree.AddComponent<Camera>();
        cameraTree.Depth = 1;
        // Clears depth but not colour, so the background drawn first at depth 0 stays visible.
        cameraTree.Clear = CameraClear.DepthOnly;
        cameraTree.CullingMask = ~(1 << BackgroundLayer);

        var root = new Node("GameBoot");
        var gameBoot = root.AddComponent<GameBoot>();
        // GameBoot.Start passes both cameras to the camera manager, so they must be set before it
        // runs.
        gameBoot.CameraBg = cameraBg;
        gameBoot.CameraTree = cameraTree;

        scene.Add(bg);
        scene.Add(tree);
        scene.Add(root);
    }
}
