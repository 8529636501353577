/*
 * Turns the executable's argument array into a HostOptions, or into text that says why there is
 * none. Parse checks for a help request, lets the library parse the flags, copies the values into
 * options, then applies range and cross-flag checks the library knows nothing of. The static
 * option fields are both the definitions registered by BuildRoot and the keys Parse reads values
 * with, so a new flag has to appear in both methods. The caller tells the outcomes apart by what
 * is set: options, error or help.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;
using Coingrove.Engine.Logging;
using Coingrove.Game.Settings;

namespace Coingrove.CommandLine;

/// <summary>Parses the flags of the coingrove executable.</summary>
public static class HostCommandLine
{
    /// <summary>Exit code for a bad command line.</summary>
    public const int UsageError = 2;

    private static readonly Option<bool> s_headless = new("--headless") { Description = "Run without a window: fixed 1/60 s frames as fast as possible." };
    private static readonly Option<bool> s_realtime = new("--realtime") { Description = "Headless: run frames in real time." };
    private static readonly Option<string?> s_dataDir = new("--data-dir") { Description = "Folder for saves, settings and logs (default: COINGROVE_DATA_DIR, else the per-user application data folder)." };
    private static readonly Option<string?> s_scenario = new("--scenario") { Description = "Run a scenario file of steps, then quit; exits 1 when a step fails." };
    /// <summary>
    /// The invariant culture makes "1.5" mean the same on every machine. Zero, negative numbers and
    /// NaN are valid doubles here; Parse refuses them later.
    /// </summary>
    private static readonly Option<double?> s_seconds = new("--seconds")
    {
        Description = "Run this many seconds of game time, then quit cleanly.",
        CustomParser = r => ParseNumber<double>(r, "a number of seconds", s => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : null),
    };

    /// <summary>
    /// The integer style takes a sign but no fraction: "1.5" is refused here, while "-5" passes and
    /// is caught by the range check in Parse.
    /// </summary>
    private static readonly Option<long?> s_frames = new("--frames")
    {
        Description = "Run this many frames, then quit cleanly.",
        CustomParser = r => ParseNumber<long>(r, "a whole number of frames", s => long.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : null),
    };
    private static readonly Option<string?> s_screenshot = new("--screenshot") { Description = "Window: save a PNG screenshot here when quitting." };
    private static readonly Option<string?> s_logLevel = new("--log-level") { Description = "trace, debug, info, warning, error or none." };
    private static readonly Option<string?> s_window = new("--window") { Description = "Window size as WIDTHxHEIGHT, e.g. 540x960." };
    private static readonly Option<string?> s_redeem = new("--redeem-server") { Description = "Base address of a redeem server (default: an embedded one)." };
    private static readonly Option<string?> s_timeServer = new("--time-server") { Description = "Ask only this SNTP server (HOST[:PORT], port 123 by default) this run, instead of TimeServers in settings.json." };
    /// <summary>
    /// ZeroOrOne lets the flag stand without a page name; Parse then fills in "widgets".
    /// </summary>
    private static readonly Option<string?> s_gallery = new("--gallery") { Description = "Open a gallery page instead of the game: widgets (the default), motion or interaction.", Arity = ArgumentArity.ZeroOrOne };

    private static readonly Option<double?> s_adsFill = new("--ads-fill") { Description = "Simulated adverts: share of requests that get an advert (1 always, 0 never)." };
    private static readonly Option<double?> s_adsVideoSeconds = new("--ads-video-seconds") { Description = "Simulated adverts: length of a rewarded video in seconds." };

    private static readonly Option<bool> s_uncapped = new("--uncapped") { Description = "No frame pacing: frames as fast as the machine draws them." };
    private static readonly Option<bool> s_frameStats = new("--frame-stats") { Description = "At exit, one line of frame statistics: frame times, update and draw-list cost, draw calls, allocation." };

    /// <summary>
    /// An option left out of this list is reported as unrecognised. The economy and save commands
    /// are only described in the help text: this root registers no subcommands.
    /// </summary>
    private static RootCommand BuildRoot() => new("Coingrove: grow a money tree.\n\nCommands: 'coingrove economy [--hours H] [--out DIR]' writes the economy report; 'coingrove save export FILE' and 'coingrove save import FILE' move a save (see 'coingrove save --help').\nKeys: F11 toggles fullscreen; Esc closes the topmost panel.")
    {
        s_headless, s_realtime, s_dataDir, s_scenario, s_seconds, s_frames, s_screenshot, s_logLevel, s_window, s_redeem, s_timeServer, s_gallery, s_adsFill, s_adsVideoSeconds, s_uncapped, s_frameStats,
    };

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> says what was wrong. Help yields null options and no error.</summary>
    public static HostOptions? Parse(string[] args, out string? error, out string? help)
    {
        error = null;
        help = null;
        var root = BuildRoot();
        // The raw arguments are searched before any parsing, so help wins even when other flags
        // are wrong.
        if (args.Any(a => a is "--help" or "-h" or "-?"))
        {
            // Only "--help" is parsed and invoked, with its output sent to a writer, so the text
            // goes back to the caller instead of to the console.
            var writer = new StringWriter();
            root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer });
            help = writer.ToString();
            return null;
        }
        var result = root.Parse(args);
        // Stopping here means the values below are read only from a parse without errors.
        if (result.Errors.Count > 0)
        {
            error = string.Join(Environment.NewLine, result.Errors.Select(e => e.Message));
            return null;
        }
        // Flags not given become false or null. Gallery needs GetResult as well, because a null
        // value alone cannot tell a missing flag from a bare one: no flag gives null, "--gallery"
        // gives "widgets", "--gallery motion" gives "motion". The log level and window size keep
        // their HostOptions defaults until their text is parsed below.
        var options = new HostOptions
        {
            Headless = result.GetValue(s_headless),
            Realtime = result.GetValue(s_realtime),
            DataDir = result.GetValue(s_dataDir),
            ScenarioFile = result.GetValue(s_scenario),
            Seconds = result.GetValue(s_seconds),
            Frames = result.GetValue(s_frames),
            ScreenshotFile = result.GetValue(s_screenshot),
            RedeemServer = result.GetValue(s_redeem),
            TimeServer = result.GetValue(s_timeServer),
            Gallery = result.GetResult(s_gallery) != null ? result.GetValue(s_gallery) ?? "widgets" : null,
            Uncapped = result.GetValue(s_uncapped),
            FrameStats = result.GetValue(s_frameStats),
            AdsFill = result.GetValue(s_adsFill),
            AdsVideoSeconds = result.GetValue(s_adsVideoSeconds),
        };
        // Problems are collected rather than returned one at a time: "--frames 0 --realtime"
        // reports both in one run.
        var problems = new List<string>();
        if (options.DataDir is { } dir && string.IsNullOrWhiteSpace(dir)) problems.Add("--data-dir is empty; name a folder, or leave the flag out to use the default one.");
        // NaN is listed by itself because it compares false with everything, so "<= 0" misses it.
        // A null, meaning no flag, matches none of these patterns.
        if (options.Seconds is <= 0 or double.NaN or double.PositiveInfinity) problems.Add($"--seconds must be a positive number of seconds, not {options.Seconds}.");
        if (options.Frames is <= 0) problems.Add($"--frames must be a positive number of frames, not {options.Frames}.");
        if (options.ScenarioFile != null && !File.Exists(options.ScenarioFile)) problems.Add($"--scenario: no file at '{options.ScenarioFile}'.");
        if (options.Gallery is { } page && !Gallery.GalleryEntry.Pages.Contains(page))
            problems.Add($"--gallery: '{page}' is not a gallery page; pages: {string.Join(", ", Gallery.GalleryEntry.Pages)}.");
        // Only the form of the address is checked; the parsed result is dropped and the options
        // keep the text.
        if (options.TimeServer != null && !Game.Extra.NTP.TimeServerAddress.TryParse(options.TimeServer, out _, out var timeServerError))
            problems.Add($"--time-server: {timeServerError}.");
        // Written as a negated range so that NaN, which fails both comparisons, is refused; "fill
        // < 0 || fill > 1" would let it through. Both ends are allowed.
        if (options.AdsFill is { } fill && !(fill >= 0 && fill <= 1)) problems.Add($"--ads-fill must be a share from 0 to 1, not {fill}.");
        if (options.AdsVideoSeconds is { } video && !(video >= 0.5 && video <= 600)) problems.Add($"--ads-video-seconds must be a number of seconds from 0.5 to 600, not {video}.");
        if (options.Realtime && !options.Headless) problems.Add("--realtime only applies with --headless (the window always runs in real time).");
        var level = result.GetValue(s_logLevel);
        if (level != null)
        {
            if (EngineLog.TryParseLevel(level, out var parsed)) options = options with { LogLevel = parsed };
            else problems.Add($"--log-level: '{level}' is not one of trace, debug, info, warning, error, none.");
        }
        var window = result.GetValue(s_window);
        if (window != null)
        {
            if (TryParseSize(window, out var w, out var h)) options = options with { WindowWidth = w, WindowHeight = h };
            else problems.Add($"--window: '{window}' is not a size like 540x960 (each side 100 to 8192).");
        }
        if (problems.Count > 0)
        {
            error = string.Join(Environment.NewLine, problems);
            return null;
        }
        return options;
    }

    // The library's own message names the CLR type ("System.Nullable`1[System.Double]"); say what is wanted instead.
    private static T? ParseNumber<T>(ArgumentResult result, string wanted, Func<string, T?> parse) where T : struct
    {
        // The added error, not the null, is what makes the parse fail: "--frames abc" puts
        // "--frames: 'abc' is not a whole number of frames." into the errors Parse joins. The cast
        // of Parent holds only while this serves options, not bare arguments.
        var text = result.Tokens.Count > 0 ? result.Tokens[0].Value : "";
        if (parse(text) is { } value) return value;
        result.AddError($"{((OptionResult)result.Parent!).Option.Name}: '{text}' is not {wanted}.");
        return null;
    }

    internal static bool TryParseSize(string text, out int width, out int height)
    {
        // Set first because a text without exactly two parts never reaches the number parsing. The
        // outputs count only when the result is true: "540xabc" returns false yet leaves width at
        // 540. Lower-casing lets "540X960" through as well.
        width = height = 0;
        var parts = text.ToLowerInvariant().Split('x');
        return parts.Length == 2
            && int.TryParse(parts[0], out width) && int.TryParse(parts[1], out height)
            && width is >= GameSettings.MinWindowSide and <= GameSettings.MaxWindowSide && height is >= GameSettings.MinWindowSide and <= GameSettings.MaxWindowSide;
    }
}
