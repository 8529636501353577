namespace Coingrove.Game.Settings;

/// <summary>How the simulated advertising network behaves, so every advert path can be driven.</summary>
public sealed class AdSettings
{
    /// <summary>Share of requests that get an advert, 0..1.</summary>
    public double Fill { get; set; } = 1.0;

    /// <summary>Length of a rewarded video in seconds.</summary>
    public double VideoSeconds { get; set; } = 5.0;

    /// <summary>Share of loads that fail, 0..1.</summary>
    public double LoadFailureRate { get; set; }
}
