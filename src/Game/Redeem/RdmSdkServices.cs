using Coingrove.Game.Data;

namespace Coingrove.Game.Redeem;

/// <summary>
/// What the SDK object works with, put in the world's services before it is created: the one
/// preferences store of the game (never a second copy over the same file), the server, the
/// analytics, the data folder, and the clock and dice of the offer rules.
/// </summary>
public sealed class RdmSdkServices(IPreferencesStore preferences, RdmEndpoint endpoint, IAnalyticsSink analytics, string dataFolder)
{
    public IPreferencesStore Preferences { get; } = preferences ?? throw new ArgumentNullException(nameof(preferences));

    public RdmEndpoint Endpoint { get; } = endpoint ?? throw new ArgumentNullException(nameof(endpoint));

    public IAnalyticsSink Analytics { get; } = analytics ?? throw new ArgumentNullException(nameof(analytics));

    public string DataFolder { get; } = dataFolder ?? throw new ArgumentNullException(nameof(dataFolder));

    public HttpClient Http { get; init; } = DefaultHttp;

    /// <summary>Unix seconds (UTC) for the cool-down rules.</summary>
    public Func<long> UnixNow { get; init; } = () => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public Random Random { get; init; } = Random.Shared;

    public TimeZoneInfo TimeZone { get; init; } = TimeZoneInfo.Local;

    /// <summary>The one client of the process; each request carries its own time-out.</summary>
    public static HttpClient DefaultHttp { get; } = new() { Timeout = Timeout.InfiniteTimeSpan };
}
