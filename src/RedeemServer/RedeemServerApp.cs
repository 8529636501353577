using Coingrove.RedeemServer.Catalogue;
using Coingrove.RedeemServer.Endpoints;
using Coingrove.RedeemServer.Store;
using Coingrove.RedeemServer.Transport;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.Configuration;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.DependencyInjection.Extensions;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Options;

namespace Coingrove.RedeemServer;

/// <summary>
/// Builds the redeem server: configuration the ASP.NET Core way (appsettings.json beside the
/// server, environment such as <c>Redeem__TransportKey</c>, command line), the store, and the
/// three endpoints. The standalone program and the game's in-process host both start it here.
/// </summary>
public static class RedeemServerApp
{
    public const string ConnectionName = "Redeem";

    /// <param name="args">Command-line settings (<c>--urls</c>, <c>--Redeem:TransportKey=...</c>).</param>
    /// <param name="configure">Lets a host add its own settings, logging or clock before the app is built.</param>
    public static WebApplication Build(string[] args, Action<WebApplicationBuilder>? configure = null)
    {
        var builder = WebApplication.CreateBuilder(new WebApplicationOptions { Args = args, ContentRootPath = AppContext.BaseDirectory });
        configure?.Invoke(builder);

        var section = builder.Configuration.GetSection(RedeemOptions.Section);
        builder.Services.AddSingleton<IValidateOptions<RedeemOptions>, RedeemOptionsValidator>();
        builder.Services.AddOptions<RedeemOptions>().Bind(section).ValidateOnStart();
        // Checked here as well, so a bad setting stops the start with its name before anything listens.
        var validation = new RedeemOptionsValidator().Validate(null, section.Get<RedeemOptions>() ?? new RedeemOptions());
        if (validation.Failed) throw new OptionsValidationException(RedeemOptions.Section, typeof(RedeemOptions), validation.Failures);
        var maxBody = section.GetValue<long?>(nameof(RedeemOptions.MaxBodyBytes)) ?? new RedeemOptions().MaxBodyBytes;
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = maxBody);

        builder.Services.TryAddSingleton(TimeProvider.System);
        builder.Services.AddSingleton(services => new TransportCipher(services.GetRequiredService<IOptions<RedeemOptions>>().Value.TransportKey));
        builder.Services.AddSingleton(services =>
        {
            var file = services.GetRequiredService<IOptions<RedeemOptions>>().Value.ConfigFile;
            return ServedConfig.Load(Path.Combine(builder.Environment.ContentRootPath, file));
        });
        var connection = builder.Configuration.GetConnectionString(ConnectionName);
        if (string.IsNullOrWhiteSpace(connection))
            throw new InvalidOperationException($"ConnectionStrings:{ConnectionName} is not set: give \"Data Source=FILE\" for SQLite or a PostgreSQL connection string with a Host.");
        builder.Services.AddSingleton(_ => ReviewStore.Open(connection));
        builder.Services.AddHostedService<StartupChecks>();

        var app = builder.Build();
        app.UseMiddleware<StoreFailureMiddleware>();
        app.MapPost(ConfigEndpoint.Path, ConfigEndpoint.Handle);
        app.MapPost(SubmitEndpoint.Path, SubmitEndpoint.Handle);
        app.MapGet(TimestampEndpoint.Path, TimestampEndpoint.Handle);
        return app;
    }
}
