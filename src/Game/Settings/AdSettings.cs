namespace Coingrove.Game.Settings;

/// <summary>
/// How the simulated advertising network behaves, so every advert path can be driven. The
/// settings store checks each value against its rule (SettingRules) before the game sees it.
/// </summary>
public sealed class AdSettings
{
    /// <summary>Share of load requests that get an advert: 1 always, 0 never, or a probability between.</summary>
    public double Fill { get; set; } = 1.0;

    /// <summary>Length of a rewarded video in seconds.</summary>
    public double VideoSeconds { get; set; } = 5.0;

    /// <summary>Share of loads that fail with a network error, 0..1.</summary>
    public double LoadFailureRate { get; set; }

    /// <summary>Seconds a load takes before the network answers.</summary>
    public double LoadLatencySeconds { get; set; } = 0.5;

    /// <summary>Share of shows that fail to display, 0..1.</summary>
    public double DisplayFailureRate { get; set; }

    /// <summary>Seconds before an interstitial can be closed.</summary>
    public double InterstitialSeconds { get; set; } = 3.0;
}
