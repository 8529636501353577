/*
 * Runs JSON scenarios against the game and judges them by the runner's status, its failure text
 * and the game's log. Tests that use HeadlessGame boot their own game in this process, so the
 * zeros they expect in saved records are those of a game just started. The window test launches
 * the game as a separate process and has only its exit code, output and screenshot file to go by.
 * Bad steps are covered at two stages: some parse and then fail while running, others are refused
 * by ScenarioParser before there is a game.
 */
using Coingrove.Scenarios.Tests.Fixtures;
using SkiaSharp;

namespace Coingrove.Scenarios.Tests;

/// <summary>The settings page in the whole game, and the steps that open pages, dump the tree and read saved records.</summary>
[Collection(GameCollection.Name)]
public sealed class PageStepsTests
{
    [Fact]
    public void The_settings_scenario_flips_both_switches_saves_them_and_finds_them_as_left_on_reopening()
    {
        using var game = new HeadlessGame().Boot();
        var runner = game.RunScenario(File.ReadAllText(HostProcessTests.Example("settings.json")));
        // The runner's failure text is the assertion message, so a broken scenario reports its
        // reason and not just a wrong status.
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
        // The dump step wrote the page's visible tree with its texts.
        Assert.Contains(game.Log.Lines, l => l.Contains("node tree of UISetting") && l.Contains("go_BtnCopy"));
        // The log covers the whole run, so this shows the game was paused at some point, not that
        // it still is.
        Assert.Contains(game.Log.Lines, l => l.Contains("Game status: Pause"));
    }

    [WindowFact]
    public void The_settings_scenario_passes_in_the_window_and_its_screenshots_show_the_page()
    {
        var dir = Directory.CreateTempSubdirectory("coingrove-settings-");
        // The scenario is copied into the temporary directory, and the saved data and the
        // screenshot read below lie under it too, so one delete removes everything.
        var run = GameProcess.Run(TimeSpan.FromMinutes(2), "--data-dir", Path.Combine(dir.FullName, "data"), "--scenario", HostProcessTests.CopyExample("settings.json", dir));
        Assert.True(run.ExitCode == 0, run.Output);
        using var shot = SKBitmap.Decode(Path.Combine(dir.FullName, "shots", "settings.png"));
        // Decode gives null for a picture it cannot read, so this line is the check that the
        // screenshot is a real image.
        Assert.NotNull(shot);
        // Reached only when the asserts pass; after a failure the directory stays behind for
        // inspection.
        dir.Delete(true);
    }

    [Fact]
    public void A_page_opened_behind_the_mask_closes_on_a_tap_beside_it_and_the_game_resumes()
    {
        using var game = new HeadlessGame().WithoutCashOffers().Boot();
        // The loading page must be gone before the settings page opens. The tap has to land beside
        // the page, on the mask, for closeByMask to act. Afterwards "exists": false asks for more
        // than an inactive node, and the status text proves that play went on.
        var runner = game.RunScenario("""
            {"steps": [
              {"expect": {"node": "UILoading", "active": false, "within": 15}},
              {"open": {"page": "UISetting", "mask": true, "closeByMask": true}},
              {"wait": 0.5},
              {"expect": {"node": "UISetting/Mask", "active": true}},
              {"expect": {"node": "UISetting/Backdrop", "active": false}},
              {"tap": [540, 1700]},
              {"wait": 0.3},
              {"expect": {"node": "UISetting", "exists": false}},
              {"expect": {"node": "DevOverlay//StatusText", "text": "Fighting"}}
            ]}
            """);
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
    }

    /// <summary>
    /// Each row is a step that parses but fails when run, with a fragment of the failure it must
    /// give. Dotted fields walk into nested maps, and a failure names the part of the path where
    /// the walk stopped. A list is compared by its count, so an empty SignRecords fails "min": 1 as
    /// "a list of 0".
    /// </summary>
    [Theory]
    [InlineData("""{"expect": {"record": "GameEntity", "field": "MoneyAmount", "equals": 5}}""", "GameEntity.MoneyAmount is 0, expected 5")]
    [InlineData("""{"expect": {"record": "TreeEntity", "field": "TreeLevel", "min": 3}}""", "TreeEntity.TreeLevel is 0, expected at least 3")]
    [InlineData("""{"expect": {"record": "ExtraEntity", "field": "Music", "max": 1}}""", "ExtraEntity.Music is true, not a number")]
    [InlineData("""{"expect": {"record": "ExtraEntity", "field": "Loudness", "equals": 1}}""", "saved record 'ExtraEntity' has no field 'Loudness' (it has UUID, Audio")]
    [InlineData("""{"expect": {"record": "NoSuchEntity", "field": "X", "equals": 1}}""", "no saved record 'NoSuchEntity'")]
    [InlineData("""{"expect": {"record": "IPhoneEntity", "field": "LuckData.Times", "equals": 1}}""", "IPhoneEntity.LuckData has no entry 'Times' (it has Id, StartSignTimeStamp, HasLuckTimes)")]
    [InlineData("""{"expect": {"record": "IPhoneEntity", "field": "MainData.IsGetIphone.X", "equals": 1}}""", "IPhoneEntity.MainData.IsGetIphone is false, not a map")]
    [InlineData("""{"expect": {"record": "IPhoneEntity", "field": "SigninData.SignRecords", "min": 1}}""", "IPhoneEntity.SigninData.SignRecords is a list of 0, expected at least 1")]
    [InlineData("""{"open": "UINowhere"}""", "page 'UINowhere' could not be opened")]
    public void Record_and_page_steps_fail_naming_what_they_found(string step, string expected)
    {
        using var game = new HeadlessGame().Boot();
        // Three dollar signs make only triple braces an interpolation, so the double closing
        // braces of the JSON stay literal. Waiting for UIGame first keeps the step under test from
        // running during start-up.
        var runner = game.RunScenario($$$"""{"steps": [{"expect": {"node": "UIGame", "within": 15}}, {{{step}}}]}""");
        Assert.Equal(StepStatus.Failed, runner.Status);
        Assert.Contains(expected, runner.Failure);
        // The failure was intended, so the errors collected on the way are dropped before the game
        // is disposed.
        game.Errors.Clear();
    }

    [Fact]
    public void Record_expectations_pass_on_the_saved_values()
    {
        using var game = new HeadlessGame().Boot();
        // These are the passing counterparts of the failing rows above: "min" and "max" both at 0
        // pin the value to exactly 0, "equals" also takes booleans, and for a list it compares the
        // count.
        var runner = game.RunScenario("""
            {"steps": [
              {"expect": {"node": "UIGame", "within": 15}},
              {"expect": {"record": "GameEntity", "field": "MoneyAmount", "equals": 0}},
              {"expect": {"record": "TreeEntity", "field": "TreeLevel", "min": 0, "max": 0}},
              {"expect": {"record": "ExtraEntity", "field": "Audio", "equals": true}},
              {"expect": {"record": "IPhoneEntity", "field": "MainData.IsGetIphone", "equals": false}},
              {"expect": {"record": "IPhoneEntity", "field": "SigninData.SignRecords", "equals": 0}},
              {"dump": true}
            ]}
            """);
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
        // A dump without a page name is headed "node tree:" with nothing after it, and the money
        // label must show the same 0 as the record.
        Assert.Contains(game.Log.Lines, l => l.Contains("node tree:") && l.Contains("go_TxtMoney \"0\""));
    }

    /// <summary>
    /// No game is booted here: the parser alone must refuse these, so a scenario with such a
    /// mistake stops before its first step.
    /// </summary>
    [Theory]
    [InlineData("""{"steps": [{"expect": {"record": "../settings.json", "field": "a", "equals": 1}}]}""", "must be a record's name")]
    [InlineData("""{"steps": [{"expect": {"record": "GameEntity", "field": "MoneyAmount"}}]}""", "needs \"equals\", \"min\" or \"max\"")]
    [InlineData("""{"steps": [{"expect": {"record": "GameEntity", "equals": 1}}]}""", "needs \"field\"")]
    [InlineData("""{"steps": [{"open": ""}]}""", "'open' needs a page name")]
    public void Malformed_record_and_page_steps_are_rejected(string json, string expected)
    {
        var error = Assert.Throws<FormatException>(() => ScenarioParser.Parse(json, "bad", "."));
        Assert.Contains(expected, error.Message);
    }
}
