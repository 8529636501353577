/*
 * Drives I18NManager through I18NFixture: choosing a region, loading its dictionaries, looking
 * texts up and switching regions, with all files in memory. A test writes the configuration and
 * dictionaries first, then calls Start, then reads texts, RegionName and the announced regions.
 * Start returns its error as a value, while UseRegionAsync fails its task, which is why the tests
 * unwrap one with Finished and the other with Failed. Nothing is awaited, because the fixture's
 * tasks are complete when they are returned.
 */
using Coingrove.Game.App;
using Coingrove.Game.I18n;
using Coingrove.Engine.Logging;
using Hearth;

namespace Coingrove.Game.Tests.I18n;

[Collection(App.GameCollection.Name)]
public sealed class I18NManagerTests
{
    /// <summary>
    /// Each region is bound to the language of its own name. The two dictionary paths are just
    /// listed here; the caller has to supply the files, as Shipped does.
    /// </summary>
    private static I18NConfig TwoRegions(string defaultRegion = "English", bool automatic = true) => new()
    {
        EnableI18N = true,
        DefaultRegion = defaultRegion,
        AutomaticMatchingBySystemLanaguage = automatic,
        Regions =
        [
            I18NFixture.Region("English", ("en/common.json", "", false)),
            I18NFixture.Region("Spanish", ("es/common.json", "", false)),
        ],
    };

    /// <summary>
    /// Gives a fixture whose files are in place but whose manager is not started, so a test can
    /// look at the state before Start. The caller owns it and must dispose it.
    /// </summary>
    private static I18NFixture Shipped(string systemLanguage = "English", I18NConfig? config = null)
    {
        var f = new I18NFixture { SystemLanguage = systemLanguage };
        f.Config(config ?? TwoRegions());
        f.Dictionary("en/common.json", false, ("Settings", "Settings"), ("Music", "Music"));
        f.Dictionary("es/common.json", false, ("Settings", "Ajustes"), ("Music", "Música"));
        return f;
    }

    [Fact]
    public void Look_ups_without_a_text_give_the_default_when_there_is_one_else_the_key()
    {
        using var f = Shipped();
        // Before Start there are no texts: a null default falls back to the key, while an empty
        // string counts as a default and is returned as it is.
        Assert.Equal("Settings", f.Manager.GetText("Settings", "common", null));
        Assert.Equal("", f.Manager.GetText("Settings", "common", ""));
        Assert.Null(I18NFixture.Finished(f.Manager.Start()));
        // The default "x" differs from the loaded text, so getting "Settings" shows that the text
        // was found and the default passed over.
        Assert.Equal("Settings", f.Manager.GetText("Settings", "common", "x"));
        Assert.Equal("x", f.Manager.GetText("Missing", "common", "x"));
        Assert.Equal("Music", f.Manager.GetText("Music", "other group", null));
    }

    [Theory]
    [InlineData("English", true, "Spanish", "Spanish")]   // the system language wins over the default listed first
    [InlineData("English", false, "Spanish", "English")]  // without matching the default stands
    [InlineData("spanish", true, "German", "Spanish")]    // the default matches ignoring case
    [InlineData("", true, "German", null)]                 // neither: no region, no texts
    [InlineData("", true, "English", "English")]
    public void The_region_is_the_system_languages_when_matching_else_the_default(string defaultRegion, bool automatic, string system, string? expected)
    {
        var config = TwoRegions(defaultRegion, automatic);
        // A nameless region bound to the system language is put first to show that it is passed
        // over. In the fourth row it matches both the system language "German" and the default "",
        // and the expected choice is still null, not a region named "".
        config.Regions!.Insert(0, new XRegion { Name = "", BindLanguage = [system] });
        Assert.Equal(expected, I18NManager.ChooseRegion(config, system)?.Name);
    }

    [Fact]
    public void Starting_loads_the_chosen_region_and_announces_it_in_the_framework_group()
    {
        // The system language is Spanish while the configured default is English, so the Spanish
        // texts below can come just from language matching.
        using var f = Shipped("Spanish");
        Assert.Null(I18NFixture.Finished(f.Manager.Start()));
        Assert.Equal("Ajustes", f.Manager.GetText("Settings", "common", null));
        Assert.Equal("Spanish", f.Manager.RegionName);
        Assert.Equal(["Spanish"], f.Announced);
        // A second start does nothing.
        Assert.Null(I18NFixture.Finished(f.Manager.Start()));
        // The list still holds one entry, so the second start announced nothing.
        Assert.Single(f.Announced);
    }

    [Fact]
    public void The_first_text_of_a_key_in_a_group_wins_and_empty_groups_are_common()
    {
        using var f = new I18NFixture();
        // The groups "" and "common" both end up in "common", so a.json and b.json compete for the
        // key "Buy", and a.json wins because it is listed first. "shop" is separate and keeps its
        // own "Buy".
        var region = I18NFixture.Region("English", ("a.json", "", false), ("b.json", "common", false), ("c.json", "shop", true));
        // These texts sit in the configuration itself and have no group name, so they join
        // "common" too. "Buy" loses to the JSON dictionaries, while "Back" exists nowhere else and
        // is therefore kept.
        region.AssetDicts.Add(new I18NAssetDict { Asset = new I18NDict { data = [new I18NKV { k = "Buy", v = "from the config" }, new I18NKV { k = "Back", v = "Back" }] } });
        f.Config(new I18NConfig { EnableI18N = true, DefaultRegion = "English", Regions = [region] });
        f.Dictionary("a.json", false, ("Buy", "Buy now"), ("Buy", "a second time"));
        f.Dictionary("b.json", false, ("Buy", "Purchase"), ("Sell", "Sell"));
        // Characters outside ASCII show that the decoded bytes are read as UTF-8.
        f.Dictionary("c.json", true, ("Buy", "Kaufen – ¡ya!"));

        Assert.Null(I18NFixture.Finished(f.Manager.Start()));
        Assert.Equal("Buy now", f.Manager.GetText("Buy", "common", null));
        Assert.Equal("Sell", f.Manager.GetText("Sell", "common", null));
        Assert.Equal("Back", f.Manager.GetText("Back", "common", null));
        Assert.Equal("Kaufen – ¡ya!", f.Manager.GetText("Buy", "shop", null));
    }

    [Fact]
    public void A_missing_and_a_malformed_dictionary_are_named_and_the_regions_other_texts_still_load()
    {
        using var f = new I18NFixture();
        // The good file stands between the bad ones, so loading has to carry on after a failure to
        // reach it.
        var region = I18NFixture.Region("English", ("gone.json", "", false), ("broken.json", "", false), ("good.json", "", false), ("nodata.json", "", false));
        f.Config(new I18NConfig { EnableI18N = true, DefaultRegion = "English", Regions = [region] });
        f.File("broken.json", "{\"data\": [ {\"k\": \"Oops\", ");
        // Well-formed JSON without the "data" list is an error of its own, distinct from JSON that
        // cannot be parsed.
        f.File("nodata.json", "{\"rows\": []}");
        f.Dictionary("good.json", false, ("Close", "Close"));

        var error = I18NFixture.Finished(f.Manager.Start());

        Assert.NotNull(error);
        Assert.Contains("\"gone.json\" does not exist", error.Message, StringComparison.Ordinal);
        Assert.Contains("\"broken.json\" is not valid JSON", error.Message, StringComparison.Ordinal);
        Assert.Contains("\"nodata.json\" has no \"data\" list", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("good.json", error.Message, StringComparison.Ordinal);
        Assert.Equal("Close", f.Manager.GetText("Close", "common", null));
        // The region is announced although Start returned an error, so listeners still get the
        // texts that did load.
        Assert.Equal(["English"], f.Announced);
        // Started all the same: switching is allowed and names the same files again.
        var again = I18NFixture.Failed<HearthException>(f.Manager.UseRegionAsync("english"));
        // Switching reports the same problem by failing its task with a HearthException, where
        // Start returned it. The lower-case "english" finds the region too.
        Assert.Contains("\"gone.json\"", again.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_Base64_value_that_does_not_decode_is_logged_with_its_file_and_key_and_left_out()
    {
        using var f = new I18NFixture();
        f.Config(new I18NConfig { EnableI18N = true, DefaultRegion = "English", Regions = [I18NFixture.Region("English", ("acc.json", "account", true))] });
        f.File("acc.json", "{\"data\": [{\"k\": \"Name\", \"v\": \"TmFtZQ==\"}, {\"k\": \"City\", \"v\": \"not base64!\"}]}");

        // A value that cannot be decoded does not count as a load error: Start returns null and
        // the problem goes to the log alone.
        Assert.Null(I18NFixture.Finished(f.Manager.Start()));
        Assert.Equal("Name", f.Manager.GetText("Name", "account", null));
        // The bad entry is dropped and not stored in its raw form, so the look-up falls through to
        // the default.
        Assert.Equal("-", f.Manager.GetText("City", "account", "-"));
        Assert.Equal(["[Hearth.I18N] Decode base64 error: Json: acc.json   | Key: City"], f.W.TakeErrors());
    }

    [Fact]
    public void Start_reports_a_missing_configuration_and_loads_nothing_when_disabled()
    {
        using (var missing = new I18NFixture())
        {
            // No configuration was written to the fixture, so loading it fails and Start returns
            // the message without throwing.
            var error = I18NFixture.Finished(missing.Manager.Start());
            Assert.Equal("[Hearth.I18N]Load I18N config file failed. please cheak in ProjectSettings window.", error?.Message);
            // A failed configuration leaves the manager not started, unlike a failed dictionary,
            // after which switching is allowed.
            var before = I18NFixture.Failed<HearthException>(missing.Manager.UseRegionAsync("English"));
            Assert.Equal("[Hearth.I18N] Cannot \"UseRegion\" before framework started.", before.Message);
        }
        // The regions and their files are complete here, so the disabled flag is the one thing
        // that keeps them from loading.
        using var disabled = Shipped(config: new I18NConfig { EnableI18N = false, DefaultRegion = "English", Regions = TwoRegions().Regions });
        Assert.Null(I18NFixture.Finished(disabled.Manager.Start()));
        Assert.Empty(disabled.Announced);
        Assert.Equal("", disabled.Manager.RegionName);
    }

    [Fact]
    public void Switching_region_replaces_the_texts_warns_on_unknown_names_and_calls_back()
    {
        using var f = Shipped();
        var log = new MemoryLogSink();
        f.W.World.Log.AddSink(log);
        Assert.Null(I18NFixture.Finished(f.Manager.Start()));

        // The name matches ignoring case, and the announcement below carries the configuration's
        // spelling "Spanish", not "SPANISH".
        I18NFixture.Finished(f.Manager.UseRegionAsync("SPANISH"));
        Assert.Equal("Música", f.Manager.GetText("Music", "common", null));
        // An unknown region is no failure: the task succeeds, a warning is logged, and the current
        // region and its texts stay.
        I18NFixture.Finished(f.Manager.UseRegionAsync("Klingon"));
        Assert.Equal("Spanish", f.Manager.RegionName);
        Assert.True(log.Contains("[Hearth.I18N] Not found region \"Klingon\" in config."));
        // An empty name does fail, and the exception arrives through the returned task, not from
        // the call itself.
        I18NFixture.Failed<ArgumentNullException>(f.Manager.UseRegionAsync(""));

        // Starts out non-null so that a null afterwards proves the callback ran and reported no
        // error.
        HearthError? result = new("not called");
        f.Manager.UseRegionAsync("English", e => result = e);
        Assert.Null(result);
        // One entry each for the start and the two successful switches; the unknown and the empty
        // name announced nothing.
        Assert.Equal(["English", "Spanish", "English"], f.Announced);
    }
}
