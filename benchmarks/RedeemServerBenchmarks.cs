/*
 * Times a redeem server that runs in the same process, over real HTTP on loopback. Setup starts
 * the server on the chosen database, reads back the address it got and prepares one encrypted
 * configuration request. Each benchmark call sends a batch of requests through Run and Post, at
 * most eight at a time. Client and server share the process, so the client's own work, such as
 * encrypting submissions, is part of the figures.
 */
using System.Text;
using System.Text.Json.Nodes;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Coingrove.RedeemServer;
using Coingrove.RedeemServer.Transport;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Coingrove.Benchmarks;

/// <summary>
/// One redeem server instance on loopback, eight clients at once: review submissions per second
/// (each a new review, committed before the answer) on SQLite and on PostgreSQL, and configuration
/// requests per second. PostgreSQL needs a connection string in REDEEM_BENCH_POSTGRES.
/// Run: <c>dotnet run -c Release --project benchmarks -- --filter '*RedeemServerBenchmarks*'</c>.
/// </summary>
[Config(typeof(RedeemConfig))]
public class RedeemServerBenchmarks
{
    /// <summary>
    /// Also given to OperationsPerInvoke, so results are per request and not per batch; the two
    /// have to stay the same number.
    /// </summary>
    private const int Batch = 256;
    private const int Clients = 8;
    /// <summary>
    /// The client's cipher and the server's configuration both take this key; requests are
    /// encrypted with the one and the server is set up with the other.
    /// </summary>
    private const string Key = "BenchKey-16chars";

    private readonly TransportCipher _cipher = new(Key);
    private WebApplication _app = null!;
    private HttpClient _http = null!;
    private string _folder = "";
    private string _config = "";
    private int _sequence;

    [Params("SQLite", "PostgreSQL")]
    public string Database { get; set; } = "SQLite";

    [GlobalSetup]
    public async Task Setup()
    {
        _folder = Path.Combine(Path.GetTempPath(), "coingrove-redeem-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        var connection = Database == "SQLite"
            ? $"Data Source={Path.Combine(_folder, "redeem.db")}"
            : Environment.GetEnvironmentVariable("REDEEM_BENCH_POSTGRES") ?? throw new InvalidOperationException("Set REDEEM_BENCH_POSTGRES to a PostgreSQL connection string.");
        // Port 0 lets the system choose a free port, so the real address is known only after
        // StartAsync and is read from the server's features below.
        _app = RedeemServerApp.Build(["--urls", "http://127.0.0.1:0"], builder =>
        {
            // Submissions come from just 1,000 device ids, so the limit per device is set far
            // above what a run sends.
            builder.Configuration.AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["Redeem:TransportKey"] = Key,
                ["Redeem:SubmissionsPerDevice"] = "1000000000",
                ["ConnectionStrings:Redeem"] = connection,
            });
            builder.Logging.ClearProviders();
        });
        await _app.StartAsync();
        var address = _app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        _http = new HttpClient { BaseAddress = new Uri(address) };
        _config = _cipher.Encrypt(new JsonObject { ["gameId"] = "coingrove", ["channel"] = "organic" }.ToJsonString());
    }

    [GlobalCleanup]
    public async Task Cleanup()
    {
        _http.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        // Pooled SQLite connections can keep the database file open after the server stops, which
        // on Windows would make deleting the folder fail.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Requests run in parallel, so the counter is raised atomically; a repeated number would send
    /// the same review twice.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Batch)]
    public Task Submissions() => Run(_ => Post("/submitV2", _cipher.Encrypt(Submission(Interlocked.Increment(ref _sequence)))));

    [Benchmark(OperationsPerInvoke = Batch)]
    public Task ConfigRequests() => Run(_ => Post("/mulitConfigV2", _config));

    private static Task Run(Func<int, Task> request) =>
        Parallel.ForAsync(0, Batch, new ParallelOptions { MaxDegreeOfParallelism = Clients }, async (i, _) => await request(i));

    /// <summary>
    /// Any status outside the 2xx range throws, so refused requests fail the benchmark and don't
    /// pass as fast answers.
    /// </summary>
    private async Task Post(string path, string body)
    {
        using var content = new StringContent(body, Encoding.UTF8, "text/plain");
        using var response = await _http.PostAsync(path, content);
        response.EnsureSuccessStatusCode();
    }

    /// <summary>
    /// The device id repeats every 1,000 submissions while the email stays unique: 1001 gives
    /// "bench-1" with "bench1001" in the address.
    /// </summary>
    private static string Submission(int n) => new JsonObject
    {
        ["gameId"] = "coingrove",
        ["deviceId"] = "bench-" + (n % 1000),
        ["amount"] = 5.5,
        ["paypalAccount"] = "bench@example.com",
        ["email"] = $"bench{n}@example.com",
        ["itemName"] = "5",
        ["itemValue"] = 5.0,
        ["itemCurrency"] = "PayPal",
    }.ToJsonString();

    private sealed class RedeemConfig : ManualConfig
    {
        public RedeemConfig()
        {
            AddJob(Job.Default.WithLaunchCount(1).WithWarmupCount(2).WithIterationCount(6));
            AddColumn(StatisticColumn.OperationsPerSecond);
        }
    }
}
