/*
 * Follows the store through its ordinary life on a real folder: first launch, relaunch, single
 * saves, recovery and the money event. Tests act through the accessors of a launched store, then
 * launch again or look at the disk. Snapshot and ReadBinary read the files themselves, so they
 * show what was written rather than what the store holds in memory. Records collects the live
 * entities in the same order as RecordFiles.
 */
using System.Text;
using System.Text.RegularExpressions;
using Coingrove.Game.App.Events;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Tests.Data;

public sealed partial class EntityManagerTests : IDisposable
{
    private static readonly string[] RecordFiles =
    [
        "TreeEntity", "GameEntity", "TreeTaskEntity", "PropEntity", "RainEntity", "DecorateEntity",
        "WalletEntity", "IPhoneEntity", "CashoutEntity", "RdmGamingEntity", "SpinEntity",
    ];

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Accepts lower-case hex in groups of 8-4-4-4-12 only, so upper case or braces fail. The regex
    /// source generator supplies the body, which is why the class is partial.
    /// </summary>
    [GeneratedRegex("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$")]
    private static partial Regex Uuid();

    [Fact]
    public void A_first_launch_writes_every_record_with_its_defaults_and_a_fresh_uuid()
    {
        var store = _folder.Launch();

        foreach (var name in RecordFiles) Assert.True(File.Exists(_folder.File(name)), name);
        var uuids = Records(store).Select(r => r.UUID!).ToList();
        Assert.All(uuids, u => Assert.Matches(Uuid(), u));
        // Catches one UUID being shared between records, which the pattern check alone would let
        // through.
        Assert.Equal(uuids.Count, uuids.Distinct().Count());

        Assert.Equal(0, store.GameEntityExcute.MoneyAmount);
        Assert.Empty(store.TreeEntityExcute.Entity.DicTreeBranch);
        Assert.Equal(1, store.CashoutEntityExecute.Entity.Id);
        Assert.Equal(1, store.SpinEntityExecute.Entity.Id);
        Assert.NotNull(store.RdmGamingEntityExcute.Entity.GrowRewardPPGains);
    }

    [Fact]
    public void A_second_launch_loads_every_record_unchanged()
    {
        var first = _folder.Launch();
        first.GameEntityExcute.AddMoneyAmount(42);
        first.TreeEntityExcute.CreateNewBranch(1, -2);
        // Taken after the changes and before the second launch, so that a write made merely by
        // loading shows up as a difference.
        var bytes = RecordFiles.ToDictionary(n => n, n => File.ReadAllBytes(_folder.File(n)));

        var second = _folder.Launch();

        Assert.Equal(Records(first).Select(r => r.UUID), Records(second).Select(r => r.UUID));
        Assert.Equal(42, second.GameEntityExcute.MoneyAmount);
        Assert.Equal(-2, second.TreeEntityExcute.GetCurTreeBranchLevel(1));
        // Only the prize-event record is written by every load.
        foreach (var name in RecordFiles.Where(n => n != "IPhoneEntity"))
            Assert.Equal(bytes[name], File.ReadAllBytes(_folder.File(name)));
    }

    [Fact]
    public void One_accessor_operation_rewrites_only_its_own_file()
    {
        var store = _folder.Launch();
        var before = Snapshot();

        store.RainEntityExcute.Upgrade();

        // A file that is new has no earlier entry, so the lookup gives null and it counts as
        // changed; a deleted file would go unnoticed here.
        var changed = Snapshot().Where(f => before.GetValueOrDefault(f.Key) != f.Value).Select(f => f.Key);
        // The backup already held the first version, which is also the previous one.
        Assert.Equal(["RainEntity"], changed);
        // The backup must hold the content from before the upgrade, while the relaunch reads level
        // 1 from the record.
        Assert.Equal(before["RainEntity"], Snapshot()["RainEntity.bak"]);
        Assert.Equal(1, _folder.Launch().RainEntityExcute.Level);
    }

    [Fact]
    public void The_prize_event_record_is_saved_with_null_parts_then_completed_by_its_load()
    {
        var store = _folder.Launch();

        // The record is saved twice during one launch. The backup keeps the first version, whose
        // parts are null, and the main file holds the second, with the parts filled in.
        var first = ReadBinary<IPhoneEntity>("IPhoneEntity.bak");
        Assert.Null(first.SigninData);
        Assert.Null(first.MainData);
        var saved = ReadBinary<IPhoneEntity>("IPhoneEntity");
        Assert.Equal([1, 1, 1, 1], new[] { saved.SigninData!.Id, saved.LuckData!.Id, saved.TaskData!.Id, saved.MainData!.Id });
        Assert.False(store.IPhoneEntityExecute.IsIphoneGet);
    }

    [Fact]
    public void A_damaged_record_comes_back_from_its_backup_at_launch()
    {
        // Leaves 5 in the backup and 6 in the record: the first launch saves 0 and then 5, the
        // second adds 1 and moves the 5 to the backup. Recovery therefore returns 5, and the last
        // addition is lost.
        _folder.Launch().GameEntityExcute.AddMoneyAmount(5);
        _folder.Launch().GameEntityExcute.AddMoneyAmount(1);
        File.WriteAllBytes(_folder.File("GameEntity"), [0xc1, 0x00, 0x13]);

        var store = _folder.Launch();

        Assert.Equal(5, store.GameEntityExcute.MoneyAmount);
        Assert.Single(Directory.GetFiles(_folder.Path, "GameEntity.corrupt-*"));
        Assert.Contains(_folder.Lines.Lines, l => l.Contains("GameEntity could not be read", StringComparison.Ordinal) && l.Contains("restored its backup", StringComparison.Ordinal));
    }

    [Fact]
    public void A_record_with_no_readable_copy_starts_afresh_and_the_broken_files_are_kept()
    {
        _folder.Launch();
        File.WriteAllText(_folder.File("SpinEntity"), "junk");
        // Without this the store would restore the backup, and the path that starts from defaults
        // would not run.
        File.Delete(_folder.File("SpinEntity.bak"));

        var store = _folder.Launch();

        Assert.Matches(Uuid(), store.SpinEntityExecute.Entity.UUID!);
        Assert.Single(Directory.GetFiles(_folder.Path, "SpinEntity.corrupt-*"));
    }

    [Fact]
    public void The_money_event_follows_the_save()
    {
        var store = _folder.Launch();
        // Comes before the handler is registered, so this change is not recorded and only the -10
        // below is expected.
        store.GameEntityExcute.AddMoneyAmount(10);
        var seen = new List<(double Total, double Change, double OnDisk)>();
        _folder.Events.Register(GameEventNames.EventToUIGameMoneyUpdate, p =>
        {
            var e = (EventToUIGameMoneyUpdate)p!;
            // Reads the file while the event is being handled. An event raised before the save
            // would find the old 10 on disk, not 0.
            seen.Add((e.TotalAmount, e.ChangeAmount, ReadBinary<GameEntity>("GameEntity").MoneyAmount));
        });

        store.GameEntityExcute.AddMoneyAmount(-10);

        Assert.Equal([(0.0, -10.0, 0.0)], seen);
    }

    private static BaseEntity[] Records(EntityManager s) =>
    [
        s.TreeEntityExcute.Entity, s.GameEntityExcute.Entity, s.TreeTaskEntityExcute.Entity, s.PropEntityExcute.Entity,
        s.RainEntityExcute.Entity, s.DecorateEntityExcute.Entity, s.WalletEntityExecute.Entity, s.IPhoneEntityExecute.Entity,
        s.CashoutEntityExecute.Entity, s.RdmGamingEntityExcute.Entity, s.SpinEntityExecute.Entity,
    ];

    // Every rewrite refreshes the record's backup, so an unchanged folder entry means an untouched record.
    private Dictionary<string, string> Snapshot() => Directory.GetFiles(_folder.Path).ToDictionary(
        f => Path.GetFileName(f)!,
        f => Convert.ToBase64String(File.ReadAllBytes(f)));

    /// <summary>
    /// Opens the file directly, with no recovery from a backup, so a missing file throws instead of
    /// being replaced.
    /// </summary>
    private T ReadBinary<T>(string file)
    {
        using var stream = File.OpenRead(_folder.File(file));
        return new BinarySerializer().Deserialize<T>(stream, Encoding.UTF8)!;
    }
}
