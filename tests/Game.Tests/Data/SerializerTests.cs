/*
 * Tests the two serializers alone, on memory streams, without PersistManager. The Serialize and
 * RoundTrip helpers write a value with BinarySerializer and read it back through a new instance.
 * Two tests use MessagePack directly on one side, so they check the stored format itself and not
 * just that writer and reader agree.
 */
using System.Text;
using Coingrove.Engine.Logging;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;
using MessagePack;
using MessagePack.Resolvers;

namespace Coingrove.Game.Tests.Data;

public sealed class SerializerTests
{
    /// <summary>
    /// Handles plain maps with string keys, independently of the options inside BinarySerializer.
    /// </summary>
    private static readonly MessagePackSerializerOptions NamedKeys = MessagePackSerializerOptions.Standard.WithResolver(ContractlessStandardResolver.Instance);

    [Fact]
    public void Binary_records_restore_every_field_including_nested_ones()
    {
        var wallet = new WalletEntity
        {
            UUID = "u",
            Email = "e",
            Coupon = 3,
            redeemDatas = { ["PayPal_10"] = new RedeemData { ItemName = "10", ExchangeTicks1 = 5_000_000_000, ExchangeTicks2 = 7, ADNumber = 2 } },
            PPRedeems = [new RedeemData { ItemName = "p" }],
        };
        var phone = new IPhoneEntity { UUID = "u", SigninData = new IphoneSigninData { SignRecords = [1, 2] }, TaskData = new IphoneTaskData { DicTaskItem = { [3] = 4 } } };

        var walletBack = RoundTrip(wallet);
        var phoneBack = RoundTrip(phone);

        Assert.Equivalent(wallet, walletBack, strict: true);
        Assert.Equivalent(phone, phoneBack, strict: true);
        // LuckData was not set above, and null has to come back as null, not as an empty object.
        Assert.Null(phoneBack.LuckData);
    }

    [Fact]
    public void Binary_records_are_keyed_by_field_name()
    {
        var bytes = Serialize(new CashoutEntity { UUID = "u", PaypalEmail = "pp" });

        // Reading the bytes as a map with string keys fails if the record was written as an array
        // of positions.
        var asMap = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(bytes, NamedKeys);
        Assert.Equal(["AmazonEmail", "Id", "PaypalEmail", "UUID"], asMap.Keys.Order(StringComparer.Ordinal));
        Assert.Equal("pp", asMap["PaypalEmail"]);
    }

    [Fact]
    public void An_older_file_loads_with_new_fields_at_their_defaults_and_unknown_fields_skipped()
    {
        // This map lacks Id and AmazonEmail and carries Retired, a key that CashoutEntity does not
        // have.
        var older = MessagePackSerializer.Serialize(new Dictionary<string, object> { ["UUID"] = "old", ["PaypalEmail"] = "pp", ["Retired"] = 9 }, NamedKeys);

        var loaded = new BinarySerializer().Deserialize<CashoutEntity>(new MemoryStream(older), Encoding.UTF8)!;

        Assert.Equal("old", loaded.UUID);
        Assert.Equal("pp", loaded.PaypalEmail);
        // Id was absent from the bytes, so 1 is the record's own initial value; a plain int
        // default would be 0.
        Assert.Equal(1, loaded.Id);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void Unreadable_bytes_yield_null_and_are_logged(int keep)
    {
        // Keeping 0 bytes gives empty input and 5 cuts the record short. The same bytes go to both
        // serializers, and neither may throw.
        var bytes = Serialize(new GameEntity { UUID = "u", LanRegion = "en" }).Take(keep).ToArray();
        var log = new EngineLog();
        var lines = new MemoryLogSink();
        log.AddSink(lines);

        var binary = new BinarySerializer { Log = log }.Deserialize<GameEntity>(new MemoryStream(bytes), Encoding.UTF8);
        var json = new Coingrove.Game.Data.JsonSerializer { Log = log }.Deserialize<SDKEntity>(new MemoryStream(bytes), Encoding.UTF8);

        Assert.Null(binary);
        Assert.Null(json);
        Assert.Equal(2, lines.Lines.Count(l => l.Contains("could not deserialize", StringComparison.Ordinal)));
    }

    [Fact]
    public void Json_uses_the_given_encoding()
    {
        var stream = new MemoryStream();
        var json = new Coingrove.Game.Data.JsonSerializer();

        json.Serialize(new SDKEntity { GainAmz = ["x"] }, stream, Encoding.Unicode);

        // GetString would keep a byte order mark as a character, so this equality also shows that
        // none was written.
        Assert.Equal("{\"_id\":1,\"GainPP\":[],\"GainAmz\":[\"x\"]}", Encoding.Unicode.GetString(stream.ToArray()));
        // The stream stands at its end after writing, and rewinding it works only because
        // Serialize leaves it open.
        stream.Position = 0;
        Assert.Equal(["x"], json.Deserialize<SDKEntity>(stream, Encoding.Unicode)!.GainAmz);
    }

    private static byte[] Serialize<T>(T value)
    {
        var stream = new MemoryStream();
        new BinarySerializer().Serialize(value, stream, Encoding.UTF8);
        return stream.ToArray();
    }

    private static T RoundTrip<T>(T value) =>
        new BinarySerializer().Deserialize<T>(new MemoryStream(Serialize(value)), Encoding.UTF8)!;
}
