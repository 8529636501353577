/*
 * Checks how PersistManager protects saves on disk: a save keeps the previous version in a .bak
 * file, and a load that meets a damaged or missing main file falls back to it. Most tests save
 * twice, so that main file and backup hold different values, then damage or remove a file and look
 * at the value loaded, the files left and the log. Record tests go through _persist, a serializer
 * or a whole EntityManager, while the preferences tests set FilesSupported to false so that values
 * share one JSON file.
 */
using System.Text;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Tests.Data;

public sealed class SafeWritingTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly PersistManager _persist;
    private readonly BinarySerializer _binary = new();

    /// <summary>
    /// Field initializers run before this body, so _folder already exists here.
    /// </summary>
    public SafeWritingTests() => _persist = _folder.NewPersist();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_save_keeps_the_previous_version_as_the_backup_and_leaves_no_temporary_file()
    {
        _persist.Save("RainEntity", new RainEntity { UUID = "u", RainLevel = 1 }, _binary);
        _persist.Save("RainEntity", new RainEntity { UUID = "u", RainLevel = 2 }, _binary);

        Assert.Equal(2, Read("RainEntity").RainLevel);
        Assert.Equal(1, Read("RainEntity.bak").RainLevel);
        // The exact list makes a leftover temporary file fail the test. Ordinal order puts the
        // shorter name first, whatever order the file system returns.
        Assert.Equal(["RainEntity", "RainEntity.bak"], Directory.GetFiles(_folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_damaged_file_is_moved_aside_and_its_backup_restored(int keptBytes)
    {
        _persist.Save("RainEntity", new RainEntity { UUID = "u", RainLevel = 1 }, _binary);
        _persist.Save("RainEntity", new RainEntity { UUID = "u", RainLevel = 2 }, _binary);
        // Keeping 0 bytes gives an empty file and 3 a truncated one; both have to count as
        // damaged.
        var damaged = File.ReadAllBytes(_folder.File("RainEntity")).Take(keptBytes).ToArray();
        File.WriteAllBytes(_folder.File("RainEntity"), damaged);

        var loaded = _persist.Load<RainEntity>("RainEntity", _binary);

        Assert.Equal(1, loaded!.RainLevel);
        // Load has to repair the main file as well as return the backup's value. Read goes
        // straight to disk, so it shows what was really written.
        Assert.Equal(1, Read("RainEntity").RainLevel);
        var aside = Assert.Single(Directory.GetFiles(_folder.Path, "RainEntity.corrupt-*"));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(_folder.Lines.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal) && l.Contains("restored its backup", StringComparison.Ordinal));

        // The next save backs up the restored version, not the damaged one.
        _persist.Save("RainEntity", new RainEntity { UUID = "u", RainLevel = 3 }, _binary);
        Assert.Equal(1, Read("RainEntity.bak").RainLevel);
    }

    [Fact]
    public void With_no_readable_backup_both_files_are_kept_aside_and_the_default_returned()
    {
        _persist.Save("RainEntity", new RainEntity(), _binary);
        _persist.Save("RainEntity", new RainEntity(), _binary);
        File.WriteAllText(_folder.File("RainEntity"), "junk");
        File.WriteAllText(_folder.File("RainEntity.bak"), "more junk");

        Assert.Null(_persist.Load<RainEntity>("RainEntity", _binary));

        Assert.False(_persist.Exists("RainEntity"));
        // The pattern matches both RainEntity.corrupt-* and RainEntity.bak.corrupt-*, one file for
        // each of the two overwritten above.
        Assert.Equal(2, Directory.GetFiles(_folder.Path, "*.corrupt-*").Length);
        Assert.Contains(_folder.Lines.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) && l.Contains("starts again from its defaults", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_whose_file_is_gone_comes_back_from_its_backup_and_keeps_it()
    {
        var first = _folder.Launch();
        first.GameEntityExcute.AddMoneyAmount(500);
        first.GameEntityExcute.AddMoneyAmount(1);            // GameEntity = 501, GameEntity.bak = 500
        var uuid = first.GameEntityExcute.Entity.UUID;
        // Moving the main file away leaves GameEntity.bak as the only version under a name that a
        // launch looks for.
        File.Move(_folder.File("GameEntity"), _folder.File("GameEntity.corrupt-20261223T000000Z"));

        var second = _folder.Launch();
        // The balance is 500, not 501, because the last addition was only in the file moved away.
        Assert.Equal(500, second.GameEntityExcute.MoneyAmount);
        Assert.Equal(uuid, second.GameEntityExcute.Entity.UUID);
        Assert.True(File.Exists(_folder.File("GameEntity")), "the backup was not put back in place");
        Assert.Contains(_folder.Lines.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) && l.Contains("restored it from its backup", StringComparison.Ordinal) && l.Contains("GameEntity.bak", StringComparison.Ordinal));

        // Two later saves: the restored version becomes the backup instead of being overwritten by defaults.
        second.GameEntityExcute.AddMoneyAmount(0);
        // The addition of 0 saves 500 over the restored 500, and this one saves 502 and pushes 500
        // into the backup. Had the launch begun from defaults, two saves would have been enough to
        // lose the 500 from both files.
        second.GameEntityExcute.AddMoneyAmount(2);
        var third = _folder.Launch();
        Assert.Equal(502, third.GameEntityExcute.MoneyAmount);
        // Reading the backup directly keeps PersistManager's own recovery out of the check.
        using var stream = File.OpenRead(_folder.File("GameEntity.bak"));
        Assert.Equal(500, _binary.Deserialize<GameEntity>(stream, Encoding.UTF8)!.MoneyAmount);
        Assert.Equal(uuid, third.GameEntityExcute.Entity.UUID);
    }

    [Fact]
    public void A_lone_backup_that_cannot_be_read_is_kept_aside_and_the_default_returned()
    {
        File.WriteAllText(_folder.File("RainEntity.bak"), "junk");

        // A backup without a main file still counts as existing. Only after the failed load has
        // moved it aside does Exists turn false.
        Assert.True(_persist.Exists("RainEntity"));
        Assert.Null(_persist.Load<RainEntity>("RainEntity", _binary));

        Assert.False(_persist.Exists("RainEntity"));
        Assert.Equal("junk", File.ReadAllText(Assert.Single(Directory.GetFiles(_folder.Path, "RainEntity.bak.corrupt-*"))));
        Assert.Contains(_folder.Lines.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) && l.Contains("starts again from its defaults", StringComparison.Ordinal));
    }

    [Fact]
    public void A_serializer_failure_keeps_the_previous_save()
    {
        _persist.Save("Box", new Box { Value = "good" });

        // Save has to catch the serializer's exception and log it; if it threw, the test would end
        // here.
        _persist.Save("Box", new Box { Value = "bad", Fail = true });

        Assert.Equal("good", _persist.Load<Box>("Box")!.Value);
        Assert.False(File.Exists(_folder.File("Box.tmp")));
        Assert.Contains(_folder.Lines.Lines, l => l.Contains("[ERROR]", StringComparison.Ordinal) && l.Contains("the previous save is kept", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_preferences_file_falls_back_to_its_backup()
    {
        var persist = _folder.NewPersist();
        persist.FilesSupported = false;
        // After this save the file holds only A. Saving B turns that version into the backup, so A
        // is the value that can be recovered after the damage.
        persist.Save("A", 1);
        persist.Save("B", 2);
        File.WriteAllText(_folder.File(JsonPreferencesStore.FileName), "{ broken");

        // A second manager on the same folder has to read from disk instead of relying on anything
        // the first one holds in memory.
        var reopened = _folder.NewPersist();
        reopened.FilesSupported = false;

        Assert.Equal(1, reopened.Load<int>("A"));
        Assert.Single(Directory.GetFiles(_folder.Path, JsonPreferencesStore.FileName + ".corrupt-*"));
    }

    [Fact]
    public void A_missing_preferences_file_comes_back_from_its_backup()
    {
        var persist = _folder.NewPersist();
        persist.FilesSupported = false;
        persist.Save("A", 1);
        persist.Save("B", 2);
        File.Delete(_folder.File(JsonPreferencesStore.FileName));

        var reopened = _folder.NewPersist();
        reopened.FilesSupported = false;

        Assert.Equal(1, reopened.Load<int>("A"));
        Assert.True(File.Exists(_folder.File(JsonPreferencesStore.FileName)), "the backup was not put back in place");
        // Both names must exist after the load, so a restore that merely renamed the backup would
        // fail here.
        Assert.True(File.Exists(_folder.File(JsonPreferencesStore.FileName + ".bak")));
        Assert.Contains(_folder.Lines.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) && l.Contains("restored it from its backup", StringComparison.Ordinal));
    }

    /// <summary>
    /// Reads a file without PersistManager, so that looking at it cannot set off a restore or move
    /// it aside.
    /// </summary>
    private RainEntity Read(string file)
    {
        using var stream = File.OpenRead(_folder.File(file));
        return _binary.Deserialize<RainEntity>(stream, Encoding.UTF8)!;
    }

    public sealed class Box
    {
        public string? Value { get; set; }

        public bool Fail { get; set; }

        /// <summary>
        /// Throws from inside the serializer when it reads this property, which makes a save fail
        /// part way through on demand.
        /// </summary>
        public string Check => Fail ? throw new InvalidOperationException("cannot write") : "ok";
    }
}
