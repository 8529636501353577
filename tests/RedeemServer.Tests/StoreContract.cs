/*
 * Holds the store's tests apart from any one database: a derived class supplies NewDatabase, and
 * the tests run against the connection string it returns. Most open ReviewStore objects on that
 * string, submit with a fixed time and shared limits, then check the outcomes and the stored rows.
 * Competing calls are dealt out in turn with i % 3, so they meet in the database and not inside
 * one object. The last test goes through two running servers instead.
 */
using Coingrove.RedeemServer.Reviews;
using Coingrove.RedeemServer.Store;
using Coingrove.RedeemServer.Tests.Fixtures;

namespace Coingrove.RedeemServer.Tests;

/// <summary>
/// What the store promises on every database it runs on. Several store objects on one database
/// stand for several server instances behind a load balancer.
/// </summary>
public abstract class StoreContract
{
    /// <summary>
    /// Handed to SubmitAsync as the current time, so rate windows are measured from a known instant
    /// and not from the machine's clock.
    /// </summary>
    private static readonly DateTimeOffset s_now = new(2026, 12, 1, 12, 0, 0, TimeSpan.Zero);
    /// <summary>
    /// The rate test shows the first two values at work: a device gets 5 accepted submissions, and
    /// room again one hour later.
    /// </summary>
    private static readonly SubmissionLimits s_limits = new(5, TimeSpan.FromHours(1), TimeSpan.FromMinutes(10));

    /// <summary>A fresh, empty database; skips the test where the database cannot be had.</summary>
    protected abstract string NewDatabase();

    /// <summary>
    /// Two calls with the defaults describe the same submission; a test changes the device, email
    /// or item to make them differ.
    /// </summary>
    private static ReviewRequest Review(string device = "device-1", string email = "a@example.com", string item = "5") => new()
    {
        GameId = "coingrove",
        DeviceId = device,
        Currency = "PayPal",
        ItemName = item,
        ItemValue = 5,
        Amount = 5.25,
        Email = email,
        Account = "acct@example.com",
    };

    [SkippableFact]
    public async Task Instances_migrating_at_once_leave_one_schema()
    {
        var database = NewDatabase();
        // Opening a store does not migrate it here, so the four MigrateAsync calls below race on a
        // database with no schema yet.
        var stores = Enumerable.Range(0, 4).Select(_ => ReviewStore.Open(database)).ToList();
        await Task.WhenAll(stores.Select(s => s.MigrateAsync()));
        // Migrating once more, with the schema already in place, must also succeed and change
        // nothing the checks below can see.
        await stores[0].MigrateAsync();
        Assert.Empty(await stores[0].ListAsync());
        Assert.Empty(await stores[0].CheckIntegrityAsync());
        foreach (var store in stores) await store.DisposeAsync();
    }

    [SkippableFact]
    public async Task The_same_submission_on_many_instances_at_once_files_one_review()
    {
        var database = NewDatabase();
        var stores = await OpenInstances(database, 3);
        // Each store gets 8 of the 24 identical calls. One is accepted, and the other 23 must
        // carry that same review id.
        var outcomes = await Task.WhenAll(Enumerable.Range(0, 24).Select(i => stores[i % 3].SubmitAsync(Review(), s_now, s_limits)));
        Assert.Single(outcomes, o => o.Status == SubmitStatus.Accepted);
        Assert.Single(outcomes.Select(o => o.ReviewId).Distinct());
        Assert.Single(await stores[0].ListAsync());
        foreach (var store in stores) await store.DisposeAsync();
    }

    [SkippableFact]
    public async Task A_device_rate_holds_exactly_across_instances()
    {
        var database = NewDatabase();
        var stores = await OpenInstances(database, 3);
        // Different emails keep the twelve from counting as one repeated submission, so only the
        // device rate stops them: 5 accepted and 7 limited.
        var outcomes = await Task.WhenAll(Enumerable.Range(0, 12).Select(i => stores[i % 3].SubmitAsync(Review(email: $"p{i}@example.com"), s_now, s_limits)));
        Assert.Equal(5, outcomes.Count(o => o.Status == SubmitStatus.Accepted));
        Assert.Equal(7, outcomes.Count(o => o.Status == SubmitStatus.RateLimited));
        Assert.Equal(SubmitStatus.Accepted, (await stores[1].SubmitAsync(Review(device: "device-2"), s_now, s_limits)).Status);
        // Exactly one hour on, the earlier five no longer count, so the end of the window lies
        // outside it.
        Assert.Equal(SubmitStatus.Accepted, (await stores[2].SubmitAsync(Review(email: "later@example.com"), s_now.AddHours(1), s_limits)).Status);
        foreach (var store in stores) await store.DisposeAsync();
    }

    [SkippableFact]
    public async Task Reviews_outlive_the_instance_and_hostile_text_is_kept_as_text()
    {
        var database = NewDatabase();
        const string hostile = "x'); DROP TABLE reviews; --";
        string id;
        // The first store is disposed at the end of this block, so the review read afterwards must
        // come from the database and not from memory.
        await using (var store = (await OpenInstances(database, 1))[0])
        {
            id = (await store.SubmitAsync(Review(device: hostile, email: "o'brien@example.com", item: "5\"; DELETE FROM reviews"), s_now, s_limits)).ReviewId;
        }
        await using var reopened = (await OpenInstances(database, 1))[0];
        var stored = Assert.Single(await reopened.ListAsync());
        Assert.Equal((id, hostile, "o'brien@example.com"), (stored.ReviewId, stored.DeviceId, stored.Email));
        Assert.Empty(await reopened.CheckIntegrityAsync());
    }

    [SkippableFact]
    public async Task A_retry_reaching_another_server_instance_gets_the_first_review_id()
    {
        var database = NewDatabase();
        await using var first = await RunningServer.StartAsync(database);
        // Sharing the first server's clock makes both agree on the time, so the second judges the
        // retry as the first would.
        await using var second = await RunningServer.StartAsync(database, time: first.Time);
        var accepted = await first.Client.PostAsync("/submitV2", Submissions.PayPal5());
        var retried = await second.Client.PostAsync("/submitV2", Submissions.PayPal5());
        Assert.Equal(accepted["data"]!["reviewId"]!.GetValue<string>(), retried["data"]!["reviewId"]!.GetValue<string>());
    }

    /// <summary>
    /// Migrates the stores one after another, since the race has its own test. The caller owns the
    /// returned stores and must dispose them.
    /// </summary>
    private static async Task<List<ReviewStore>> OpenInstances(string database, int count)
    {
        var stores = Enumerable.Range(0, count).Select(_ => ReviewStore.Open(database)).ToList();
        foreach (var store in stores) await store.MigrateAsync();
        return stores;
    }
}
