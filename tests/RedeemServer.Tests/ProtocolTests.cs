/*
 * Exercises the configuration, timestamp and submission endpoints on a running server that stores
 * its reviews in SQLite. xUnit creates a new instance of the class for each test case, so each
 * starts with its own folder, server and empty database. PostAsync encrypts the body and decrypts
 * the answer, while PostRawAsync sends a body as it is given. Refusals take two forms: unsound
 * content gets status 200 with isSuccess false and a reason in msg, while an unreadable or
 * oversized body, or too many submissions, gets a 4xx status.
 */
using System.Net;
using System.Text.Json.Nodes;
using Coingrove.RedeemServer.Store;
using Coingrove.RedeemServer.Tests.Fixtures;

namespace Coingrove.RedeemServer.Tests;

/// <summary>The three endpoints over real HTTP on loopback, as the game speaks to them.</summary>
public sealed class ProtocolTests : IAsyncLifetime
{
    private readonly TempFolder _folder = new();
    private RunningServer _server = null!;

    /// <summary>
    /// Three submissions per device is low enough for the rate test to reach; a test that posts a
    /// fourth from one device within the window is refused.
    /// </summary>
    public async Task InitializeAsync() => _server = await RunningServer.StartAsync(_folder.SqliteConnection(), new Dictionary<string, string?> { ["Redeem:SubmissionsPerDevice"] = "3" });

    public async Task DisposeAsync()
    {
        // The server goes first, since it uses the database file inside the folder.
        await _server.DisposeAsync();
        _folder.Dispose();
    }

    [Fact]
    public async Task Configuration_is_answered_for_the_game_and_refused_for_an_unknown_one()
    {
        var answer = await _server.Client.PostAsync("/mulitConfigV2", new JsonObject { ["gameId"] = "coingrove", ["channel"] = "organic", ["deviceId"] = "d" });
        Assert.True(answer["isSuccess"]!.GetValue<bool>());
        var currencies = answer["data"]!["mulit_currency"]!.AsArray().Select(c => c!["currency"]!.GetValue<string>());
        // The sequence is compared too, so a change of order in the catalogue fails here.
        Assert.Equal(["PayPal", "Amazon", "iPhone12", "PPBIG", "AMBIG", "PS5", "Switch", "Custom_Coupon"], currencies);

        var unknown = await _server.Client.PostAsync("/mulitConfigV2", new JsonObject { ["gameId"] = "another-game" });
        Assert.False(unknown["isSuccess"]!.GetValue<bool>());
        Assert.Equal("unknown game", unknown["msg"]!.GetValue<string>());
    }

    [Fact]
    public async Task Timestamp_is_the_server_clock_in_unix_seconds()
    {
        var text = await _server.Client.Http.GetStringAsync("/timestamp");
        // The clock moves only when a test sets it, so exact equality holds however long the
        // request takes.
        Assert.Equal(_server.Time.Now.ToUnixTimeSeconds(), JsonNode.Parse(text)!["timestamp"]!.GetValue<long>());
    }

    [Fact]
    public async Task An_accepted_review_is_stored_and_a_retry_gets_the_first_id()
    {
        var first = await _server.Client.PostAsync("/submitV2", Submissions.PayPal5());
        Assert.True(first["isSuccess"]!.GetValue<bool>());
        var id = first["data"]!["reviewId"]!.GetValue<string>();
        Assert.Equal(_server.Time.Now.ToUnixTimeSeconds(), first["data"]!["timestamp"]!.GetValue<long>());

        // With the clock moved on, the equal id below shows that a retry is recognised although it
        // arrives at a later time.
        _server.Time.Advance(TimeSpan.FromSeconds(30));
        var retry = await _server.Client.PostAsync("/submitV2", Submissions.PayPal5());
        Assert.Equal(id, retry["data"]!["reviewId"]!.GetValue<string>());

        // Once the player's balance has been debited the same item is a new submission.
        var next = await _server.Client.PostAsync("/submitV2", Submissions.PayPal5(amount: 10.4));
        Assert.NotEqual(id, next["data"]!["reviewId"]!.GetValue<string>());

        await using var store = ReviewStore.Open(_folder.SqliteConnection());
        var stored = await store.ListAsync();
        // Three posts leave two rows, because the retry added none.
        Assert.Equal(2, stored.Count);
        Assert.Equal(("player@example.com", "player-paypal@example.com"), (stored[0].Email, stored[0].Account));
    }

    [Fact]
    public async Task E_mail_addresses_and_accounts_never_reach_the_log()
    {
        await _server.Client.PostAsync("/submitV2", Submissions.PayPal5());
        await _server.Client.PostAsync("/submitV2", Submissions.PayPal5());
        // Not an item of the catalogue, so the refusal path is exercised as well as a new review
        // and a retry.
        await _server.Client.PostAsync("/submitV2", Submissions.PayPal5().With("itemName", "404"));
        // Proves that the log was captured; with an empty log the next check would pass without
        // testing anything.
        Assert.Contains(_server.Log.Lines, l => l.Contains("filed", StringComparison.Ordinal));
        Assert.DoesNotContain(_server.Log.Lines, l => l.Contains("player@example.com", StringComparison.Ordinal) || l.Contains("player-paypal", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_device_past_its_rate_is_refused_until_the_window_passes()
    {
        // Different e-mail addresses make these separate submissions instead of retries, and
        // together they use up the limit of 3.
        for (var i = 0; i < 3; i++) await _server.Client.PostAsync("/submitV2", Submissions.PayPal5(email: $"p{i}@example.com"));
        var refused = await Assert.ThrowsAsync<HttpRequestException>(() => _server.Client.PostAsync("/submitV2", Submissions.PayPal5(email: "p3@example.com")));
        Assert.Equal(HttpStatusCode.TooManyRequests, refused.StatusCode);

        // The count is kept per device, so another device is still served.
        var other = await _server.Client.PostAsync("/submitV2", Submissions.PayPal5(device: "device-2"));
        Assert.True(other["isSuccess"]!.GetValue<bool>());

        // After an hour the submission refused above, p3, is accepted.
        _server.Time.Advance(TimeSpan.FromHours(1));
        Assert.True((await _server.Client.PostAsync("/submitV2", Submissions.PayPal5(email: "p3@example.com")))["isSuccess"]!.GetValue<bool>());
    }

    /// <summary>
    /// Each row changes one field of a sound body and gives the exact msg expected. For example, an
    /// amount of 4.5 is below the item value 5.0, and the text "5" is refused for its type although
    /// the number would be enough.
    /// </summary>
    public static TheoryData<string, JsonNode?, string> Refusals => new()
    {
        { "itemName", "404", "itemName is not an item of itemCurrency" },
        { "itemCurrency", "Bitcoin", "itemName is not an item of itemCurrency" },
        { "itemValue", 0.5, "itemValue does not match the catalogue" },
        { "amount", 4.5, "amount is below the item's value" },
        { "amount", -1, "amount must be a number, not negative" },
        { "amount", "5", "amount must be a number, not negative" },
        { "email", "not-an-address", "email is not a valid address" },
        { "email", 42, "email must be a text" },
        { "paypalAccount", "", "paypalAccount must be 1 to 254 characters" },
        { "paypalAccount", null, "paypalAccount must be a text" },
        { "deviceId", new string('d', 500), "deviceId must be 1 to 128 characters" },
        { "gameId", "other", "unknown game" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public async Task An_unsound_review_is_answered_with_the_reason_and_not_stored(string field, JsonNode? value, string reason)
    {
        // PostAsync throws on any status but 200, so getting past this line shows that the refusal
        // came as an ordinary encrypted answer.
        var answer = await _server.Client.PostAsync("/submitV2", Submissions.PayPal5().With(field, value));
        Assert.False(answer["isSuccess"]!.GetValue<bool>());
        Assert.Equal(reason, answer["msg"]!.GetValue<string>());
        await using var store = ReviewStore.Open(_folder.SqliteConnection());
        Assert.Empty(await store.ListAsync());
    }

    /// <summary>
    /// The rows stop at successive checks: the first has characters outside the Base64 alphabet,
    /// while the second is valid Base64 but yields only three bytes, less than a cipher block.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!", "body is not Base64")]
    [InlineData("QUJD", "body is not whole cipher blocks")]
    [InlineData("", "body is empty")]
    public async Task A_body_that_is_not_ciphertext_is_answered_400(string body, string reason)
    {
        var (status, text) = await _server.Client.PostRawAsync("/submitV2", body);
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(reason, text);
    }

    [Fact]
    public async Task Wrong_key_and_wrong_json_are_answered_400_with_the_reason()
    {
        // Differs from the server's own client only in the key, so the refusal can be put down to
        // that.
        using var stranger = new SealedClient(_server.Address, "AnotherKey-16chr");
        var wrongKey = await Assert.ThrowsAsync<HttpRequestException>(() => stranger.PostAsync("/submitV2", Submissions.PayPal5()));
        Assert.Equal(HttpStatusCode.BadRequest, wrongKey.StatusCode);
        Assert.Contains("transport key", wrongKey.Message, StringComparison.Ordinal);

        var cipher = new Transport.TransportCipher(RunningServer.Key);
        // Encrypted with the right key, so decryption succeeds and the JSON check is what refuses
        // the body.
        Assert.Equal((HttpStatusCode.BadRequest, "body is not valid JSON"), await _server.Client.PostRawAsync("/mulitConfigV2", cipher.Encrypt("{\"gameId\":")));
        Assert.Equal((HttpStatusCode.BadRequest, "body is not a JSON object"), await _server.Client.PostRawAsync("/mulitConfigV2", cipher.Encrypt("[1,2]")));
        // The brackets balance, so it is the depth of nesting that gets this refused.
        var deep = new string('[', 5000) + new string(']', 5000);
        Assert.Equal((HttpStatusCode.BadRequest, "body is not valid JSON"), await _server.Client.PostRawAsync("/submitV2", cipher.Encrypt(deep)));
    }

    [Fact]
    public async Task A_body_past_the_limit_is_answered_413()
    {
        // Above 16 KB the client sends Expect: 100-continue, so the refusal can arrive before the
        // body is sent.
        var (status, _) = await _server.Client.PostRawAsync("/submitV2", new string('A', 70_000));
        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, status);
        // The server must go on answering after it has turned a body away.
        Assert.Equal(HttpStatusCode.OK, (await _server.Client.Http.GetAsync("/timestamp")).StatusCode);
    }
}
