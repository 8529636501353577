using Coingrove.Engine.Backend;
using Coingrove.Hosting;
using Coingrove.Scenarios.Tests.Fixtures;
using SkiaSharp;

namespace Coingrove.Scenarios.Tests;

/// <summary>The window's desktop habits: F11 fullscreen with the game letterboxed, and a place remembered only where a screen still is.</summary>
[Collection(GameCollection.Name)]
public sealed class DesktopWindowTests
{
    private static readonly PixelRect Left = new(0, 0, 1920, 1080);
    private static readonly PixelRect Right = new(1920, 0, 1280, 1024);

    public static TheoryData<int?, int?, int, int, PixelRect?> Places() => new()
    {
        { null, null, 540, 960, null },                                  // never moved: the desktop places it
        { 100, 50, 540, 960, new PixelRect(100, 50, 540, 960) },          // on the first screen
        { 2000, 10, 540, 960, new PixelRect(2000, 10, 540, 960) },        // on the second screen
        { 3300, 10, 540, 960, null },                                     // a screen that was unplugged
        { 1900, 10, 540, 960, null },                                     // too little of the top edge on a screen to grab
        { -400, 10, 540, 960, null },                                     // off the left edge
        { 2000, 0, 1000, 2000, new PixelRect(2000, 0, 512, 1024) },       // too tall for its screen: shrunk, same shape
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_remembered_place_is_restored_only_on_a_screen_attached_now(int? x, int? y, int width, int height, PixelRect? expected) =>
        Assert.Equal(expected, WindowPlacement.Restore(x, y, width, height, [Left, Right]));

    [Fact]
    public void Esc_closes_the_topmost_panel_through_its_back_button_and_does_nothing_on_the_main_screen()
    {
        using var game = new HeadlessGame().Boot();
        var runner = game.RunScenario(File.ReadAllText(HostProcessTests.Example("escape.json")));
        Assert.True(runner.Status == Coingrove.Scenarios.StepStatus.Done, runner.Failure);
        Assert.True(game.Log.Contains("Esc: UISetting.prefab closes through go_BtnBack"));
        Assert.Single(game.Log.Lines, l => l.Contains("Esc: ", StringComparison.Ordinal));

        // A panel whose close button is greyed out cannot be closed by Esc either.
        Assert.Equal(Coingrove.Scenarios.StepStatus.Done, game.RunScenario("""{"name": "reopen", "steps": [{"open": "UISetting"}, {"wait": 0.3}]}""").Status);
        game.Find("UISetting//go_BtnBack").GetComponent<Coingrove.Engine.UI.Button>()!.Interactable = false;
        game.Host.Input.Key(Coingrove.Engine.Input.Key.Escape);
        game.Frames(10);
        Assert.True(game.Find("UISetting").ActiveInHierarchy);
    }

    [WindowFact]
    public void F11_fills_the_screen_with_the_game_letterboxed_and_the_window_comes_back_and_is_remembered()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-fullscreen-");
        var scenario = Path.Combine(dir.FullName, "fullscreen.json");
        File.Copy(HostProcessTests.Example("fullscreen.json"), scenario);
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", Path.Combine(dir.FullName, "data"), "--scenario", scenario);
        Assert.True(run.ExitCode == 0, run.Output);

        using var full = SKBitmap.Decode(Path.Combine(dir.FullName, "fullscreen.png"));
        using var windowed = SKBitmap.Decode(Path.Combine(dir.FullName, "windowed.png"));
        Assert.Equal((540, 960), (windowed.Width, windowed.Height));
        Assert.True(full.Width > 540 && full.Height > 960, $"fullscreen is {full.Width}x{full.Height}");
        // The screen is wider than the portrait game: bars on both sides, the game in the middle.
        Assert.Equal(SKColors.Black, full.GetPixel(2, full.Height / 2));
        Assert.Equal(SKColors.Black, full.GetPixel(full.Width - 3, full.Height / 2));
        Assert.NotEqual(SKColors.Black, full.GetPixel(full.Width / 2, full.Height / 2));

        var settings = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(Path.Combine(dir.FullName, "data", "settings.json")))!;
        Assert.NotNull(settings["WindowX"]);
        Assert.Equal(540, (int)settings["WindowWidth"]!);
        dir.Delete(true);
    }
}
