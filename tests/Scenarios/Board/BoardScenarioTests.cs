/*
 * Plays the example board.json in two ways: headless inside the test, and in a window as a
 * separate game process. The headless test goes on to inspect the trail and the camera of the game
 * it still holds. The window test can judge only by the exit code and the screenshot left beside
 * the scenario file.
 */
using System.Numerics;
using Coingrove.Engine.Trails;
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests.Board;

[Collection(GameCollection.Name)]
public sealed class BoardScenarioTests
{
    /// <summary>
    /// Climbs five folders from the test's output folder, so it depends on how deep the build
    /// output lies.
    /// </summary>
    private static string Example(string name) =>
        Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "docs", "examples", name);

    [Fact]
    public void The_board_scenario_passes_headless_and_the_finger_trail_follows_the_drag()
    {
        using var game = new HeadlessGame().Boot();
        var runner = game.RunScenario(File.ReadAllText(Example("board.json")));
        Assert.True(runner.Status == Coingrove.Scenarios.StepStatus.Done, runner.Failure);
        var trail = game.Find("MouseTrail").Position;
        // The drag ended right of centre and above the middle of the screen.
        Assert.True(trail.X > 0.5f && trail.Z == 0, $"the trail stayed at {trail}");
        Assert.NotNull(game.Find("MouseTrail").GetComponent<TrailRenderer>());

        // World points on the tree land on the main canvas, measured from its centre.
        var camera = Hearth.HearthCore.Main!.Resolve<Coingrove.Game.Game.ICameraM>();
        var view = camera.CameraTree;
        var centre = view.Node.Position with { Z = 0 };
        Assert.Equal(Vector2.Zero, camera.CovertToUIGlobalPosForCenter(centre));
        // OrthographicSize is half the view's height, and times Aspect it is half the width, so
        // this is the top right corner. It must land at (540, 960), half of a 1080 by 1920 canvas,
        // after rounding to whole numbers.
        var corner = centre + new Vector3(view.OrthographicSize * view.Aspect, view.OrthographicSize, 0);
        var half = camera.CovertToUIGlobalPosForCenter(corner);
        Assert.Equal(540f, half.X, 0);
        Assert.Equal(960f, half.Y, 0);
    }

    [WindowFact]
    public void The_board_scenario_passes_in_the_window_with_its_screenshot()
    {
        var data = Directory.CreateTempSubdirectory("coingrove-board-scenario-");
        var folder = Directory.CreateTempSubdirectory("coingrove-board-scenario-files-");
        var scenario = Path.Combine(folder.FullName, "board.json");
        // The scenario is copied because its screenshot is looked for beside it, which keeps the
        // picture out of the docs folder.
        File.Copy(Example("board.json"), scenario);
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", data.FullName, "--scenario", scenario);
        Assert.True(run.ExitCode == 0, run.Output);
        var shot = Path.Combine(folder.FullName, "board.png");
        Assert.True(File.Exists(shot), run.Output);
        Directory.CreateDirectory(BoardWindowTests.ShotFolder);
        File.Copy(shot, Path.Combine(BoardWindowTests.ShotFolder, "board-scenario.png"), overwrite: true);
        // Reached only when the checks pass, so a failed run leaves its data and files behind to
        // look at.
        data.Delete(true);
        folder.Delete(true);
    }
}
