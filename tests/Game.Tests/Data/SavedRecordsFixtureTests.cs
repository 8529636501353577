/*
 * Loads stored record files through PersistManager and compares each with the same record built in
 * code. Records yields a file name, the expected object and its serializer for a given shape. The
 * theory copies that shape's fixture folder into a fresh SaveFolder, loads each name by reflection
 * and compares both sides as JSON text. The values in Records and the fixture files must agree, so
 * changing one side alone fails the test.
 */
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Tests.Data;

/// <summary>
/// Players' saves must load in every later build. Each Fixtures/saved-records-N holds every record
/// as the game wrote it when the fixture was made, each field it had then away from its default;
/// it loads here field for field (fields added since at their defaults). A fixture is never
/// rewritten: a change of a record's shape adds a fixture folder of its own beside the others.
/// 1: the records as first kept; 2: with the play statistics and the props knocked off.
/// </summary>
public sealed class SavedRecordsFixtureTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// System.Text.Json skips public fields unless told otherwise, and a difference in a skipped
    /// field would go unseen. Indentation puts each value on its own line, which makes a failed
    /// comparison easier to read.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions s_fields = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>Every saved record with the values in the fixture.</summary>
    internal static IEnumerable<(string Identifier, object Record, ISerializer Serializer)> Records(int shape)
    {
        var binary = new BinarySerializer();
        var game = new GameEntity
        {
            UUID = "0b7e6a52-41f5-4c2e-9a57-1d2f3c4b5a61", MoneyAmount = 12345.678, CollectProgGrade = 3, CollectProgValue = 17, CollectLevel = 4,
            HasInitTasks = true, OfflineTimeStamp = 1797000000123, UpgradeFactorIndex = 2, RainTimes = 9, BranchUpgradeTimes = 41,
            WatchAdTimes = 6, IsPassTutorial = true, LanRegion = "pt-BR",
        };
        // For shape 1 these stay at their defaults, so the expected record also states what a file
        // written without them must load as.
        if (shape >= 2) (game.TotalMoneyEarned, game.TouchTimes, game.PlaySeconds, game.ActiveDays, game.LastActiveDay) = (98765.5, 4321, 3600.25, 9, 20_811);
        yield return ("GameEntity", game, binary);
        // The branch keys have a gap and two levels are negative, so the load has to preserve real
        // keys and signs rather than positions.
        yield return ("TreeEntity", new TreeEntity
        {
            UUID = "1c8f7b63-52a6-4d3f-8b68-2e3f4d5c6b72", TreeLevel = 7, TreeGrowLevel = 3,
            DicTreeBranch = new()
            {
                [1] = new TreeBranchEntity { Level = 5, CurPropNum = 2, MoneyAmount = 88.25 },
                [2] = new TreeBranchEntity { Level = -1, CurPropNum = 0, MoneyAmount = 0.5 },
                [9] = new TreeBranchEntity { Level = -2, CurPropNum = 1, MoneyAmount = 3 },
            },
        }, binary);
        // The progress values cover a fraction, a whole number and a large number.
        yield return ("TreeTaskEntity", new TreeTaskEntity
        {
            UUID = "2d9a8c74-63b7-4e4a-9c79-3f4a5e6d7c83", ForTreeLevel = 7, DicTaskProg = new() { [1] = 12.5, [4] = 3, [11] = 1e9 },
        }, binary);
        // The total is 77 only from shape 2 on; shape 1 expects 0.
        yield return ("PropEntity", new PropEntity { UUID = "3eab9d85-74c8-4f5b-8d8a-4a5b6f7e8d94", DicPropCount = new() { [101] = 3, [205] = 1 }, TotalPropsKnocked = shape >= 2 ? 77 : 0 }, binary);
        yield return ("RainEntity", new RainEntity { UUID = "4fbcae96-85d9-4a6c-9e9b-5b6c7a8f9ea5", RainLevel = 3 }, binary);
        yield return ("DecorateEntity", new DecorateEntity { UUID = "5acdbfa7-96ea-4b7d-8fac-6c7d8b9a0fb6", TotalLevel = 12, DicDec = new() { [1] = 4, [2] = 8 } }, binary);
        // The three redeem collections hold different item names and numbers, so loading one into
        // another's place would show.
        yield return ("WalletEntity", new WalletEntity
        {
            UUID = "6bdec0b8-a7fb-4c8e-9abd-7d8e9cab1ac7", Email = "player@example.org", Coupon = 250,
            redeemDatas = new() { ["usd-5"] = new RedeemData { ItemName = "usd-5", ExchangeTicks1 = 638_700_000_000_000_000, ExchangeTicks2 = 638_700_000_100_000_000, ADNumber = 3 } },
            PPRedeems = [new RedeemData { ItemName = "pp-10", ExchangeTicks1 = 638_700_000_200_000_000, ExchangeTicks2 = 0, ADNumber = 1 }],
            AMRedeems = [new RedeemData { ItemName = "am-25", ExchangeTicks1 = 1, ExchangeTicks2 = 2, ADNumber = 5 }],
        }, binary);
        yield return ("IPhoneEntity", new IPhoneEntity
        {
            UUID = "7cefd1c9-b80c-4d9f-8bce-8e9fadbc2bd8",
            SigninData = new IphoneSigninData { Id = 2, StartSignTimeStamp = 1797000000456, SignRecords = [1, 2, 4] },
            LuckData = new IphoneLuckData { Id = 3, StartSignTimeStamp = 1797000000789, HasLuckTimes = 2 },
            TaskData = new IphoneTaskData { Id = 4, DicTaskItem = new() { [3] = 1, [6] = 2 } },
            MainData = new IphoneMainData { Id = 5, IsGetIphone = true },
        }, binary);
        // A new CashoutEntity has Id 1, so the 2 can only come from the file.
        yield return ("CashoutEntity", new CashoutEntity { UUID = "8d0ae2da-c91d-4eaf-9cdf-9fa0becd3ce9", Id = 2, PaypalEmail = "pay@example.org", AmazonEmail = "shop@example.org" }, binary);
        yield return ("RdmGamingEntity", new RdmGamingEntity
        {
            UUID = "9e1bf3eb-da2e-4fb0-8de0-a0b1cfde4dfa", BranchDragTimes = 14, StartSignTimeStampDays = 20_800, SignRecords = [1, 3], GrowRewardPPGains = [2, 5, 7],
        }, binary);
        yield return ("SpinEntity", new SpinEntity { UUID = "af2c04fc-eb3f-4ac1-9ef1-b1c2d0ef5e0b", Id = 3, LastTimeStampDays = 20_801, UnGainCouponTimes = 4 }, binary);
        yield return ("ExtraEntity", new ExtraEntity
        {
            UUID = "b03d150d-fc40-4bd2-8f02-c2d3e1f06f1c", Audio = false, Vibration = false, FirstPlay = false,
            FirstTimeStamp = 1796000000000, LastTimeStamp = 1797000000000, ActiveDay = 12, Music = false,
        }, binary);
        // This record is stored as JSON, unlike the others, so the serializer travels with each
        // entry. A new SDKEntity has _id 1, which makes 2 a telling value.
        yield return ("SDKEntity", new SDKEntity { _id = 2, GainPP = ["pp-1", "pp-2"], GainAmz = ["am-1"] }, new Coingrove.Game.Data.JsonSerializer());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_record_of_a_fixture_loads_field_for_field(int shape)
    {
        // The files must be in place before the loads below, since nothing in this test saves a
        // record.
        CopyFixture($"saved-records-{shape}");
        var persist = _folder.NewPersist();
        foreach (var (identifier, expected, serializer) in Records(shape))
        {
            // Records hands out plain objects, so the type to load is known only at run time.
            var loaded = Load(persist, identifier, expected.GetType(), serializer);
            Assert.True(loaded is not null, $"{identifier} did not load");
            // Comparing text covers nested objects and collections, including the order of their
            // entries.
            Assert.Equal(System.Text.Json.JsonSerializer.Serialize(expected, expected.GetType(), s_fields), System.Text.Json.JsonSerializer.Serialize(loaded, expected.GetType(), s_fields));
        }
        // A load that recovered from trouble could still return a record, so a warning or error in
        // the log fails the test too.
        Assert.DoesNotContain(_folder.Lines.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) || l.Contains("[ERROR]", StringComparison.Ordinal));
    }

    private static object? Load(PersistManager persist, string identifier, Type type, ISerializer serializer)
    {
        // The lookup finds LoadTyped only while it is private and static. If either changes,
        // GetMethod returns null and MakeGenericMethod cannot be called.
        var load = typeof(SavedRecordsFixtureTests).GetMethod(nameof(LoadTyped), System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Static)!.MakeGenericMethod(type);
        return load.Invoke(null, [persist, identifier, serializer]);
    }

    /// <summary>
    /// Supplies the type argument that reflection fills in. A null result passes through to the
    /// caller, whose assertion names the record that did not load.
    /// </summary>
    private static T? LoadTyped<T>(PersistManager persist, string identifier, ISerializer serializer) where T : class =>
        persist.Load<T>(identifier, null, false, null, serializer, null, null, SavePath.PersistentDataPath);

    private void CopyFixture(string fixture)
    {
        // Fixtures are looked up beside the test binaries, so the build has to copy them to the
        // output folder.
        var source = Path.Combine(AppContext.BaseDirectory, "Fixtures", fixture);
        Assert.True(Directory.Exists(source), $"The fixture folder is missing: {source}");
        Directory.CreateDirectory(_folder.Path);
        // Only files directly in the fixture folder are copied. File.Copy throws if the target
        // exists, so the save folder must not already hold a record of that name.
        foreach (var file in Directory.GetFiles(source)) File.Copy(file, _folder.File(Path.GetFileName(file)));
    }
}
