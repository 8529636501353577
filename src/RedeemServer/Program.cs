/*
 * Runs the server until it shuts down and turns expected start failures into an exit code. A
 * normal stop returns 0; invalid settings, a missing connection string or a faulty configuration
 * file return 2 with the reason on standard error. Other exceptions are not caught.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.Extensions.Options;

namespace Coingrove.RedeemServer;

/// <summary>The standalone server: <c>dotnet run --project src/RedeemServer -- --urls http://127.0.0.1:PORT</c>.</summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        try
        {
            await using var app = RedeemServerApp.Build(args);
            await app.RunAsync().ConfigureAwait(false);
            return 0;
        }
        catch (OptionsValidationException e)
        {
            // Failures holds every faulty setting the validator found, so the operator sees them
            // together.
            await Console.Error.WriteLineAsync("Redeem server cannot start: " + string.Join(" ", e.Failures)).ConfigureAwait(false);
            return 2;
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            await Console.Error.WriteLineAsync("Redeem server cannot start: " + e.Message).ConfigureAwait(false);
            return 2;
        }
    }
}
