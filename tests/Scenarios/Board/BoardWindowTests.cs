/*
 * Takes a windowed GameHost through one long session, saving a screenshot at each stage. The
 * stages run in a fixed order and build on each other: tree levels and decorations first, then
 * screen moves, rain and effects, and last the full-grown tree. Nothing advances by itself; the
 * test calls Step for each frame. Shot saves a picture and rejects one with too few colours, while
 * logged errors gather in a list that must still be empty at the end.
 */
using System.Numerics;
using Coingrove.Engine.Raylib;
using Coingrove.Engine.Timing;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Game;
using Coingrove.Game.Game.Effects;
using Coingrove.Engine.UI;
using Coingrove.Hosting;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;
using SkiaSharp;

namespace Coingrove.Scenarios.Tests.Board;

/// <summary>
/// The board in the window: a new game's first screen, the view zoomed out with the building, the
/// second tree screen, the money rain and the collect feedback, each saved for a person to look at.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class BoardWindowTests
{
    /// <summary>
    /// Public because BoardScenarioTests puts its own window screenshot here too. The folder is
    /// kept after the run so the pictures can be viewed.
    /// </summary>
    public static readonly string ShotFolder = Path.Combine(Path.GetTempPath(), "coingrove-board-shots");

    [WindowFact]
    public void The_board_shows_its_sky_hills_ground_rain_and_feedback_as_the_view_moves()
    {
        Directory.CreateDirectory(ShotFolder);
        var data = Directory.CreateTempSubdirectory("coingrove-board-data-");
        var clock = new ManualClockSource();
        using (var host = new GameHost(new RaylibBackend(), clock, data.FullName, consoleLog: false))
        {
            var errors = new List<string>();
            // Attached before Boot, so errors logged while booting count as well.
            host.World.Log.ErrorLogged += errors.Add;
            host.Boot();
            void Frames(int n)
            {
                for (var i = 0; i < n; i++) host.Step();
            }
            // Gives the game at most 600 steps to enter play; the assertion after it tells success
            // from running out.
            for (var i = 0; i < 600 && !IsPlaying(); i++) host.Step();
            Assert.True(IsPlaying(), "the game did not enter play");
            Frames(120);
            Shot(host, "board-new.png");

            var core = HearthCore.Main!;
            var game = core.Resolve<IGame>();
            var camera = core.Resolve<ICameraM>();
            var tree = core.Resolve<IEntityManager>().TreeEntityExcute;
            while (tree.TreeGrowLevel < 2) tree.TreeGrowLevelUp();
            // The loop above raised the level on the tree entity directly, so the upgrade event
            // and the camera's growth step are triggered by hand here.
            core.Events.Call(GameEventNames.EventToUIUpgradeTree, new EventToUIUpgradeTree().SwitchToGrowState(), GameEventNames.Group);
            Assert.True(camera.TryGrowTreeAfter(out _));
            // Every decoration bought once, standing in its slot.
            var decorations = core.Resolve<IEntityManager>().DecorateEntityExcute;
            for (var id = 101; id <= 110; id++)
            {
                // Ids 101 to 110 are ten decorations. Each is upgraded before LoadDecorate is
                // called for it, and the cast is there to reach that method on GameManager.
                decorations.Upgrade(id);
                ((Coingrove.Game.Game.Board.GameManager)game).LoadDecorate(id);
            }
            Frames(120);
            while (tree.TreeGrowLevel < 6) tree.TreeGrowLevelUp();
            Assert.Equal(9.6f, camera.CameraTree.OrthographicSize, 3);
            Shot(host, "board-zoomed.png");

            // The returned task finishes only as frames are stepped, so awaiting it here would
            // hang the test. It is kept, 60 frames are run, and then it must be complete.
            var up = game.DoScreenMoveUp();
            Frames(60);
            Assert.True(up.IsCompleted);
            Shot(host, "board-screen2.png");
            var down = game.DoScreenMoveDown();
            Frames(60);
            Assert.True(down.IsCompleted);

            // The rain's task is dropped on purpose: the screenshot is wanted while the rain is
            // falling, not after it ends.
            _ = game.DoRain();
            Frames(90);
            var effects = core.Resolve<ICollectEffects>();
            // Four labels climb from (-1, -2) to (0.8, -0.5) with amounts from 1250 to 5000, and
            // the last argument alternates so both variants appear in the picture.
            for (var i = 0; i < 4; i++) effects.CreateCollectFloating(new Vector3(-1 + i * 0.6f, -2 + i * 0.5f, 0), 1250 * (i + 1), 1, i % 2 == 0);
            effects.CreatePropFloating(new Vector3(2.5f, 0, 0), core.Resolve<Coingrove.Game.UI.IAtlas>().GetUIIcon_Prop(3), 1, 1);
            effects.CreateDollarEffect(new Vector3(0, -3, 0));
            // A burst of coins flies from the middle of the screen to the money counter at the top.
            var money = host.World.Scenes.Find("UIGame//go_TxtMoney")!.Position;
            var middle = host.World.Scenes.Find("UIGame")!.Position;
            core.Resolve<IRewardAnim>().PlayAnim(middle, money, 10, (int)ERewardAnimIndex.EPP, 150, null);
            // A swipe across the tree leaves the finger trail.
            var input = host.Input;
            // Points are given on the canvas and converted to window positions, so the swipe
            // crosses the same part of the board whatever the window's size.
            input.Press(input.CanvasToWindow(new Vector2(160, 600)));
            for (var i = 1; i <= 24; i++)
            {
                // t runs from 1/24 to 1 along a curve: halfway, at i = 12, the finger is at (540,
                // 725), and it ends at (920, 1100), where it is released. One step per move lets
                // each point be seen in its own frame.
                var t = i / 24f;
                input.Move(input.CanvasToWindow(new Vector2(160 + 760 * t, 600 + 500 * t * t)));
                host.Step();
            }
            // Taken before the release, while the finger is still down and the trail is fresh.
            Shot(host, "board-rain.png");
            input.Release(input.CanvasToWindow(new Vector2(920, 1100)));
            Frames(2);

            // The top of a full-grown tree, seven screens up.
            while (tree.TreeGrowLevel < 31) tree.TreeGrowLevelUp();
            var top = game.DoScreenToTop();
            // Five seconds' worth of frames at 60 a second, for the long way up to the top screen.
            Frames(60 * 5);
            Assert.True(top.IsCompleted);
            Assert.Equal(7, game.ScreenIndexMax);
            Shot(host, "board-top.png");
            Assert.Empty(errors);
        }
        // Comes after the using block, so the host has been disposed before its data folder is
        // deleted.
        data.Delete(true);

        // Main and the app service are checked before GameRunning is read, so the loop can ask
        // this from the first frame on.
        static bool IsPlaying() =>
            HearthCore.Main is { } core && core.Container.IsCreated<IApp>() && AppManager.GameRunning;
    }

    /// <summary>
    /// Samples every sixth pixel both ways and counts the distinct colours, so a blank or nearly
    /// plain picture fails. Exactly 60 colours is still too few.
    /// </summary>
    private static void Shot(GameHost host, string name)
    {
        var path = Path.Combine(ShotFolder, name);
        Assert.True(host.Backend.SaveScreenshot(path), $"no screenshot {name}");
        using var bitmap = SKBitmap.Decode(path);
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < bitmap.Height; y += 6)
            for (var x = 0; x < bitmap.Width; x += 6) colours.Add(bitmap.GetPixel(x, y));
        Assert.True(colours.Count > 60, $"{name} looks flat ({colours.Count} colours).");
    }
}
