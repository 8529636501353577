using Coingrove.Engine.Logging;
using Coingrove.RedeemServer;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Coingrove.Wiring;

/// <summary>
/// The redeem server inside the game's process, for a game with no server address configured:
/// on 127.0.0.1 and a free port, its SQLite database in the data folder, sealed with the game's
/// own generated transport key. The game still talks to it over real HTTP.
/// </summary>
public sealed class EmbeddedRedeemServer : IAsyncDisposable
{
    public const string DatabaseFile = "redeem-server.db";

    private readonly Task<WebApplication> _app;

    private EmbeddedRedeemServer(Task<WebApplication> app, Task<Uri> address)
    {
        _app = app;
        Address = address;
    }

    /// <summary>The server's base address once it listens.</summary>
    public Task<Uri> Address { get; }

    /// <summary>
    /// Builds and starts the server on a worker thread (building the web host alone takes longer
    /// than a frame); a failure faults <see cref="Address"/> and is logged.
    /// </summary>
    public static EmbeddedRedeemServer Start(string dataFolder, string transportKey, EngineLog log)
    {
        var app = Task.Run(() => RedeemServerApp.Build(["--urls", "http://127.0.0.1:0"], builder =>
        {
            builder.Configuration.AddInMemoryCollection(new Dictionary<string, string?>
            {
                ["Redeem:TransportKey"] = transportKey,
                ["ConnectionStrings:Redeem"] = "Data Source=" + Path.Combine(dataFolder, DatabaseFile),
            });
            builder.Logging.ClearProviders().AddProvider(new EngineLogProvider(log));
        }));
        return new EmbeddedRedeemServer(app, Task.Run(async () =>
        {
            try
            {
                var server = await app.ConfigureAwait(false);
                await server.StartAsync().ConfigureAwait(false);
                var address = new Uri(server.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First());
                log.Info($"Redeem server hosted in the game at {address}");
                return address;
            }
            catch (Exception e)
            {
                log.Error("The game's own redeem server did not start", e);
                throw;
            }
        }));
    }

    public async ValueTask DisposeAsync()
    {
        WebApplication app;
        try
        {
            app = await _app.ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // It was never built (the failure is in the log); there is nothing to stop.
            return;
        }
        try
        {
            await Address.ConfigureAwait(false);
            await app.StopAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // It never started; there is nothing to stop.
        }
        await app.DisposeAsync().ConfigureAwait(false);
    }
}
