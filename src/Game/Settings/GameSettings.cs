namespace Coingrove.Game.Settings;

/// <summary>
/// What the player or operator can set: <c>settings.json</c> in the data folder (written with these
/// defaults on first run), overridden by command-line flags. Keys the game needs for itself have
/// no built-in value: they are generated on first run and kept in the data folder. What each
/// setting accepts is in <see cref="SettingRules"/>.
/// </summary>
public sealed class GameSettings
{
    /// <summary>Smallest and largest window side in pixels, for the setting and the flag alike.</summary>
    public const int MinWindowSide = 100;

    public const int MaxWindowSide = 8192;

    public int WindowWidth { get; set; } = 540;

    public int WindowHeight { get; set; } = 960;

    /// <summary>Where the window was left (desktop pixels, top left); null lets the desktop place it.</summary>
    public int? WindowX { get; set; }

    public int? WindowY { get; set; }

    /// <summary>Farthest a remembered window position may lie from the desktop's origin.</summary>
    public const int MaxWindowOffset = 65535;

    /// <summary>SNTP servers as "host[:port]", tried in order.</summary>
    public List<string> TimeServers { get; set; } =
    [
        "time.google.com",
        "time.cloudflare.com",
        "time.apple.com",
        "time.windows.com",
        "pool.ntp.org",
    ];

    /// <summary>Base address of the redeem server; empty: the game hosts its own on 127.0.0.1.</summary>
    public string RedeemServerAddress { get; set; } = "";

    /// <summary>16-character key shared with the redeem server for the transport encryption; generated on first run.</summary>
    public string RedeemTransportKey { get; set; } = "";

    public AdSettings Ads { get; set; } = new();

    /// <summary>How big numbers are written: "letters" (K, M, B, T, aa …) or "scientific".</summary>
    public string NumberNotation { get; set; } = Config.NumberNotation.Letters;

    /// <summary>"trace", "debug", "info", "warning", "error" or "none".</summary>
    public string LogLevel { get; set; } = "info";
}
