using Coingrove.Engine;

namespace Coingrove.Game.App;

/// <summary>Registers the game's scenes: 0 boot, 1 game.</summary>
public static class GameScenes
{
    public const int BootScene = 0;
    public const int GameScene = 1;

    public static void Register(World world)
    {
        world.Scenes.Register(BootScene, "Boot", scene => scene.CreateNode("Boot"));
        world.Scenes.Register(GameScene, "Game", scene => scene.CreateNode("Game"));
    }
}
