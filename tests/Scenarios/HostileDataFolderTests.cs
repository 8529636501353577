/*
 * Runs one theory over many kinds of damage to a data folder. A first boot earns 50 and fills the
 * folder, Apply then spoils one entry, and a second boot on the same folder must reach play with
 * the 50 intact. Apply returns the path whose renamed copy the test looks for, so the damage and
 * the check are tied together by that path. The first game must be disposed before the damage is
 * done, or it could still be writing to the folder.
 */
using Coingrove.Game.Data;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;

namespace Coingrove.Scenarios.Tests;

/// <summary>
/// The whole game started on data folders that ordinary accidents left in a bad state: each time
/// it reaches play, says in the log what it found and where it put it, and the player's money is
/// what it was.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class HostileDataFolderTests
{
    /// <summary>
    /// These strings are both the test names and the keys of the switch in Apply. The last record
    /// case, the backup, is handled by the default branch there, so a new name needs a case of its
    /// own.
    /// </summary>
    public static TheoryData<string> Damage() =>
    [
        "settings.json is a folder", "coingrove.log is a folder", "art-cache is a file", "an art cache entry is a folder",
        "a record is a folder", "a record is a link", "a record's temporary file is a link out of the folder", "a record is an empty value",
        "a record's backup is a folder", "sound-cache is a file", "a sound cache entry is a folder",
    ];

    [Theory]
    [MemberData(nameof(Damage))]
    public void The_game_reaches_play_with_the_players_money_and_the_odd_entry_kept_aside(string damage)
    {
        var folder = Directory.CreateTempSubdirectory("coingrove-hostile-").FullName;
        var first = new HeadlessGame(folder).Boot();
        first.FramesUntil(() => first.Log.Contains("Game status: Fighting"), what: "the first boot to enter play");
        var player = HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute;
        player.AddMoneyAmount(50);
        player.AddMoneyAmount(0);   // the backup now holds the 50 as well
        first.Host.Dispose();
        Assert.Empty(first.Errors);
        // Lies in a separate temporary folder and is the target of the link cases. Its text must
        // survive, which shows that nothing was written through a link.
        var outside = Path.Combine(Directory.CreateTempSubdirectory("coingrove-outside-").FullName, "not-the-game's");
        File.WriteAllText(outside, "untouched");
        var odd = Apply(damage, folder, outside);

        using var second = new HeadlessGame(folder).Boot();
        second.FramesUntil(() => second.Log.Contains("Game status: Fighting"), what: $"the boot after '{damage}' to enter play");

        var money = HearthCore.Main!.Resolve<IEntityManager>().GameEntityExcute;
        Assert.Equal(50, money.MoneyAmount);
        // Changes the record once more on the repaired folder. FlushSaves below waits for the
        // writing to finish before the search for leftover temporary files.
        money.AddMoneyAmount(1);
        Assert.Equal("untouched", File.ReadAllText(outside));
        // For a damaged "GameEntity" this looks for "GameEntity.corrupt-*" beside it and demands
        // exactly one match, whose full path a warning must then name.
        var aside = Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(odd)!, Path.GetFileName(odd) + ".corrupt-*"));
        Assert.Contains(second.Log.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
        Assert.DoesNotContain(second.Log.Lines, l => l.Contains("starts again from its defaults", StringComparison.Ordinal));
        second.FlushSaves();
        Assert.Empty(Directory.GetFiles(folder, "*.tmp", SearchOption.AllDirectories));
    }

    // Damages the folder; returns the path of the entry that must end up moved aside.
    private static string Apply(string damage, string folder, string outside)
    {
        // Removes whatever is at the path, file or folder. With withFolder it puts a folder there
        // that holds one file, so the entry is not empty; otherwise the path stays free for the
        // caller to write to.
        string Replace(string path, bool withFolder)
        {
            if (Directory.Exists(path)) Directory.Delete(path, true);
            else File.Delete(path);
            if (withFolder) File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "kept");
            return path;
        }
        var artCache = Path.Combine(folder, "art-cache");
        var soundCache = Path.Combine(folder, "sound-cache");
        switch (damage)
        {
            case "settings.json is a folder": return Replace(Path.Combine(folder, "settings.json"), withFolder: true);
            case "coingrove.log is a folder": return Replace(Path.Combine(folder, "coingrove.log"), withFolder: true);
            case "art-cache is a file":
                Replace(artCache, withFolder: false);
                File.WriteAllText(artCache, "not a folder");
                return artCache;
            // Relies on the first boot having filled the cache: with no matching file the index
            // [0] throws and the test fails here.
            case "an art cache entry is a folder": return Replace(Directory.GetFiles(artCache, "*.rgba")[0], withFolder: true);
            case "sound-cache is a file":
                Replace(soundCache, withFolder: false);
                File.WriteAllText(soundCache, "not a folder");
                return soundCache;
            case "a sound cache entry is a folder": return Replace(Directory.GetFiles(soundCache, "click-*.pcm")[0], withFolder: true);
            case "a record is a folder": return Replace(Path.Combine(folder, "GameEntity"), withFolder: true);
            case "a record is a link":
                // A link cannot be created where a file exists, so the record is deleted first.
                // The 50 is then left only in the backup.
                File.Delete(Path.Combine(folder, "GameEntity"));
                File.CreateSymbolicLink(Path.Combine(folder, "GameEntity"), outside);
                return Path.Combine(folder, "GameEntity");
            case "a record's temporary file is a link out of the folder":
                File.CreateSymbolicLink(Path.Combine(folder, "GameEntity" + SafeFile.TempSuffix), outside);
                // A link is removed, not moved: nothing of the game's was in it. Check the record instead.
                File.WriteAllBytes(Path.Combine(folder, "GameEntity"), [0xc0]);
                return Path.Combine(folder, "GameEntity");
            case "a record is an empty value":
                // The record is present but a single byte long, so the 50 has to come from the
                // backup that the second AddMoneyAmount brought up to date.
                File.WriteAllBytes(Path.Combine(folder, "GameEntity"), [0x80]);
                return Path.Combine(folder, "GameEntity");
            // Only the backup is spoiled here. The record itself still holds the 50.
            default: return Replace(Path.Combine(folder, "GameEntity" + SafeFile.BackupSuffix), withFolder: true);
        }
    }
}
