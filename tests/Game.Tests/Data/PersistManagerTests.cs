/*
 * Pins down how PersistManager stores values: where files go, which serializer is the default,
 * what missing or empty identifiers do, what deletion spares, how hooks are ordered and how
 * encoding gets its password. Tests share one manager over a temporary SaveFolder and inspect the
 * files it leaves. Where something must have reached the disk, a second manager from NewPersist
 * reads it back, since it starts without the first one's memory. The last test switches files off
 * and repeats the round trip through the preferences store.
 */
using System.Text;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Tests.Data;

public sealed class PersistManagerTests : IDisposable
{
    /// <summary>
    /// Has to match the logged wording to the letter, because the test counts the lines that
    /// contain it.
    /// </summary>
    private const string MissingWarning = "does not exists. please use Exists () to check for existent before calling Load.";
    private readonly SaveFolder _folder = new();
    private readonly PersistManager _persist;

    public PersistManagerTests() => _persist = _folder.NewPersist();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_record_is_a_file_named_by_its_identifier_in_the_data_folder()
    {
        _persist.Save("GameEntity", new GameEntity { UUID = "u", MoneyAmount = 12.5 }, new BinarySerializer());

        Assert.True(File.Exists(_folder.File("GameEntity")));
        Assert.True(_persist.Exists("GameEntity"));
        Assert.Equal(12.5, _persist.Load<GameEntity>("GameEntity", new BinarySerializer())!.MoneyAmount);
    }

    [Fact]
    public void The_default_serializer_writes_compact_json()
    {
        // No serializer is passed, so the default one runs. The exact text checked below fixes the
        // field order, the lack of spaces and that an empty list is still written.
        _persist.Save("SDKEntity", new SDKEntity { GainPP = ["a"] });

        Assert.Equal("{\"_id\":1,\"GainPP\":[\"a\"],\"GainAmz\":[]}", File.ReadAllText(_folder.File("SDKEntity")));
        Assert.Equal(["a"], _persist.Load<SDKEntity>("SDKEntity")!.GainPP);
    }

    [Fact]
    public void An_absolute_identifier_is_used_as_the_path()
    {
        var elsewhere = Path.Combine(_folder.Path, "elsewhere", "deeper", "record");

        // Neither parent folder exists yet, so the save has to create both.
        _persist.Save(elsewhere, new RainEntity { UUID = "u", RainLevel = 2 }, new BinarySerializer());

        Assert.True(_persist.IsFilePath(elsewhere));
        Assert.False(_persist.IsFilePath("RainEntity"));
        Assert.True(File.Exists(elsewhere));
        Assert.Equal(2, _persist.Load<RainEntity>(elsewhere, new BinarySerializer())!.RainLevel);
    }

    [Fact]
    public void Loading_a_missing_identifier_returns_the_default_and_warns_once_per_call()
    {
        Assert.Null(_persist.Load<GameEntity>("Nothing"));
        var fallback = new GameEntity { UUID = "u", MoneyAmount = 3 };
        // Must be the very instance passed in, not an equal copy.
        Assert.Same(fallback, _persist.Load("Nothing", fallback));

        Assert.Equal(2, _folder.CountLines(MissingWarning));
        Assert.Contains(_folder.Lines.Lines, l => l.Contains("The specified identifier (Nothing)", StringComparison.Ordinal));
    }

    public static TheoryData<string?> EmptyIdentifiers => new() { null, "" };

    [Theory]
    [MemberData(nameof(EmptyIdentifiers))]
    public void Every_operation_rejects_an_empty_identifier(string? identifier)
    {
        var calls = new Action[]
        {
            () => _persist.Save(identifier!, 1),
            () => _persist.Load<int>(identifier!),
            () => _persist.Exists(identifier!),
            () => _persist.Delete(identifier!),
        };
        // Assert.Throws wants the exact type, so an empty string must give ArgumentNullException
        // just as null does; a plain ArgumentException would fail.
        foreach (var call in calls)
            Assert.Equal("identifier", Assert.Throws<ArgumentNullException>(call).ParamName);
    }

    [Fact]
    public void An_unknown_save_path_is_refused_rather_than_resolved_from_the_file_system_root()
    {
        // The cast makes a value the enum does not define. It has to throw, as falling through
        // with no base folder could reach paths outside the data folder.
        Assert.Throws<ArgumentOutOfRangeException>(() => _persist.Save("x", 1, (SavePath)7));
        Assert.Throws<ArgumentOutOfRangeException>(() => _persist.DeleteAll((SavePath)7));
    }

    [Fact]
    public void DeleteAll_empties_the_data_folder_but_keeps_it()
    {
        _persist.Save("One", 1);
        // Puts a record one level down, so the deletion must clear subfolders and remove the
        // emptied folder too.
        _persist.Save(Path.Combine(_folder.Path, "sub", "Two"), 2);

        _persist.DeleteAll();

        Assert.True(Directory.Exists(_folder.Path));
        Assert.Empty(Directory.EnumerateFileSystemEntries(_folder.Path));
    }

    [Fact]
    public void DeleteAll_removes_only_saved_records_not_the_hosts_files()
    {
        _persist.Save("GameEntity", new GameEntity(), new BinarySerializer());
        _persist.Save("GameEntity", new GameEntity(), new BinarySerializer());
        _persist.Save("Secret", "x", true);                   // creates persist.key
        // A leftover temporary file counts as saved data and must go, while the set-aside file
        // written next must stay.
        File.WriteAllText(_folder.File("GameEntity.tmp"), "left by a crash");
        File.WriteAllText(_folder.File("GameEntity.corrupt-20261223T000000Z"), "set aside");
        string[] hostFiles = ["settings.json", JsonPreferencesStore.FileName, "coingrove.log", "analytics.jsonl", Path.Combine("art-cache", "tree-0.png")];
        Directory.CreateDirectory(_folder.File("art-cache"));
        foreach (var file in hostFiles) File.WriteAllText(_folder.File(file), "{}");
        // Read before the deletion, to compare with what a new manager finds afterwards.
        var password = _persist.EncodePassword;

        _persist.DeleteAll();

        // Both lists are sorted because the file system promises no order. The record, the secret,
        // their backups and the .tmp file are gone; the host's files, the set-aside copy and the
        // key with its backup remain.
        Assert.Equal(
            hostFiles.Append("GameEntity.corrupt-20261223T000000Z").Append("persist.key").Append("persist.key.bak").Order(StringComparer.Ordinal),
            Directory.GetFiles(_folder.Path, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(_folder.Path, f)).Order(StringComparer.Ordinal));
        Assert.Equal(password, _folder.NewPersist().EncodePassword);
    }

    [Fact]
    public void Delete_removes_the_record_and_its_backup()
    {
        _persist.Save("One", 1);
        // The second save makes the backup differ from the record; Delete must take both, or the
        // older value would be left behind.
        _persist.Save("One", 2);

        _persist.Delete("One");

        Assert.False(_persist.Exists("One"));
        Assert.False(File.Exists(_folder.File("One.bak")));
    }

    [Fact]
    public void GetFiles_and_GetDirectories_list_the_base_folder_or_a_sub_folder()
    {
        _persist.Save("One", 1);
        _persist.Save(Path.Combine(_folder.Path, "sub", "Two"), 2);

        // Every saved file has its backup from its first version on.
        Assert.Equal(["One", "One.bak"], _persist.GetFiles().Select(f => f.Name).Order(StringComparer.Ordinal));
        Assert.Equal(["sub"], _persist.GetDirectories().Select(d => d.Name));
        Assert.Equal(["Two", "Two.bak"], _persist.GetFiles("sub").Select(f => f.Name).Order(StringComparer.Ordinal));
        // A folder that does not exist, or a name that belongs to a file, gives an empty list
        // rather than an exception.
        Assert.Empty(_persist.GetFiles("missing"));
        Assert.Empty(_persist.GetFiles("One"));
    }

    [Fact]
    public void Hooks_run_after_a_save_and_a_load_callback_first()
    {
        var calls = new List<string>();
        _persist.SaveCallback = (obj, id, _, _, _, _, _, _) => calls.Add($"save callback {id} {obj}");
        // Checks for the file inside the handler, which shows that it is already written when the
        // event is raised.
        _persist.OnSaved += (obj, id, _, _, _, _, _, _) => calls.Add($"saved {id} {File.Exists(_folder.File(id))}");
        _persist.LoadCallback = (obj, id, _, _, _, _, _, _) => calls.Add($"load callback {id} {obj}");
        _persist.OnLoaded += (obj, id, _, _, _, _, _, _) => calls.Add($"loaded {id} {obj}");

        _persist.Save("Seven", 7);
        _persist.Load<int>("Seven");
        // Finds nothing and so must run neither load hook, which is why the list below has four
        // entries and not six.
        _persist.Load<int>("Missing");

        Assert.Equal(["save callback Seven 7", "saved Seven True", "load callback Seven 7", "loaded Seven 7"], calls);
    }

    [Fact]
    public void An_encoded_save_round_trips_and_is_unreadable_with_another_password()
    {
        var record = new CashoutEntity { UUID = "u", PaypalEmail = "me@example.com" };
        // The null password leaves the choice to the manager, and the load below does the same, so
        // both use one password.
        _persist.Save("CashoutEntity", record, true, null, new BinarySerializer(), null, null, SavePath.PersistentDataPath);

        var stored = File.ReadAllText(_folder.File("CashoutEntity"));
        // The Base64 is decoded before the search, since that form alone would hide the address
        // even if nothing were encrypted.
        Assert.DoesNotContain("example", Encoding.UTF8.GetString(Convert.FromBase64String(stored)), StringComparison.Ordinal);
        var loaded = _persist.Load<CashoutEntity>("CashoutEntity", null, true, null, new BinarySerializer(), null, null, SavePath.PersistentDataPath);
        Assert.Equal("me@example.com", loaded!.PaypalEmail);

        // The failure may surface as either of two types, so any exception is caught here and its
        // type is checked afterwards.
        var error = Assert.ThrowsAny<Exception>(() =>
            _persist.Load<CashoutEntity>("CashoutEntity", null, true, "another password", new BinarySerializer(), null, null, SavePath.PersistentDataPath));
        Assert.True(error is System.Security.Cryptography.CryptographicException or FormatException, error.ToString());
    }

    [Fact]
    public void The_encode_password_is_generated_once_per_install_and_kept_in_the_data_folder()
    {
        // The first read of the property generates the password and writes the key file; later
        // managers on this folder read it from there.
        var first = _persist.EncodePassword;

        Assert.True(first.Length >= 16);
        Assert.Equal(first, File.ReadAllText(_folder.File("persist.key")));
        Assert.Equal(first, _folder.NewPersist().EncodePassword);
        // A second folder plays the part of another install, which must get a password of its own.
        using var other = new SaveFolder();
        Assert.NotEqual(first, other.NewPersist().EncodePassword);
    }

    [Fact]
    public void The_key_file_is_readable_by_its_owner_only()
    {
        // Unix file modes are not available on Windows and asking for them throws, so nothing is
        // checked there.
        if (OperatingSystem.IsWindows()) return;
        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        var key = _folder.File("persist.key");

        // The value is discarded because only the effect of the getter matters: it creates the key
        // file.
        _ = _persist.EncodePassword;
        Assert.Equal(ownerOnly, File.GetUnixFileMode(key));

        // A key file left open to everyone by an older version is closed when it is read.
        File.SetUnixFileMode(key, ownerOnly | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        // Needs a new manager, which has no password yet and must open the file; that read is what
        // tightens the mode.
        _ = _folder.NewPersist().EncodePassword;
        Assert.Equal(ownerOnly, File.GetUnixFileMode(key));
    }

    [Fact]
    public void A_key_file_deleted_while_the_game_runs_is_written_back_with_the_password_in_use()
    {
        _persist.Save("Secret", "x", true);
        File.Delete(_folder.File("persist.key"));

        // The manager still holds the password in memory and must put the file back with it.
        // Otherwise the new manager below would generate another password and could not read "y".
        _persist.Save("Secret", "y", true);

        Assert.Equal("y", _folder.NewPersist().Load<string>("Secret", true));
    }

    [Fact]
    public void Plain_saves_never_create_the_key_file()
    {
        _persist.Save("One", 1);
        _persist.Load<int>("One");

        Assert.False(File.Exists(_folder.File("persist.key")));
    }

    [Fact]
    public void Without_files_records_live_in_the_preferences_store_binary_ones_unmangled()
    {
        // The switch belongs to the instance, so the reopened manager below has to be set the same
        // way before it can find the records.
        _persist.FilesSupported = false;
        // A nested dictionary and a fraction such as 0.1 show whether the binary form survives
        // storage as a preference without loss.
        var tree = new TreeEntity { UUID = "u", TreeLevel = 3, DicTreeBranch = { [1] = new TreeBranchEntity { Level = 2, MoneyAmount = 0.1 } } };

        _persist.Save("TreeEntity", tree, new BinarySerializer());
        _persist.Save("SDKEntity", new SDKEntity());

        Assert.False(File.Exists(_folder.File("TreeEntity")));
        Assert.True(_persist.Exists("TreeEntity"));
        var reopened = _folder.NewPersist();
        reopened.FilesSupported = false;
        var loaded = reopened.Load<TreeEntity>("TreeEntity", new BinarySerializer())!;
        Assert.Equal(0.1, loaded.DicTreeBranch[1].MoneyAmount);
        Assert.Equal(1, reopened.Load<SDKEntity>("SDKEntity")!._id);

        // Deletion has to reach the preferences store as well, not just files in the folder.
        reopened.DeleteAll();
        Assert.False(reopened.Exists("TreeEntity"));
    }
}
