/*
 * Runs SettingsStore against real files in a temporary folder and checks three things: the
 * settings it returns, the lines it logs and the text it leaves on disk. Each test first puts a
 * settings.json, or a folder of that name, in place, then loads or saves and compares. xUnit
 * builds a new instance of the class for each case, so folder, log and captured lines are not
 * shared between cases. The sink has to be attached before the first load, since the warnings are
 * read back from it.
 */
using Coingrove.Engine.Logging;
using Coingrove.Game.Settings;
using Coingrove.Hosting;

namespace Coingrove.Scenarios.Tests;

/// <summary>settings.json as players and operators write it: every wrong value is named, replaced by its default for the run, and the file left alone.</summary>
public sealed class SettingsStoreTests : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("coingrove-settings-");
    private readonly EngineLog _log = new();
    private readonly MemoryLogSink _lines = new();

    public SettingsStoreTests() => _log.AddSink(_lines);

    /// <summary>
    /// Runs after each case. The delete is recursive because the folder still holds the settings
    /// file and, in one test, a moved-aside folder with content.
    /// </summary>
    public void Dispose() => _dir.Delete(true);

    private string SettingsFile => Path.Combine(_dir.FullName, SettingsStore.FileName);

    /// <summary>
    /// Each row pairs the file's text with a fragment that one warning must contain. The value is
    /// quoted as the file spells it, so 1e9 stays "1e9", and a nested setting is named by its path,
    /// as in "Ads.Fill". A null where the Ads group belongs is reported as an unknown setting, not
    /// as a bad value.
    /// </summary>
    [Theory]
    [InlineData("""{"LogLevel": null}""", "\"LogLevel\" is null, not one of trace, debug, info, warning, error, none; using \"info\"")]
    [InlineData("""{"LogLevel": "loud"}""", "\"LogLevel\" is \"loud\", not one of trace")]
    [InlineData("""{"WindowWidth": 2147483647, "WindowHeight": 2147483647}""", "\"WindowWidth\" is 2147483647, not a whole number from 100 to 8192; using 540")]
    [InlineData("""{"WindowWidth": -5}""", "\"WindowWidth\" is -5, not a whole number from 100 to 8192")]
    [InlineData("""{"WindowHeight": "tall"}""", "\"WindowHeight\" is \"tall\", not a whole number")]
    [InlineData("""{"Ads": {"Fill": 2}}""", "\"Ads.Fill\" is 2, not a number from 0 to 1; using 1")]
    [InlineData("""{"Ads": null}""", "\"Ads\" is not a setting")]
    [InlineData("""{"Ads": {"VideoSeconds": -1}}""", "\"Ads.VideoSeconds\" is -1, not a number from 0.5 to 600; using 5")]
    [InlineData("""{"Ads": {"InterstitialSeconds": 1e9, "LoadLatencySeconds": 0.25}}""", "\"Ads.InterstitialSeconds\" is 1e9, not a number from 0 to 120; using 3")]
    [InlineData("""{"TimeServers": ["time.example.org", "bad host:99999"]}""", "\"TimeServers\" is [\"time.example.org\",\"bad host:99999\"], not a list of time servers")]
    [InlineData("""{"RedeemServerAddress": "ftp://x"}""", "\"RedeemServerAddress\" is \"ftp://x\", not empty (the game's own server) or an http")]
    [InlineData("""{"RedeemTransportKey": "short"}""", "\"RedeemTransportKey\" is \"short\", not empty (generated) or 16 ASCII characters")]
    [InlineData("""{"WindowX": "left", "WindowY": 20}""", "\"WindowX\" is \"left\", not null or a whole number from -65535 to 65535; using null")]
    [InlineData("""{"NumberNotation": "roman"}""", "\"NumberNotation\" is \"roman\", not \"letters\" or \"scientific\"; using \"letters\"")]
    [InlineData("""{"logLevel": "debug"}""", "\"logLevel\" is not a setting (did you mean \"LogLevel\"?)")]
    public void A_wrong_setting_is_named_with_its_value_and_default_and_the_file_is_left_as_written(string json, string expected)
    {
        File.WriteAllText(SettingsFile, json);

        var settings = SettingsStore.LoadOrCreate(_dir.FullName, _log);

        // One line must be both a warning and hold the fragment. A row with two wrong values, such
        // as both window sizes, names only the width here; the height is covered by the defaults
        // compared below.
        Assert.Contains(_lines.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal) && l.Contains(expected, StringComparison.Ordinal));
        Assert.Equal(json, File.ReadAllText(SettingsFile));
        var defaults = new GameSettings();
        // These four are compared in every row, whichever setting was wrong. For {"logLevel":
        // "debug"} this proves that the misspelt entry is reported but not applied: LogLevel keeps
        // its default.
        Assert.Equal((defaults.WindowWidth, defaults.WindowHeight, defaults.LogLevel, defaults.Ads.Fill), (settings.WindowWidth, settings.WindowHeight, settings.LogLevel, settings.Ads.Fill));
        // No row supplies a usable key, yet the result has one of 16 characters. As the file was
        // just shown to be unchanged, that key exists only in the returned settings.
        Assert.Equal(16, settings.RedeemTransportKey.Length);
    }

    [Fact]
    public void Good_values_are_taken_and_only_the_wrong_one_falls_back()
    {
        // The leading comment line means the loader must accept JSON with comments. WindowHeight 0
        // lies below the minimum of 100 and is the one wrong value.
        File.WriteAllText(SettingsFile, """
            // the player's own notes
            {"WindowWidth": 720, "WindowHeight": 0, "LogLevel": "debug", "Ads": {"Fill": 0.5, "VideoSeconds": 2}, "TimeServers": ["127.0.0.1:1234"], "RedeemTransportKey": "0123456789abcdef"}
            """);
        var before = File.ReadAllText(SettingsFile);

        var settings = SettingsStore.LoadOrCreate(_dir.FullName, _log);

        // Only the height falls back, to 960. The other values come from the file, including the
        // two inside the nested Ads group.
        Assert.Equal((720, 960, "debug", 0.5, 2.0), (settings.WindowWidth, settings.WindowHeight, settings.LogLevel, settings.Ads.Fill, settings.Ads.VideoSeconds));
        Assert.Equal(["127.0.0.1:1234"], settings.TimeServers);
        Assert.Equal("0123456789abcdef", settings.RedeemTransportKey);
        // Exactly one warning: neither the comment line nor the good values may raise another.
        Assert.Single(_lines.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal));
        Assert.Equal(before, File.ReadAllText(SettingsFile));
    }

    [Fact]
    public void A_sound_file_without_a_key_gets_one_written_in_and_keeps_its_values()
    {
        // Nothing here is wrong, only the key is missing, so unlike in the cases above the store
        // may write to the file.
        File.WriteAllText(SettingsFile, """{"WindowWidth": 720, "LogLevel": "warning"}""");

        var first = SettingsStore.LoadOrCreate(_dir.FullName, _log);
        var second = SettingsStore.LoadOrCreate(_dir.FullName, _log);

        // The second load sees only what is on disk, so equal keys show that the first load stored
        // the key it generated.
        Assert.Equal(first.RedeemTransportKey, second.RedeemTransportKey);
        Assert.Equal((720, "warning"), (second.WindowWidth, second.LogLevel));
        Assert.DoesNotContain(_lines.Lines, l => l.Contains("[WARN]", StringComparison.Ordinal));
    }

    [Fact]
    public void A_folder_where_the_file_belongs_is_moved_aside_and_defaults_are_written()
    {
        // A directory at the settings path keeps any file from being read or created there until
        // it is moved.
        Directory.CreateDirectory(SettingsFile);
        File.WriteAllText(Path.Combine(SettingsFile, "inside"), "kept");

        var settings = SettingsStore.LoadOrCreate(_dir.FullName, _log);

        Assert.Equal(540, settings.WindowWidth);
        Assert.True(File.Exists(SettingsFile));
        // The wildcard leaves the end of the name open, but there must be exactly one such folder.
        var aside = Assert.Single(Directory.GetDirectories(_dir.FullName, SettingsStore.FileName + ".corrupt-*"));
        Assert.Equal("kept", File.ReadAllText(Path.Combine(aside, "inside")));
        // The path found above is a full one, so the log line has to tell the operator exactly
        // where the old folder went.
        Assert.Contains(_lines.Lines, l => l.Contains("was a folder", StringComparison.Ordinal) && l.Contains(aside, StringComparison.Ordinal));
    }

    [Fact]
    public void A_setting_changed_in_the_game_is_written_in_and_every_other_entry_stays_as_written()
    {
        // One good value, one wrong value and one unknown entry, so that a save can be checked
        // against each kind.
        File.WriteAllText(SettingsFile, """{"WindowWidth": 720, "LogLevel": "loud", "Extra": [1, 2]}""");
        var settings = SettingsStore.LoadOrCreate(_dir.FullName, _log);
        settings.NumberNotation = "scientific";

        // Only the named setting may be copied into the file. The settings object holds the
        // default log level by now, and writing the whole object would replace the player's
        // "loud".
        SettingsStore.SaveSettings(_dir.FullName, settings, _log, nameof(GameSettings.NumberNotation));

        var written = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(SettingsFile))!.AsObject();
        Assert.Equal("scientific", (string?)written["NumberNotation"]);
        Assert.Equal("loud", (string?)written["LogLevel"]);
        // ToJsonString drops the spacing, so this compares the values of the entry and not its
        // layout.
        Assert.Equal("[1,2]", written["Extra"]!.ToJsonString());
        Assert.Equal("scientific", SettingsStore.LoadOrCreate(_dir.FullName, _log).NumberNotation);

        // The player's comments would be lost in a rewrite: the change holds for this run only.
        var commented = "// mine\n{\"WindowWidth\": 720}";
        File.WriteAllText(SettingsFile, commented);
        SettingsStore.SaveSettings(_dir.FullName, settings, _log, nameof(GameSettings.NumberNotation));
        Assert.Equal(commented, File.ReadAllText(SettingsFile));
        Assert.Contains(_lines.Lines, l => l.Contains("NumberNotation hold for this run only", StringComparison.Ordinal));
    }
}
