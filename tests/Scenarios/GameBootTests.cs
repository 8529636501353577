/*
 * Boots the whole game headless and judges it by its log, its data folder and its memory use. A
 * test steps the frames itself until the log says "Game status: Fighting" and asserts only after
 * that. The using blocks end one game before the next is booted, which the repeated boot depends
 * on.
 */
using Coingrove.Scenarios.Tests.Fixtures;

namespace Coingrove.Scenarios.Tests;

[Collection(GameCollection.Name)]
public sealed class GameBootTests
{
    /// <summary>
    /// Compared as a sequence, so a service that is added, dropped or started in another order must
    /// be changed here too.
    /// </summary>
    private static readonly string[] s_services =
    [
        "Hearth.AssetFileSystem", "Hearth.I18N", "Hearth.UIKit", "Hearth.PersistManager", "Hearth.AudioManager",
        "Hearth.VibrationManager", "Hearth.NTPManager", "Hearth.PoolManager", "Hearth.ExtraDataManager", "Hearth.UIManager",
        "Hearth.SDKDataManager", "Hearth.EventManager", "Hearth.ADManager", "Hearth.FXManager",
    ];

    [Fact]
    public void The_host_boots_the_game_into_play_saves_the_records_and_quits_in_order()
    {
        string dataFolder;
        using (var game = new HeadlessGame().Boot())
        {
            dataFolder = game.DataFolder;
            game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
            game.Frames(30);

            // The prefix "Service started: " is 17 characters long, so a line ending in "Service
            // started: Hearth.UIKit" yields "Hearth.UIKit".
            var started = game.Log.Lines.Where(l => l.Contains("Service started: ", StringComparison.Ordinal))
                .Select(l => l[(l.IndexOf("Service started: ", StringComparison.Ordinal) + 17)..]).ToArray();
            Assert.Equal(s_services, started);
            Assert.True(File.Exists(Path.Combine(dataFolder, "GameEntity")));
            Assert.True(File.Exists(Path.Combine(dataFolder, "settings.json")));

            game.Host.Quit();
            var lines = game.Log.Lines;
            var closed = lines.ToList().FindIndex(l => l.Contains("Hearth core closed", StringComparison.Ordinal));
            var quit = lines.ToList().FindIndex(l => l.Contains("Quit cleanly", StringComparison.Ordinal));
            // FindIndex gives -1 for a missing line, so these two comparisons also prove that both
            // lines were logged.
            Assert.True(closed > 0 && quit > closed, "the core closes during the quit");
        }
    }

    [Fact]
    public void A_second_boot_in_the_same_process_starts_from_a_clean_slate()
    {
        for (var i = 0; i < 2; i++)
        {
            using var game = new HeadlessGame().Boot();
            game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: $"boot {i + 1} to enter play");
        }
    }

    [Fact]
    public void A_frame_of_the_game_in_play_allocates_nothing()
    {
        using var game = new HeadlessGame().Boot();
        game.FramesUntil(() => game.Log.Contains("Game status: Fighting"), what: "the game to enter play");
        // Play settles once the cash service has opened (its server starts beside the boot).
        game.FramesUntilServed(() => game.Log.Contains("FXManager Success"), "the cash service to open");
        game.Frames(120);
        // This counter covers the current thread alone, so work done on other threads is not
        // measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Frames(100);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
