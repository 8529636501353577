/*
 * Runs the redeem server and a headless game in one process, joined over HTTP on a loopback port,
 * and checks what a review submission does to the player's cash and to the server's database. The
 * port, key and folder stay the same through a test, so a restarted server finds its old rows and
 * a restarted game its old save. The first BootGame comes after StartServer; a later one can open
 * the SDK from what the game has cached. Reviews are counted only once the server has stopped.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Coingrove.Game.App;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;
using Coingrove.RedeemServer;
using Coingrove.Scenarios.Tests.Fixtures;
using Hearth;
using Microsoft.AspNetCore.Builder;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.Logging;

namespace Coingrove.Scenarios.Tests;

/// <summary>
/// Review submissions from the whole game to a redeem server of its own process on a fixed
/// loopback port, which the test stops and starts again over the same database.
/// </summary>
[Collection(GameCollection.Name)]
public sealed class ReviewScenarioTests : IDisposable
{
    private const string Key = "ReviewKey-16char";
    private readonly string _folder = Directory.CreateTempSubdirectory("coingrove-review-").FullName;
    /// <summary>
    /// Chosen once per test, because the game reads the address when it boots and a restarted
    /// server must answer at the same one.
    /// </summary>
    private readonly int _port = FreePort();
    /// <summary>
    /// Null while no server runs, which is how Dispose knows whether one is left to stop.
    /// </summary>
    private WebApplication? _server;

    private string Database => Path.Combine(_folder, "server", "redeem.db");

    private string GameFolder => Path.Combine(_folder, "game");

    private void StartServer()
    {
        _server = RedeemServerApp.Build(["--urls", $"http://127.0.0.1:{_port}"], builder =>
        {
            // A configuration source added later wins over earlier ones, so these values replace
            // defaults already loaded.
            builder.Configuration.AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["Redeem:TransportKey"] = Key,
                ["ConnectionStrings:Redeem"] = "Data Source=" + Database,
            });
            builder.Logging.ClearProviders();
        });
        // Off the game's main-loop context, which is not pumped while the test waits here.
        Task.Run(() => _server.StartAsync()).GetAwaiter().GetResult();
    }

    private void StopServer()
    {
        var server = _server!;
        Task.Run(async () =>
        {
            await server.StopAsync();
            await server.DisposeAsync();
        }).GetAwaiter().GetResult();
        _server = null;
        // Pooled connections keep the database file open after they are closed; clearing the pools
        // lets go of it before a restart or the deletion of the folder.
        SqliteConnection.ClearAllPools();
    }

    private HeadlessGame BootGame()
    {
        Directory.CreateDirectory(GameFolder);
        File.WriteAllText(Path.Combine(GameFolder, "settings.json"), JsonSerializer.Serialize(new { RedeemServerAddress = $"http://127.0.0.1:{_port}", RedeemTransportKey = Key }));
        var game = new HeadlessGame(GameFolder).Boot();
        // HearthCore.Main is static, so comparing worlds makes sure the core found belongs to this
        // game and not to one booted before it.
        game.FramesUntil(() => HearthCore.Main is { } core && core.World == game.World && core.Container.IsCreated<IFX>(), what: "the cash service");
        var cash = HearthCore.Main!.Resolve<IFX>();
        // Closing ends the wait too, so a closed SDK fails at the assertion below instead of
        // running into the time limit.
        game.FramesUntilServed(() => RdmApi.GetRdmStatus() is RdmStatus.RDM_OPEN or RdmStatus.RDM_CLOSE, "the redeem SDK to open or close", seconds: 60);
        Assert.True(cash.FxReady, "the redeem SDK did not open");
        return game;
    }

    /// <summary>
    /// One side of the answer is null: an accepted review gives its id, a failed one the text "code
    /// message".
    /// </summary>
    private static (string? Id, string? Failure) Submit(HeadlessGame game, string email)
    {
        var item = RdmApi.GetRdmItemByIndex(GameConst.CURRENCY_PP, 0)!;
        (string? Id, string? Failure)? answer = null;
        RdmApi.SendReviewByItem(email, "payouts@example.com", item, (id, _) => answer = (id, null), (code, message) => answer = (null, $"{code} {message}"));
        game.FramesUntilServed(() => answer != null, "the review answer");
        return answer!.Value;
    }

    private long StoredReviews()
    {
        // Read-only and unpooled, so that counting changes nothing and leaves no handle on the
        // file.
        using var connection = new SqliteConnection($"Data Source={Database};Mode=ReadOnly;Pooling=false");
        connection.Open();
        using var check = new SqliteCommand("PRAGMA integrity_check", connection);
        Assert.Equal("ok", check.ExecuteScalar());
        using var count = new SqliteCommand("SELECT COUNT(*) FROM reviews", connection);
        return (long)count.ExecuteScalar()!;
    }

    /// <summary>
    /// The balance tells the story: 12 - 5 = 7 for the first review, still 7 when the server is
    /// down, 7 - 5 = 2 after the restart, and still 2 when the third is refused. Two rows must
    /// remain.
    /// </summary>
    [Fact]
    public void Reviews_debit_once_survive_a_server_restart_and_fail_cleanly_while_it_is_down()
    {
        StartServer();
        var game = BootGame();
        var cash = HearthCore.Main!.Resolve<IFX>();
        RdmApi.AddCashWithType(CoinRuleType.Fixed, GameConst.CURRENCY_PP, 12f);

        var first = Submit(game, "first@example.com");
        Assert.NotNull(first.Id);
        Assert.Equal(7f, cash.GetCurrentCash(GameConst.CURRENCY_PP));

        StopServer();
        var down = Submit(game, "second@example.com");
        Assert.Null(down.Id);
        Assert.NotNull(down.Failure);
        Assert.Equal(7f, cash.GetCurrentCash(GameConst.CURRENCY_PP));

        StartServer();
        var second = Submit(game, "second@example.com");
        Assert.NotNull(second.Id);
        Assert.NotEqual(first.Id, second.Id);
        Assert.Equal(2f, cash.GetCurrentCash(GameConst.CURRENCY_PP));
        var refused = Submit(game, "third@example.com");
        Assert.StartsWith("200 review is not pass right now.", refused.Failure);
        Assert.Equal(2f, cash.GetCurrentCash(GameConst.CURRENCY_PP));
        game.Dispose();
        StopServer();
        Assert.Equal(2, StoredReviews());
    }

    [Fact]
    public void With_the_server_down_at_start_the_cached_configuration_opens_the_sdk_and_the_ledger_is_kept()
    {
        StartServer();
        var first = BootGame();
        RdmApi.AddCashWithType(CoinRuleType.Fixed, GameConst.CURRENCY_PP, 1.25f);
        first.Host.Dispose();
        Assert.Empty(first.Errors);
        StopServer();

        using var second = BootGame();
        Assert.True(second.Log.Contains("load from file success"));
        Assert.Equal(1.25f, HearthCore.Main!.Resolve<IFX>().GetCurrentCash(GameConst.CURRENCY_PP));
        // The target comes from the configuration, so reading 5 with the server down shows that
        // the cached copy is in use.
        Assert.Equal(5f, HearthCore.Main.Resolve<IFX>().GetTargetCash(GameConst.CURRENCY_PP, 0));
    }

    public void Dispose()
    {
        if (_server != null) StopServer();
        // A file still held leaves the temporary folder behind rather than failing the test.
        try { Directory.Delete(_folder, true); }
        catch (IOException) { }
    }

    private static int FreePort()
    {
        // Port 0 makes the system pick a free port; the listener then gives it up so that the
        // server can bind it.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }
}
