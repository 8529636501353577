/*
 * Runs the application inside the test process and hands back what a test needs to drive it:
 * address, clock, log and client. StartAsync builds the app with the test's settings, starts it,
 * reads the bound address and only then creates the instance, so a caller receives a server that
 * is already listening. DisposeAsync closes the client before it stops the server.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Coingrove.RedeemServer.Tests.Fixtures;

/// <summary>The real server on 127.0.0.1 and a free port, over real HTTP, with a settable clock and a captured log.</summary>
public sealed class RunningServer : IAsyncDisposable
{
    public const string Key = "TestKey-16-chars";

    private readonly WebApplication _app;

    private RunningServer(WebApplication app, Uri address, ManualTime time, CapturedLog log)
    {
        _app = app;
        Address = address;
        Time = time;
        Log = log;
        Client = new SealedClient(address, Key);
    }

    public Uri Address { get; }

    public ManualTime Time { get; }

    public CapturedLog Log { get; }

    public SealedClient Client { get; }

    public static async Task<RunningServer> StartAsync(string connectionString, IDictionary<string, string?>? settings = null, ManualTime? time = null)
    {
        var clock = time ?? new ManualTime(new DateTimeOffset(2026, 12, 1, 12, 0, 0, TimeSpan.Zero));
        var log = new CapturedLog();
        // Port 0 lets the operating system pick a free port, so servers running side by side do
        // not collide.
        var app = RedeemServerApp.Build(["--urls", "http://127.0.0.1:0"], builder =>
        {
            var values = new Dictionary<string, string?>
            {
                ["Redeem:TransportKey"] = Key,
                ["ConnectionStrings:Redeem"] = connectionString,
            };
            // Written after the defaults, so a caller's setting replaces one with the same key.
            foreach (var (key, value) in settings ?? new Dictionary<string, string?>()) values[key] = value;
            builder.Configuration.AddInMemoryCollection(values);
            builder.Logging.ClearProviders().AddProvider(log).SetMinimumLevel(LogLevel.Trace);
            builder.Services.AddSingleton<TimeProvider>(clock);
        });
        await app.StartAsync();
        // The real port is known only once the app has started; Single throws unless exactly one
        // address is bound.
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.Single();
        return new RunningServer(app, new Uri(address), clock, log);
    }

    public async ValueTask DisposeAsync()
    {
        Client.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
    }
}
