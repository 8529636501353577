/*
 * Launches the store on a folder whose files were damaged on purpose and checks what it recovers.
 * A test first launches once through SaveFolder so that records and backups exist, then spoils or
 * replaces an entry on disk, launches again and compares UUID, money, set-aside entries and log
 * lines. Damage and Map produce the bad content, while Entity, UuidOf and Update turn a record
 * name into its accessor, which lets one theory run over the whole list of names. The folder is
 * the only state that links one launch to the next.
 */
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;
using MessagePack;
using MessagePack.Resolvers;

namespace Coingrove.Game.Tests.Data;

/// <summary>
/// Every kind of damage a data folder meets (half-written and zeroed files, records without their
/// identity or with wrong types, non-finite money, folders and links where files belong) against
/// every record: the store still loads, the damage is logged and kept aside, and the player's
/// record comes back from its good copy, which no later save overwrites.
/// </summary>
public sealed class DamagedRecordTests : IDisposable
{
    /// <summary>
    /// Contractless resolving reads a record into a plain dictionary keyed by property name, so one
    /// field can be removed or mistyped in ways the entity class would not allow.
    /// </summary>
    private static readonly MessagePackSerializerOptions NamedKeys = MessagePackSerializerOptions.Standard.WithResolver(ContractlessStandardResolver.Instance);

    /// <summary>
    /// A name serves both as the file name and as the key in Entity and Update. A new name needs
    /// its own arm in both, because their default arm treats an unlisted name as SpinEntity.
    /// </summary>
    private static readonly string[] Records =
    [
        "TreeEntity", "GameEntity", "TreeTaskEntity", "PropEntity", "RainEntity", "DecorateEntity",
        "WalletEntity", "IPhoneEntity", "CashoutEntity", "RdmGamingEntity", "SpinEntity",
    ];

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>Damage done to the record's own file, which its first (and only) version's backup must make good.</summary>
    public static TheoryData<string, string> FileDamage()
    {
        var data = new TheoryData<string, string>();
        foreach (var record in Records)
            foreach (var kind in new[] { "nil", "empty map", "no uuid", "uuid of the wrong type", "truncated", "folder", "link" })
                data.Add(kind, record);
        // These cases sit outside the loops because the fields they spoil belong to particular
        // records. Seven kinds for eleven records give 77 cases, and these five make 82.
        data.Add("NaN money", "GameEntity");
        data.Add("infinite money", "GameEntity");
        data.Add("wrong type", "GameEntity");
        data.Add("NaN money", "TreeEntity");
        data.Add("NaN money", "TreeTaskEntity");
        return data;
    }

    [Theory]
    [MemberData(nameof(FileDamage))]
    public void A_damaged_record_comes_back_from_the_backup_of_its_first_version(string kind, string record)
    {
        // The UUID tells a restored record from a restarted one: defaults would come with a fresh
        // UUID, so an equal value after the damage means the backup was read.
        var uuid = FirstLaunch(record);
        var damaged = Damage(kind, _folder.File(record));

        var store = _folder.Launch();

        Assert.Equal(uuid, UuidOf(store, record));
        // Looks for folders as well as files, since the entry set aside may be the folder that
        // Damage put in the record's place.
        var aside = Assert.Single(Directory.GetFileSystemEntries(_folder.Path, record + ".corrupt-*"));
        // Spoiled files must be kept byte for byte; a folder or link gives null and has no bytes
        // to compare.
        if (damaged is not null) Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(_folder.Lines.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
        Assert.DoesNotContain(_folder.Lines.Lines, l => l.Contains("starts again from its defaults", StringComparison.Ordinal));
        // Saving again keeps a good backup: a third launch with the file gone still finds the record.
        Update(store, record);
        // With the main file gone only the backup is left to load, so this fails if the save above
        // had copied damaged content into it.
        File.Delete(_folder.File(record));
        Assert.Equal(uuid, UuidOf(_folder.Launch(), record));
    }

    [Theory]
    [InlineData("folder", ".bak")]
    [InlineData("link", ".bak")]
    [InlineData("folder", ".tmp")]
    [InlineData("link", ".tmp")]
    public void A_folder_or_link_beside_a_record_is_moved_aside_and_never_written_through(string kind, string suffix)
    {
        var uuid = FirstLaunch("GameEntity");
        // Serves as the link's target. Its text must be the same at the end, which shows that no
        // save followed the link.
        var outside = Path.Combine(_folder.Path, "outside", "someone-elses-file");
        Directory.CreateDirectory(Path.GetDirectoryName(outside)!);
        File.WriteAllText(outside, "not the game's");
        var entry = _folder.File("GameEntity" + suffix);
        // The first launch left a real .bak, which has to go before a folder or link can take its
        // name. For .tmp there may be nothing to delete, and File.Delete accepts that.
        File.Delete(entry);
        if (kind == "folder") Directory.CreateDirectory(entry);
        else File.CreateSymbolicLink(entry, outside);

        var store = _folder.Launch();
        // Saves twice with the obstacle in play, so that the second save has a changed version to
        // replace; 0 + 5 + 6 gives the 11 expected after the reload.
        store.GameEntityExcute.AddMoneyAmount(5);
        store.GameEntityExcute.AddMoneyAmount(6);

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // A null LinkTarget means a regular entry. Had a planted .tmp link been renamed into
        // place, the record itself would now be a link.
        Assert.Null(new FileInfo(_folder.File("GameEntity")).LinkTarget);
        Assert.False(File.Exists(_folder.File("GameEntity.tmp")));
        var reloaded = _folder.Launch().GameEntityExcute;
        Assert.Equal(11, reloaded.MoneyAmount);
        Assert.Equal(uuid, reloaded.Entity.UUID);
        if (suffix == ".bak") Assert.Single(Directory.GetFileSystemEntries(_folder.Path, "GameEntity.bak.corrupt-*"));
    }

    [Fact]
    public void A_record_from_an_older_version_without_a_backup_gets_one_when_it_loads()
    {
        var uuid = FirstLaunch("RainEntity");
        File.Delete(_folder.File("RainEntity.bak"));

        // This launch has to recreate the deleted backup. The record is ruined straight after it,
        // so the last launch can get the UUID only from that new copy.
        _folder.Launch();
        File.WriteAllBytes(_folder.File("RainEntity"), [0xc0]);

        Assert.Equal(uuid, _folder.Launch().RainEntityExcute.Entity.UUID);
    }

    [Fact]
    public void Non_finite_money_is_never_written_over_a_good_save()
    {
        var store = _folder.Launch();
        // Puts a finite amount on disk first; the NaN that follows spoils the total in memory, and
        // the reload must still find 10.
        store.GameEntityExcute.AddMoneyAmount(10);

        store.GameEntityExcute.AddMoneyAmount(double.NaN);

        Assert.Equal(10, _folder.Launch().GameEntityExcute.MoneyAmount);
        Assert.Contains(_folder.Lines.Lines, l => l.Contains("[ERROR]", StringComparison.Ordinal) && l.Contains("GameEntity.MoneyAmount is NaN", StringComparison.Ordinal));
    }

    [Fact]
    public void A_non_finite_number_deep_in_a_record_is_named_by_its_whole_path()
    {
        var store = _folder.Launch();
        const int branch = 3;
        // The branch must exist before money is added to it, and its key 3 appears in the logged
        // path as DicTreeBranch[3].
        store.TreeEntityExcute.CreateNewBranch(branch, 0);

        store.TreeEntityExcute.AddBranchMoney(branch, double.NaN);

        Assert.Contains(_folder.Lines.Lines, l => l.Contains("[ERROR]", StringComparison.Ordinal)
            && l.Contains($"TreeEntity.DicTreeBranch[{branch}].MoneyAmount is NaN", StringComparison.Ordinal));
    }

    // Launches once (a first run: every record written once) and returns the record's UUID.
    private string FirstLaunch(string record)
    {
        var uuid = UuidOf(_folder.Launch(), record);
        // Guards the premise of the tests: if the first save left no backup, a later failure would
        // point at the recovery instead of here.
        Assert.True(File.Exists(_folder.File(record + ".bak")), $"{record} was written once and has no backup");
        return uuid;
    }

    /// <summary>Damages the file; returns the bytes left in it (null when it is no longer a file).</summary>
    private byte[]? Damage(string kind, string path)
    {
        // The order of the arms matters for "NaN money": GameEntity and TreeTaskEntity are caught
        // by their path guards, and what remains, TreeEntity, reaches the unguarded arm. Arms that
        // read the file need it intact, and "truncated" needs at least three bytes in it.
        byte[]? bytes = kind switch
        {
            "nil" => [0xc0],
            "empty map" => [0x80],
            "no uuid" => Map(m => m.Remove("UUID"), path),
            "uuid of the wrong type" => Map(m => m["UUID"] = 5, path),
            "wrong type" => Map(m => m["MoneyAmount"] = "a lot", path),
            "NaN money" when path.EndsWith("GameEntity", StringComparison.Ordinal) => Map(m => m["MoneyAmount"] = double.NaN, path),
            "infinite money" => Map(m => m["MoneyAmount"] = double.PositiveInfinity, path),
            "NaN money" when path.EndsWith("TreeTaskEntity", StringComparison.Ordinal) => Map(m => m["DicTaskProg"] = new Dictionary<int, double> { [1] = double.NaN }, path),
            "NaN money" => Map(m => m["DicTreeBranch"] = new Dictionary<int, object> { [0] = new Dictionary<string, object> { ["Level"] = 0, ["MoneyAmount"] = double.NaN } }, path),
            "truncated" => File.ReadAllBytes(path)[..3],
            _ => null,
        };
        // Runs only after the new bytes are worked out, as several arms read the old file, and
        // before a folder or link takes over the path.
        File.Delete(path);
        // The folder gets a file inside so that it is not empty, and the link points at a name
        // that is not created here, so it dangles.
        if (bytes is not null) File.WriteAllBytes(path, bytes);
        else if (kind == "folder") File.WriteAllText(Path.Combine(Directory.CreateDirectory(path).FullName, "inside"), "kept");
        else if (kind == "link") File.CreateSymbolicLink(path, _folder.File("elsewhere"));
        return bytes;
    }

    /// <summary>
    /// Returns the record's bytes after one change to its name-to-value map; the file itself is
    /// left alone, and writing is up to Damage.
    /// </summary>
    private static byte[] Map(Action<Dictionary<string, object?>> change, string path)
    {
        var map = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(File.ReadAllBytes(path), NamedKeys);
        change(map);
        return MessagePackSerializer.Serialize(map, NamedKeys);
    }

    private static string UuidOf(EntityManager store, string record) => Entity(store, record).UUID!;

    /// <summary>
    /// Makes the record's accessor save it again, without the test changing a value.
    /// </summary>
    private static void Update(EntityManager s, string record)
    {
        switch (record)
        {
            case "TreeEntity": s.TreeEntityExcute.UpdateEntity(); break;
            case "GameEntity": s.GameEntityExcute.UpdateEntity(); break;
            case "TreeTaskEntity": s.TreeTaskEntityExcute.UpdateEntity(); break;
            case "PropEntity": s.PropEntityExcute.UpdateEntity(); break;
            case "RainEntity": s.RainEntityExcute.UpdateEntity(); break;
            case "DecorateEntity": s.DecorateEntityExcute.UpdateEntity(); break;
            case "WalletEntity": s.WalletEntityExecute.UpdateEntity(); break;
            case "IPhoneEntity": s.IPhoneEntityExecute.UpdateEntity(); break;
            case "CashoutEntity": s.CashoutEntityExecute.UpdateEntity(); break;
            case "RdmGamingEntity": s.RdmGamingEntityExcute.UpdateEntity(); break;
            default: s.SpinEntityExecute.UpdateEntity(); break;
        }
    }

    private static BaseEntity Entity(EntityManager s, string record) => record switch
    {
        "TreeEntity" => s.TreeEntityExcute.Entity,
        "GameEntity" => s.GameEntityExcute.Entity,
        "TreeTaskEntity" => s.TreeTaskEntityExcute.Entity,
        "PropEntity" => s.PropEntityExcute.Entity,
        "RainEntity" => s.RainEntityExcute.Entity,
        "DecorateEntity" => s.DecorateEntityExcute.Entity,
        "WalletEntity" => s.WalletEntityExecute.Entity,
        "IPhoneEntity" => s.IPhoneEntityExecute.Entity,
        "CashoutEntity" => s.CashoutEntityExecute.Entity,
        "RdmGamingEntity" => s.RdmGamingEntityExcute.Entity,
        _ => s.SpinEntityExecute.Entity,
    };
}
