/*
 * Checks PersistManager with write-behind switched on: the order of writes, the backup version,
 * garbage on the calling thread, and what focus loss and quitting guarantee. The option is set in
 * the world's services before the manager is made, and Dispose quits the manager before the folder
 * is deleted. MoneyOnDisk reads the file past the manager, so a test first has to call something
 * that waits for the writes, such as Load, Flush or Quit.
 */
using Coingrove.Engine.Input;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Tests.Data;

/// <summary>Saves written behind the frame, as the game writes them: what they promise and when.</summary>
public sealed class WriteBehindTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly PersistManager _persist;

    public WriteBehindTests()
    {
        _folder.World.Services.Set(new SaveOptions { WriteBehind = true });
        _persist = _folder.NewPersist();
    }

    public void Dispose()
    {
        _persist.Quit();
        _folder.Dispose();
    }

    private void SaveMoney(double money) => _persist.Save("GameEntity", new GameEntity { UUID = "u", MoneyAmount = money }, new BinarySerializer());

    private double MoneyOnDisk(string file = "GameEntity") =>
        new BinarySerializer().Deserialize<GameEntity>(new MemoryStream(File.ReadAllBytes(_folder.File(file))), System.Text.Encoding.UTF8)!.MoneyAmount;

    [Fact]
    public void Saves_land_in_order_each_its_own_version_and_reading_waits_for_them()
    {
        for (var i = 1; i <= 30; i++) SaveMoney(i);
        // The object can change at once: its bytes were taken when it was saved.
        Assert.True(_persist.Exists("GameEntity"));
        Assert.Equal(30, _persist.Load<GameEntity>("GameEntity", new BinarySerializer())!.MoneyAmount);
        Assert.Equal(30, MoneyOnDisk());
        // The backup is the version before the last, 29 of 30; had writes been merged, it would
        // hold an older number.
        Assert.Equal(29, MoneyOnDisk("GameEntity" + SafeFile.BackupSuffix));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*" + SafeFile.TempSuffix));
    }

    [Fact]
    public void A_save_in_play_costs_the_calling_thread_no_garbage()
    {
        // A tree record of a grown tree: dictionaries of branches, the biggest record a collect saves.
        var tree = new TreeEntity { UUID = "u" };
        for (var id = 0; id < 40; id++) tree.DicTreeBranch[id] = new TreeBranchEntity { Level = id, MoneyAmount = id * 1e9 };
        var serializer = new BinarySerializer();
        void SaveBoth(int round)
        {
            tree.DicTreeBranch[round % 40].MoneyAmount += 1;
            _persist.Save("TreeEntity", tree, serializer);
            _persist.Save("GameEntity", new GameEntity { UUID = "u", MoneyAmount = round }, serializer);
        }
        // Warm-up rounds let one-time allocations and buffer growth happen before anything is
        // measured.
        for (var round = 0; round < 5; round++) SaveBoth(round);
        _persist.Flush();

        long bytes = 0;
        for (var round = 0; round < 20; round++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            SaveBoth(round);
            // The record built for the second save is the caller's own garbage, not the save's.
            bytes += GC.GetAllocatedBytesForCurrentThread() - before - GameEntitySize;
            // Waiting outside the measured span lets the next round start with no writes pending.
            _persist.Flush();
        }
        Assert.Equal(0, bytes);
        Assert.Equal(19, MoneyOnDisk());
    }

    private static readonly long GameEntitySize = SizeOfNew(() => new GameEntity { UUID = "u" });

    /// <summary>
    /// Bytes that making one object allocates. The first call absorbs one-time costs such as static
    /// set-up, and KeepAlive stops the measured allocation from being optimised away.
    /// </summary>
    private static long SizeOfNew(Func<object> make)
    {
        make();
        var before = GC.GetAllocatedBytesForCurrentThread();
        GC.KeepAlive(make());
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [Fact]
    public void Losing_focus_and_quitting_leave_every_save_on_disk()
    {
        var preferences = new JsonPreferencesStore(_folder.Paths, _folder.World);
        var persist = new PersistManager(_folder.Paths, _folder.World, preferences);
        void Save(int value)
        {
            persist.Save("GameEntity", new GameEntity { UUID = "u", MoneyAmount = value }, new BinarySerializer());
            preferences.SetString("value", value.ToString(System.Globalization.CultureInfo.InvariantCulture));
            preferences.Save();
        }
        // A new store in a world of its own shares no memory with the writing one, so it sees just
        // what reached the file.
        string? PreferenceOnDisk() => new JsonPreferencesStore(_folder.Paths, new Engine.World(new Engine.Timing.ManualClockSource())).GetString("value");

        Save(5);
        _folder.World.Input.Queue.Enqueue(InputEvent.FocusChanged(false));
        // The focus event is handled during this step, and the writes must be finished by the time
        // it returns.
        _folder.World.Step();
        Assert.Equal(0, persist.PendingWrites);
        Assert.Equal((5, "5"), (MoneyOnDisk(), PreferenceOnDisk()));

        Save(6);
        persist.Quit();
        Assert.Equal((6, "6"), (MoneyOnDisk(), PreferenceOnDisk()));
        // After quitting, a late save (another service closing) is written at once.
        Save(7);
        // Nothing flushes between the save and this check, so the write must have happened inside
        // the call.
        Assert.Equal((7, "7"), (MoneyOnDisk(), PreferenceOnDisk()));
    }
}
