namespace Coingrove.Game.Settings;

/// <summary>How the simulated advertising network behaves, so every advert path can be driven.</summary>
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

    /// <summary>
    /// Puts every out-of-range value back to its default, with one warning each naming the
    /// setting and the value; the file itself is left as the player wrote it.
    /// </summary>
    public AdSettings Validated(Action<string> warn)
    {
        var defaults = new AdSettings();
        return new AdSettings
        {
            Fill = Check(nameof(Fill), Fill, 0, 1, defaults.Fill, warn),
            VideoSeconds = Check(nameof(VideoSeconds), VideoSeconds, 0.5, 600, defaults.VideoSeconds, warn),
            LoadFailureRate = Check(nameof(LoadFailureRate), LoadFailureRate, 0, 1, defaults.LoadFailureRate, warn),
            LoadLatencySeconds = Check(nameof(LoadLatencySeconds), LoadLatencySeconds, 0, 120, defaults.LoadLatencySeconds, warn),
            DisplayFailureRate = Check(nameof(DisplayFailureRate), DisplayFailureRate, 0, 1, defaults.DisplayFailureRate, warn),
            InterstitialSeconds = Check(nameof(InterstitialSeconds), InterstitialSeconds, 0, 120, defaults.InterstitialSeconds, warn),
        };
    }

    private static double Check(string name, double value, double min, double max, double fallback, Action<string> warn)
    {
        if (double.IsFinite(value) && value >= min && value <= max) return value;
        warn($"Setting Ads.{name} = {value} is out of range ({min} to {max}); using {fallback} for this run.");
        return fallback;
    }
}
