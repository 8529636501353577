/*
 * Checks that a game recovers when a record file cannot be read. A first game earns 75 and quits,
 * the test overwrites its GameEntity file, and a second game on the same folder must enter play
 * with the backed-up balance. The damaged file must also be set aside and a warning logged.
 */
using Coingrove.Game.Data;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests;

[Collection(GameCollection.Name)]
public sealed class SavedDataTests
{
    [Fact]
    public void A_damaged_record_file_comes_back_from_its_backup_and_the_game_starts()
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-damaged-").FullName;
        // When it quits, the game saves the time played into the player record, so its backup
        // holds the balance after both additions.
        var first = new HeadlessGame(folder, localTimeServer: false).Boot();
        first.FramesUntil(() => first.Log.Contains("Game status: Fighting"), what: "the first boot to enter play");
        var player = HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute;
        var before = player.MoneyAmount;
        player.AddMoneyAmount(50);
        player.AddMoneyAmount(25);
        // Must come before the damage: the save made on quitting would otherwise write over the
        // damaged bytes.
        first.Host.Dispose();
        Assert.Empty(first.Errors);
        File.WriteAllBytes(Path.Combine(folder, "GameEntity"), [0xc1, 0xc1, 0xc1]);

        using var second = new HeadlessGame(folder).Boot();
        second.FramesUntil(() => second.Log.Contains("Game status: Fighting"), what: "the boot after the damage to enter play");

        Assert.Equal(before + 75, HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute.MoneyAmount);
        // Exactly one file is set aside, and the next check shows that it still holds the damaged
        // bytes unchanged.
        var aside = Assert.Single(Directory.GetFiles(folder, "GameEntity.corrupt-*"));
        Assert.Equal([0xc1, 0xc1, 0xc1], File.ReadAllBytes(aside));
        Assert.Contains(second.Log.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal) && l.Contains("restored its backup", StringComparison.Ordinal));
    }
}
