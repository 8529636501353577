using Coingrove.Engine.Logging;

namespace Coingrove.CommandLine;

/// <summary>What the command line asked the host to do.</summary>
public sealed record HostOptions
{
    public bool Headless { get; init; }

    /// <summary>Headless only: pace frames to real time instead of running as fast as possible.</summary>
    public bool Realtime { get; init; }

    public string? DataDir { get; init; }

    public string? ScenarioFile { get; init; }

    /// <summary>Run this many seconds of game time, then quit.</summary>
    public double? Seconds { get; init; }

    /// <summary>Run this many frames, then quit.</summary>
    public long? Frames { get; init; }

    /// <summary>Window host: save a screenshot here when quitting.</summary>
    public string? ScreenshotFile { get; init; }

    public LogLevel? LogLevel { get; init; }

    public int? WindowWidth { get; init; }

    public int? WindowHeight { get; init; }

    public string? RedeemServer { get; init; }

    /// <summary>The one SNTP server ("host[:port]") to ask this run, in place of the TimeServers setting.</summary>
    public string? TimeServer { get; init; }

    /// <summary>The gallery page to open instead of the game ("widgets", "motion", "interaction"); null for the game.</summary>
    public string? Gallery { get; init; }

    /// <summary>Overrides the simulated adverts' fill for this run.</summary>
    public double? AdsFill { get; init; }

    /// <summary>Overrides the simulated rewarded video's length for this run.</summary>
    public double? AdsVideoSeconds { get; init; }

    /// <summary>No frame pacing in the window or the real-time headless host.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Measure every frame and print the statistics at exit.</summary>
    public bool FrameStats { get; init; }
}
