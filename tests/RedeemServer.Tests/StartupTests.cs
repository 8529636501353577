/*
 * Checks settings from two sides: bad ones must make the server's start throw with a message that
 * names the fault, and the shipped redeem-config.json must hold the rules listed here. The start
 * tests pass one overriding setting to RunningServer.StartAsync and look for a fragment of the
 * exception's message. The configuration test starts no server; it loads the file through
 * ServedConfig and then reads the raw JSON, once per currency.
 */
using System.Text.Json.Nodes;
using Coingrove.RedeemServer.Catalogue;
using Coingrove.RedeemServer.Tests.Fixtures;
using Microsoft.Extensions.Options;

namespace Coingrove.RedeemServer.Tests;

/// <summary>The server refuses to start on settings it cannot serve safely, naming the setting.</summary>
public sealed class StartupTests
{
    /// <summary>
    /// The last two keys are 16 characters long, so they get past the length rule and fail on their
    /// characters alone: one holds spaces, the other an é.
    /// </summary>
    [Theory]
    [InlineData(null, "Redeem:TransportKey is not set")]
    [InlineData("too-short", "Redeem:TransportKey must be exactly 16 characters (has 9)")]
    [InlineData("sixteen chars ok", "Redeem:TransportKey must be printable ASCII")]
    [InlineData("sixteen-charsé-x", "Redeem:TransportKey must be printable ASCII")]
    public async Task A_missing_or_unusable_transport_key_stops_the_start(string? key, string message)
    {
        using var folder = new TempFolder();
        var failure = await Assert.ThrowsAsync<OptionsValidationException>(() =>
            RunningServer.StartAsync(folder.SqliteConnection(), new Dictionary<string, string?> { ["Redeem:TransportKey"] = key }));
        Assert.Contains(message, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_broken_configuration_file_stops_the_start_naming_the_fault()
    {
        using var folder = new TempFolder();
        // The altered copy goes into the temporary folder, so the shipped file that other tests
        // read stays as it was.
        var file = Path.Combine(folder.Path, "broken.json");
        var config = JsonNode.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "redeem-config.json")))!;
        // Only the first currency's cash rule is damaged, which is why the expected path ends in
        // [0].cash_rule. The key is spelt mulit_currency in the file itself, so the spelling here
        // has to match.
        config["games"]!["coingrove"]!["default"]!["mulit_currency"]![0]!["cash_rule"]!["params"] = new JsonArray(new JsonObject { ["param"] = "0,0.5" });
        File.WriteAllText(file, config.ToJsonString());
        var failure = await Assert.ThrowsAsync<InvalidDataException>(() =>
            RunningServer.StartAsync(folder.SqliteConnection(), new Dictionary<string, string?> { ["Redeem:ConfigFile"] = file }));
        Assert.Contains("games.coingrove.default.mulit_currency[0].cash_rule band \"0,0.5\"", failure.Message, StringComparison.Ordinal);
    }

    // Every cash event the game sends, and the values the wheel and the prize event read, has its rule.
    public static TheoryData<string, string[]> GameEvents => new()
    {
        { "PayPal", ["FixPP", "ClickPP", "BranchePP", "RainPP", "GoodsPP1", "GoodsPP2", "GoodsPP3", "FlyPP", "BufaPP", "DoublePP", "Puzzle1", "Puzzle2", "Puzzle3", "Puzzle4", "PP5", "PP20"] },
        { "Amazon", ["LevelAM", "DoubleAM", "AM5", "AM20"] },
        { "iPhone12", ["iP1", "iP2", "iP3", "iP4", "iP5", "iP6", "iP7", "PuzzleiP1", "PuzzleiP2", "PuzzleiP3", "PuzzleiP4", "TaskiP1", "TaskiP2", "TaskiP3", "TaskiP4", "TaskiP5"] },
        { "PPBIG", ["PuzzlePP"] },
        { "AMBIG", ["PuzzleAM"] },
        { "PS5", ["PuzzlePS5"] },
        { "Switch", ["SwitchRv"] },
        { "Custom_Coupon", [] },
    };

    [Theory]
    [MemberData(nameof(GameEvents))]
    public void The_shipped_configuration_has_a_rule_for_every_event_and_an_advert_condition_on_every_item(string currency, string[] events)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "redeem-config.json");
        // The result is dropped: the call is here for the exception it may throw, before the raw
        // JSON is compared.
        ServedConfig.Load(path);
        var data = JsonNode.Parse(File.ReadAllText(path))!["games"]!["coingrove"]!["default"]!["mulit_currency"]!.AsArray();
        var entry = data.Single(c => c!["currency"]!.GetValue<string>() == currency)!;
        // Both sides are sorted, so order does not matter, but a missing, extra or repeated rule
        // fails. Custom_Coupon must have no rules.
        Assert.Equal(events.Order(), entry["pop_rules"]!.AsArray().Select(r => r!["event"]!.GetValue<string>()).Order());
        // The name is tested first, so param is read as an int only on show_ad_number conditions.
        Assert.All(entry["item_configs"]!.AsArray(), item =>
            Assert.Contains(item!["item_conditions"]!.AsArray(), c => c!["name"]!.GetValue<string>() == "show_ad_number" && c["param"]!.GetValue<int>() > 0));
    }
}
