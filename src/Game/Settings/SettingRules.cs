/*
 * Builds the table that ties each settings.json key to a check and to the GameSettings property it
 * fills. SettingRule.TryApply runs an entry's setter only after its check passes, so a refused
 * value leaves the settings object as it was; the getter serves SettingRule.Show. The text checks
 * below are handed to the entries as delegates.
 */
using Coingrove.Engine.Logging;

namespace Coingrove.Game.Settings;

/// <summary>
/// Every setting of settings.json and what it accepts: the one place to add a setting's rule.
/// The bounds are those of the matching command-line flags.
/// </summary>
public static class SettingRules
{
    /// <summary>
    /// Bounds are inclusive: for WindowWidth 100 and 8192 pass, 99 is refused, and so is 540.5,
    /// which is no whole number. Nothing ties a key to its getter and setter at compile time, so
    /// all three must name the same property. TimeServers is checked item by item, and one bad
    /// entry refuses the whole list.
    /// </summary>
    public static IReadOnlyList<SettingRule> All { get; } =
    [
        SettingRule.Integer("WindowWidth", GameSettings.MinWindowSide, GameSettings.MaxWindowSide, s => s.WindowWidth, (s, v) => s.WindowWidth = v),
        SettingRule.Integer("WindowHeight", GameSettings.MinWindowSide, GameSettings.MaxWindowSide, s => s.WindowHeight, (s, v) => s.WindowHeight = v),
        SettingRule.OptionalInteger("WindowX", -GameSettings.MaxWindowOffset, GameSettings.MaxWindowOffset, s => s.WindowX, (s, v) => s.WindowX = v),
        SettingRule.OptionalInteger("WindowY", -GameSettings.MaxWindowOffset, GameSettings.MaxWindowOffset, s => s.WindowY, (s, v) => s.WindowY = v),
        SettingRule.TextList("TimeServers", "a list of time servers as \"host\" or \"host:port\"", IsHostAndPort, s => s.TimeServers, (s, v) => s.TimeServers = v),
        SettingRule.Text("RedeemServerAddress", "empty (the game's own server) or an http:// or https:// address", IsServerAddress, s => s.RedeemServerAddress, (s, v) => s.RedeemServerAddress = v),
        SettingRule.Text("RedeemTransportKey", "empty (generated) or 16 ASCII characters", IsTransportKey, s => s.RedeemTransportKey, (s, v) => s.RedeemTransportKey = v),
        SettingRule.Number("Ads.Fill", 0, 1, s => s.Ads.Fill, (s, v) => s.Ads.Fill = v),
        SettingRule.Number("Ads.VideoSeconds", 0.5, 600, s => s.Ads.VideoSeconds, (s, v) => s.Ads.VideoSeconds = v),
        SettingRule.Number("Ads.LoadFailureRate", 0, 1, s => s.Ads.LoadFailureRate, (s, v) => s.Ads.LoadFailureRate = v),
        SettingRule.Number("Ads.LoadLatencySeconds", 0, 120, s => s.Ads.LoadLatencySeconds, (s, v) => s.Ads.LoadLatencySeconds = v),
        SettingRule.Number("Ads.DisplayFailureRate", 0, 1, s => s.Ads.DisplayFailureRate, (s, v) => s.Ads.DisplayFailureRate = v),
        SettingRule.Number("Ads.InterstitialSeconds", 0, 120, s => s.Ads.InterstitialSeconds, (s, v) => s.Ads.InterstitialSeconds = v),
        SettingRule.Text("NumberNotation", "\"letters\" or \"scientific\"", v => Config.NumberNotation.TryParseSetting(v, out _), s => s.NumberNotation, (s, v) => s.NumberNotation = v),
        SettingRule.Text("LogLevel", "one of trace, debug, info, warning, error, none", v => EngineLog.TryParseLevel(v, out _), s => s.LogLevel, (s, v) => s.LogLevel = v),
    ];

    /// <summary>"host" or "host:port" with a port from 1 to 65535, no spaces, as the time client reads it.</summary>
    public static bool IsHostAndPort(string text) =>
        !string.IsNullOrEmpty(text) && !text.Any(char.IsWhiteSpace) && Extra.NTP.TimeServerAddress.TryParse(text, out _, out _);

    private static bool IsServerAddress(string text) =>
        text.Length == 0 || (Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps));

    /// <summary>
    /// The range '!' to '~' is printable ASCII without the space, so 16 accepted characters are
    /// also 16 bytes in ASCII or UTF-8. An accented letter or a space refuses the key.
    /// </summary>
    private static bool IsTransportKey(string text) => text.Length == 0 || (text.Length == 16 && text.All(c => c is >= '!' and <= '~'));
}
