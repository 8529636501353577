/*
 * Exercises SaveTransfer on a temporary save folder: a full round trip, the refusal of bad files,
 * and recovery of an import cut off on either side of its commit. Snapshot captures the known save
 * files for comparison, while FolderHash covers the whole folder tree, so a refused import cannot
 * leave even an empty folder unnoticed. Damage makes the bad files, either by altering the
 * exported bytes or by writing a new archive with wrong contents, which gets past the checksum and
 * reaches the checks on records and ledger.
 */
using System.Security.Cryptography;
using System.Text;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;
using Coingrove.Game.Data.Transfer;
using MessagePack;
using MessagePack.Resolvers;

namespace Coingrove.Game.Tests.Data.Transfer;

/// <summary>Export then import restores the save exactly; every kind of bad file is refused with its own reason and changes nothing.</summary>
public sealed class SaveTransferTests : IDisposable
{
    /// <summary>
    /// Passed to both export and import, so the name of the backup folder, which carries this
    /// moment down to the second, is known beforehand.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 24, 6, 30, 0, DateTimeKind.Utc);
    private readonly SaveFolder _folder = new();
    /// <summary>
    /// Kept outside the save folder so that the exported file does not count in FolderHash; it
    /// therefore needs its own deletion in Dispose.
    /// </summary>
    private readonly string _exports = Directory.CreateTempSubdirectory("coingrove-exports-").FullName;

    public void Dispose()
    {
        _folder.Dispose();
        Directory.Delete(_exports, recursive: true);
    }

    [Fact]
    public void Export_then_import_restores_every_record_and_the_ledger_exactly_and_keeps_the_replaced_save()
    {
        var store = _folder.Launch();
        store.GameEntityExcute.AddMoneyAmount(1234.5);
        store.PropEntityExcute.AddPropCount(3, 2);
        store.DecorateEntityExcute.Upgrade(105);
        WritePreferences(new() { ["RDM_all_keys"] = "RDM_cash_PayPal", ["RDM_cash_PayPal"] = "12.5" });
        var file = Path.Combine(_exports, "save.cgsave");
        SaveTransfer.Export(_folder.Path, file, Now);
        // Taken before play goes on, this is the state the import has to bring back.
        var exported = Snapshot();

        // Play on: the save and the ledger move on from the export.
        store.GameEntityExcute.AddMoneyAmount(99);
        store.TreeEntityExcute.TreeLevelUpgrade();
        WritePreferences(new() { ["RDM_cash_PayPal"] = "99" });
        // This is the state about to be replaced, which the backup folder must hold afterwards.
        var played = Snapshot();

        var result = SaveTransfer.Import(_folder.Path, file, Now);

        Assert.Equal(12, exported.Count); // the eleven game records and the preferences store
        foreach (var name in exported.Keys.Where(n => n != JsonPreferencesStore.FileName))
        {
            Assert.Equal(exported[name], Snapshot()[name]);
            // An ordinary save leaves the previous version in the .bak file; an import has to put
            // the imported bytes there too, so that no copy of the replaced record stays beside
            // the live one.
            Assert.Equal(exported[name], File.ReadAllBytes(_folder.File(name + ".bak")));
        }
        // Compared as parsed pairs, so a different JSON layout after the import does not matter.
        Assert.Equal(ReadPreferences(exported[JsonPreferencesStore.FileName]), ReadPreferences(File.ReadAllBytes(_folder.File(JsonPreferencesStore.FileName))));
        // A new launch reads from disk; the store used above still holds the played-on balance of
        // 1333.5.
        Assert.Equal(1234.5, _folder.Launch().GameEntityExcute.MoneyAmount);
        // The save that was replaced is kept whole in a dated folder.
        Assert.Equal(Path.Combine(_folder.Path, "save-backup-20261224-063000"), result.BackupFolder);
        foreach (var (name, bytes) in played) Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(result.BackupFolder!, name)));
        Assert.False(Directory.Exists(_folder.File("save-import")));
    }

    /// <summary>
    /// Pairs the name of a damage, which Damage looks up, with a fragment of the expected message.
    /// A new row needs its own case there: an unknown name yields a readable archive with an empty
    /// ledger, and the import would not be refused for the stated reason.
    /// </summary>
    public static TheoryData<string, string> BadFiles() => new()
    {
        { "one byte changed", "its checksum does not match" },
        { "truncated", "it is cut short" },
        { "another format version", "format version 2; this game reads version 1" },
        { "NaN money", "the record GameEntity does not decode as a GameEntity: GameEntity is damaged: GameEntity.MoneyAmount is NaN" },
        { "empty", "the file is empty" },
        { "not a save", "it is not a Coingrove save export" },
        { "a record of another kind", "the record TreeEntity does not decode as a TreeEntity: it holds fields that a TreeEntity does not have (MoneyAmount" },
        { "an unknown record", "it holds a record \"CheatEntity\" that this game does not know" },
        { "a ledger amount that is not a number", "the ledger entry RDM_cash_PayPal is \"NaN\", not a finite number" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_damaged_or_foreign_file_is_refused_with_its_reason_and_the_data_folder_stays_byte_identical(string damage, string reason)
    {
        _folder.Launch().GameEntityExcute.AddMoneyAmount(7);
        var file = Path.Combine(_exports, "save.cgsave");
        SaveTransfer.Export(_folder.Path, file, Now);
        File.WriteAllBytes(file, Damage(damage, File.ReadAllBytes(file)));
        // Taken after the export, so that anything the export itself does to the folder is not
        // blamed on the import.
        var before = FolderHash();

        var refused = Assert.Throws<SaveTransferException>(() => SaveTransfer.Import(_folder.Path, file, Now));

        Assert.Contains(reason, refused.Message, StringComparison.Ordinal);
        Assert.Contains("Nothing was changed", refused.Message, StringComparison.Ordinal);
        Assert.Equal(before, FolderHash());
    }

    [Fact]
    public void An_import_interrupted_before_its_commit_is_thrown_away_and_one_after_it_is_finished()
    {
        var store = _folder.Launch();
        store.GameEntityExcute.AddMoneyAmount(5);
        var file = Path.Combine(_exports, "save.cgsave");
        SaveTransfer.Export(_folder.Path, file, Now);
        // The export holds 5 and the live save now holds 15, so old and imported records can be
        // told apart.
        store.GameEntityExcute.AddMoneyAmount(10);
        var old = Snapshot();

        // Staged but never committed: the old save stands.
        Directory.CreateDirectory(_folder.File("save-import"));
        // These bytes differ from the live record, so moving them into place by mistake would show
        // in the next Snapshot.
        File.WriteAllBytes(Path.Combine(_folder.File("save-import"), "GameEntity"), [1, 2, 3]);
        Assert.Contains("before it was committed", SaveTransfer.RecoverInterruptedImport(_folder.Path));
        Assert.Equal(old, Snapshot());

        // Committed, and cut off after the first file was moved: the rest follows.
        SaveTransfer.Import(_folder.Path, file, Now);
        // The import runs to its end here; the lines below then rebuild by hand the state of one
        // cut off midway, with the old record live and the imported one still staged.
        var imported = Snapshot();
        File.WriteAllBytes(_folder.File("GameEntity"), old["GameEntity"]);
        Directory.CreateDirectory(_folder.File("save-import"));
        File.WriteAllBytes(Path.Combine(_folder.File("save-import"), "GameEntity"), imported["GameEntity"]);
        // The commit file lists the steps left to do, one on a line: remove deletes a live file,
        // put moves the staged one into place. Its presence is what separates a committed import
        // from an abandoned one.
        File.WriteAllText(Path.Combine(_folder.File("save-import"), "commit"), "remove TreeEntity\nput GameEntity\n");
        Assert.Contains("after it was committed", SaveTransfer.RecoverInterruptedImport(_folder.Path));
        Assert.Equal(imported["GameEntity"], File.ReadAllBytes(_folder.File("GameEntity")));
        Assert.False(File.Exists(_folder.File("TreeEntity")));
        // Recovery clears its own traces, so a second call finds nothing to do and returns null.
        Assert.Null(SaveTransfer.RecoverInterruptedImport(_folder.Path));
    }

    /// <summary>
    /// Turns a good export into the named bad one. The first switch handles damage to the file
    /// itself and returns at once; the remaining names fall through to the code that takes the body
    /// apart, swaps a record or the ledger, and writes a fresh archive.
    /// </summary>
    private static byte[] Damage(string damage, byte[] file)
    {
        var text = Encoding.UTF8.GetString(file);
        // The file is one header line followed by a JSON body, so the body starts after the first
        // newline.
        var body = text[(text.IndexOf('\n', StringComparison.Ordinal) + 1)..];
        switch (damage)
        {
            case "one byte changed":
                var changed = (byte[])file.Clone();
                // Flipping one bit keeps the length, so it is the checksum and not the cut-short
                // check that has to catch it. The clone leaves the caller's array as it was.
                changed[^20] ^= 0x01;
                return changed;
            case "truncated": return file[..(file.Length * 2 / 3)];
            case "another format version": return Encoding.UTF8.GetBytes(text.Replace("coingrove-save/1 ", "coingrove-save/2 ", StringComparison.Ordinal));
            case "empty": return [];
            case "not a save": return Encoding.UTF8.GetBytes("{\"MoneyAmount\": 1e300}\n");
        }
        // The rest are well-formed files holding records that are not what they claim to be.
        var records = (System.Text.Json.Nodes.JsonNode.Parse(body)!["records"] as System.Text.Json.Nodes.JsonObject)!;
        var options = MessagePackSerializerOptions.Standard.WithResolver(ContractlessStandardResolver.Instance);
        switch (damage)
        {
            case "NaN money":
                // NaN is a legal double in MessagePack and decodes without error, so the refusal
                // has to come from a check of the value after decoding.
                records["GameEntity"] = Convert.ToBase64String(MessagePackSerializer.Serialize(new GameEntity { UUID = "u", MoneyAmount = double.NaN }, options));
                break;
            case "a record of another kind":
                // Both kinds are stored as maps of named fields, so the bytes themselves are
                // readable; the foreign field names, such as MoneyAmount, give the swap away.
                records["TreeEntity"] = records["GameEntity"]!.GetValue<string>();
                break;
            case "an unknown record":
                records["CheatEntity"] = records["GameEntity"]!.GetValue<string>();
                break;
        }
        // The other cases get an empty ledger, which leaves the bad record as the one thing to
        // refuse.
        var preferences = damage == "a ledger amount that is not a number"
            ? new Dictionary<string, string> { ["RDM_all_keys"] = "open_times#1,cash_PayPal#3", ["RDM_open_times"] = "2", ["RDM_cash_PayPal"] = "NaN" }
            : new Dictionary<string, string>();
        var content = new SaveContent(records.ToDictionary(r => r.Key, r => Convert.FromBase64String(r.Value!.GetValue<string>())), preferences, Now);
        // Written checks nothing: a well-formed, correctly summed file holding bad records.
        return SaveArchive.Write(content);
    }

    private void WritePreferences(Dictionary<string, string> values) =>
        SafeFile.WriteAllBytes(_folder.File(JsonPreferencesStore.FileName), System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(values));

    private static Dictionary<string, string> ReadPreferences(byte[] bytes) => System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, string>>(bytes)!;

    /// <summary>
    /// Contents of the known save files that exist right now, by name. Backups and the staging
    /// folder are not among these names.
    /// </summary>
    private Dictionary<string, byte[]> Snapshot() =>
        SaveFiles.Names.Where(n => File.Exists(_folder.File(n))).ToDictionary(n => n, n => File.ReadAllBytes(_folder.File(n)));

    /// <summary>
    /// One line for each file or folder: its path and the SHA-256 of its bytes, or "dir". Ordinal
    /// sorting makes the result independent of listing order, and keeping the lines readable lets a
    /// failed comparison show which path changed.
    /// </summary>
    private string FolderHash()
    {
        var all = Directory.GetFileSystemEntries(_folder.Path, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal)
            .Select(p => p + ":" + (File.Exists(p) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(p))) : "dir"));
        return string.Join("\n", all);
    }
}
