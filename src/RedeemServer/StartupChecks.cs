using Coingrove.RedeemServer.Catalogue;
using Coingrove.RedeemServer.Store;
using Coingrove.RedeemServer.Transport;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Coingrove.RedeemServer;

/// <summary>Before the first request: the key, the served configuration and the schema, so a fault stops the start, not a player's request.</summary>
internal sealed class StartupChecks(IServiceProvider services, ILogger<StartupChecks> log) : IHostedService
{
    public async Task StartAsync(CancellationToken cancellationToken)
    {
        services.GetRequiredService<TransportCipher>();
        services.GetRequiredService<ServedConfig>();
        var store = services.GetRequiredService<ReviewStore>();
        await store.MigrateAsync(cancellationToken).ConfigureAwait(false);
        RedeemLog.StoreReady(log, store.DatabaseName);
    }

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
