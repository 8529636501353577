/*
 * Fires seeded requests at a running server in parallel, then checks the statuses and the stored
 * reviews. HostileRequests marks each request that must be filed, so the expected count is known
 * before anything is sent.
 */
using System.Net;
using Coingrove.RedeemServer.Store;
using Coingrove.RedeemServer.Tests.Fixtures;

namespace Coingrove.RedeemServer.Tests;

/// <summary>Ten thousand malformed and hostile requests: no 5xx, the server keeps answering, and the database holds exactly the sound reviews.</summary>
public sealed class FuzzTests
{
    private const int Requests = 10_000;

    [Fact]
    public async Task Hostile_requests_get_no_5xx_and_leave_exactly_the_sound_reviews()
    {
        using var folder = new TempFolder();
        // The limit per device exceeds the total number of requests, so the rate rule cannot
        // refuse a sound submission and upset the count.
        await using var server = await RunningServer.StartAsync(folder.SqliteConnection(), new Dictionary<string, string?> { ["Redeem:SubmissionsPerDevice"] = "100000" });
        var source = new HostileRequests(seed: 20261223);
        // Built in full on one thread, because Random is not thread-safe and the sequence must
        // depend on the seed alone.
        var requests = Enumerable.Range(0, Requests).Select(_ => source.Next()).ToList();
        var expectedReviews = requests.Count(r => r.FilesReview);

        // Each parallel iteration writes only its own slot, so the array needs no lock.
        var statuses = new HttpStatusCode[Requests];
        await Parallel.ForAsync(0, Requests, new ParallelOptions { MaxDegreeOfParallelism = 8 }, async (i, cancel) =>
        {
            var (path, body, _) = requests[i];
            (statuses[i], var _) = await server.Client.PostRawAsync(path, body);
        });

        var serverErrors = statuses.Select((s, i) => (s, i)).Where(x => (int)x.s >= 500).ToList();
        Assert.True(serverErrors.Count == 0, $"{serverErrors.Count} answers of 5xx, first: request {serverErrors.FirstOrDefault().i} {serverErrors.FirstOrDefault().s}");
        Assert.Contains(HttpStatusCode.BadRequest, statuses);
        Assert.Contains(HttpStatusCode.RequestEntityTooLarge, statuses);
        Assert.Equal(HttpStatusCode.OK, (await server.Client.Http.GetAsync("/timestamp")).StatusCode);

        await using var store = ReviewStore.Open(folder.SqliteConnection());
        Assert.Empty(await store.CheckIntegrityAsync());
        Assert.Equal(expectedReviews, (await store.ListAsync()).Count);
    }
}
