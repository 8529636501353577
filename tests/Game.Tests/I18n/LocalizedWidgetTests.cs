/*
 * Checks that widgets follow the localisation region: label text and alignment, rectangle
 * placement and image sprite, and also LanMonitor and LocalizerGroup on their own. The widget
 * tests share one path: Running starts a service with three regions, a node gets its component,
 * and Switch changes the region, whose announcement makes the component refresh. The designed
 * value of a property is what a widget falls back to when a region offers nothing, so tests set it
 * before the component first runs.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.I18n;
using Coingrove.Game.UI;

namespace Coingrove.Game.Tests.I18n;

[Collection(App.GameCollection.Name)]
public sealed class LocalizedWidgetTests
{
    /// <summary>
    /// Stands in for the application, of which these tests use just the current region; it is
    /// settable so that Switch can keep it in step with the manager.
    /// </summary>
    private sealed class StubApp : IApp
    {
        public string LanCurrentRegion { get; set; } = "English";
        public void TryVibration() { }
        public Task AppPreInit() => Task.CompletedTask;
        public void CheckShowOffLine() { }
        public void PauseBy(string uiName) { }
        public void ResumeBy(string uiName) { }
    }

    private sealed class RegionAtlas(Sprite sprite) : IAtlas
    {
        public List<string> Asked { get; } = [];
        /// <summary>
        /// Matches the region name exactly and answers null for others, which the image component
        /// takes as having no sprite for that region.
        /// </summary>
        public Sprite? GetSprOfLocalized(string region)
        {
            Asked.Add(region);
            return region == "Spanish" ? sprite : null;
        }
        public Sprite? GetUIIcon_Prop(int propid) => null;
        public Sprite? GetUIIcon_Decorate(int id) => null;
        public Sprite? GetUIIcon_BranchPP(int id) => null;
        public Sprite? GetTaskSpr(string name) => null;
        public Sprite? getSpinSprite(string name) => null;
        public Sprite? GetIcon_BranchProp(int propid) => null;
        public Task Preload(object? obj) => Task.CompletedTask;
        public void Dispose() { }
    }

    /// <summary>A started localisation service with English, Spanish and Arabic texts, reachable from the fixture's world.</summary>
    private static (I18NFixture F, StubApp App) Running()
    {
        var f = new I18NFixture();
        f.Config(new I18NConfig
        {
            EnableI18N = true,
            DefaultRegion = "English",
            Regions = [I18NFixture.Region("English", ("en.json", "", false)), I18NFixture.Region("Spanish", ("es.json", "", false)), I18NFixture.Region("Arabic", ("ar.json", "", false))],
        });
        f.Dictionary("en.json", false, ("Close", "Close"));
        f.Dictionary("es.json", false, ("Close", "Cerrar"));
        f.Dictionary("ar.json", false, ("Close", "Close (ar)"));
        var app = new StubApp();
        // Both services are bound before the core runs, and the manager is started last. Widgets
        // reach them through the core, and a monitor changes nothing until the core is running.
        f.Core.Container.BindInstance<II18N>(f.Manager);
        f.Core.Container.BindInstance<IApp>(app);
        Assert.True(f.Core.RunAsync().IsCompletedSuccessfully);
        Assert.Null(I18NFixture.Finished(f.Manager.Start()));
        // Ownership of the fixture passes to the caller, so each test disposes it through "using
        // var _ = f".
        return (f, app);
    }

    /// <summary>
    /// Builds a localised label and steps one frame. The designed text and alignment must be set
    /// before that frame, because the monitor is built in it and the label already shows the
    /// region's text when this returns.
    /// </summary>
    private static Label Text(I18NFixture f, string key, string designed, TextAnchor alignment)
    {
        var node = new Node("Title", f.W.Canvas.Node);
        node.AddComponent<RectTransform>();
        var label = node.AddComponent<Label>();
        label.Text = designed;
        label.Alignment = alignment;
        node.AddComponent<i18nTMComp>().I18NKey = key;
        f.W.Step();
        return label;
    }

    private static void Switch(I18NFixture f, StubApp app, string region)
    {
        // Set before the manager announces the region, so a widget that asks the application while
        // handling the announcement sees the new name.
        app.LanCurrentRegion = region;
        Assert.True(f.Manager.UseRegionAsync(region).IsCompletedSuccessfully);
    }

    [Fact]
    public void A_text_follows_the_region_and_a_missing_key_keeps_the_designed_text()
    {
        var (f, app) = Running();
        using var _ = f;
        // The designed "close" differs from the English "Close" in its first letter, so the
        // assertion below can tell a translated label from an untouched one.
        var close = Text(f, "Close", "close", TextAnchor.MiddleCenter);
        var missing = Text(f, "NoSuchKey", "Designed", TextAnchor.MiddleCenter);
        Assert.Equal("Close", close.Text);
        Assert.Equal("Designed", missing.Text);

        Switch(f, app, "Spanish");
        Assert.Equal("Cerrar", close.Text);
        Assert.Equal("Designed", missing.Text);

        // A disabled widget stops listening; enabled again, it catches up on the next region.
        close.Node.GetComponent<i18nTMComp>()!.Enabled = false;
        Switch(f, app, "English");
        // The manager is in English now, yet the label still shows the Spanish text because its
        // component did not hear the switch.
        Assert.Equal("Cerrar", close.Text);
        close.Node.GetComponent<i18nTMComp>()!.Enabled = true;
        Switch(f, app, "Spanish");
        Assert.Equal("Cerrar", close.Text);
        // The Spanish switch above could not show a change, as the label already read "Cerrar".
        // This one can, and proves that the component listens again.
        Switch(f, app, "English");
        Assert.Equal("Close", close.Text);
    }

    /// <summary>
    /// Left turns to right within the same row, so UpperLeft becomes UpperRight; centred and
    /// right-aligned labels stay as they are.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, TextAnchor.UpperRight)]
    [InlineData(TextAnchor.MiddleLeft, TextAnchor.MiddleRight)]
    [InlineData(TextAnchor.LowerLeft, TextAnchor.LowerRight)]
    [InlineData(TextAnchor.MiddleCenter, TextAnchor.MiddleCenter)]
    [InlineData(TextAnchor.UpperRight, TextAnchor.UpperRight)]
    public void Arabic_turns_left_alignments_right_and_another_region_restores_the_designed_one(TextAnchor designed, TextAnchor arabic)
    {
        var (f, app) = Running();
        using var _ = f;
        var label = Text(f, "Close", "", designed);
        // The check setting is read when the monitor is built, on the widget's first frame.
        var plain = new Node("Plain", f.W.Canvas.Node);
        // Built by hand because Text() steps the first frame before it returns, which would be too
        // late to turn the Arabic check off.
        plain.AddComponent<RectTransform>();
        var plainLabel = plain.AddComponent<Label>();
        plainLabel.Alignment = designed;
        var comp = plain.AddComponent<i18nTMComp>();
        comp.I18NKey = "Close";
        comp.EnableCheckArabic = false;
        f.W.Step();

        Switch(f, app, "Arabic");
        Assert.Equal(arabic, label.Alignment);
        Assert.Equal("Close (ar)", label.Text);
        // With the check off, the label keeps its designed alignment even in Arabic.
        Assert.Equal(designed, plainLabel.Alignment);

        Switch(f, app, "Spanish");
        // The designed alignment was remembered, not worked out backwards: a label designed as
        // UpperRight must not come back as UpperLeft.
        Assert.Equal(designed, label.Alignment);
    }

    [Fact]
    public void A_widget_takes_its_regions_placement_and_keeps_its_own_where_none_is_listed()
    {
        var (f, app) = Running();
        using var _ = f;
        var node = new Node("Badge", f.W.Canvas.Node);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = new Vector2(10, 20);
        rect.SizeDelta = new Vector2(300, 80);
        var comp = node.AddComponent<i18nRectComp>();
        // The rectangle holds position first, then size: (-40, 25) becomes the anchored position
        // and (420, 90) the size delta.
        comp._layoutInfos.Add(new I18LayoutInfo { RegionName = "Spanish", Rect = new RectF(-40, 25, 420, 90) });
        f.W.Step();

        // English has no entry in the list, so the designed placement stays.
        Switch(f, app, "English");
        Assert.Equal(new Vector2(10, 20), rect.AnchoredPosition);
        Assert.Equal(new Vector2(300, 80), rect.SizeDelta);

        Switch(f, app, "Spanish");
        Assert.Equal(new Vector2(-40, 25), rect.AnchoredPosition);
        Assert.Equal(new Vector2(420, 90), rect.SizeDelta);

        // Region names match exactly: "spanish" is not "Spanish".
        rect.AnchoredPosition = Vector2.Zero;
        // Calls the refresh directly, without the event. The position was zeroed first, so a wrong
        // match would show as a move to (-40, 25).
        comp.RefreshRegion("spanish");
        Assert.Equal(Vector2.Zero, rect.AnchoredPosition);
        // Without a region name in the event, the application's current region applies.
        app.LanCurrentRegion = "Spanish";
        // The position is still zero here, so reaching (-40, 25) shows that the name came from the
        // application.
        comp.OnSetRegion(null);
        Assert.Equal(new Vector2(-40, 25), rect.AnchoredPosition);
    }

    [Fact]
    public void An_image_shows_the_regions_sprite_at_its_size_and_keeps_its_own_when_there_is_none()
    {
        var (f, app) = Running();
        using var _ = f;
        // The two sprites differ in size, 8 by 8 and 64 by 32, so the size assertions can tell
        // which one was applied.
        var designed = new Sprite("designed", new Texture("designed", 8, 8, null), new RectF(0, 0, 8, 8));
        var spanish = new Sprite("spanish", new Texture("spanish", 64, 32, null), new RectF(0, 0, 64, 32));
        var image = f.W.Image("Logo", new Vector2(100, 100));
        image.Sprite = designed;
        var comp = image.Node.AddComponent<i18nImageComp>();
        comp.Atlas = new RegionAtlas(spanish);

        Switch(f, app, "Arabic");
        Assert.Same(designed, image.Sprite);
        // With no sprite for Arabic, the size is left alone too; it is not reset to the 8 by 8 of
        // the designed sprite.
        Assert.Equal(new Vector2(200, 100), image.RectTransform.SizeDelta);

        Switch(f, app, "Spanish");
        Assert.Same(spanish, image.Sprite);
        Assert.Equal(new Vector2(64, 32), image.RectTransform.SizeDelta);
    }

    [Fact]
    public void A_monitor_on_its_own_refreshes_only_while_registered_and_not_before_the_core_runs()
    {
        using var f = new I18NFixture();
        f.Config(new I18NConfig { EnableI18N = true, DefaultRegion = "English", Regions = [I18NFixture.Region("English", ("en.json", "", false)), I18NFixture.Region("Spanish", ("es.json", "", false))] });
        f.Dictionary("en.json", false, ("Close", "Close"));
        f.Dictionary("es.json", false, ("Close", "Cerrar"));
        f.Core.Container.BindInstance<II18N>(f.Manager);
        var node = new Node("Form", f.W.Canvas.Node);
        node.AddComponent<RectTransform>();
        var label = node.AddComponent<Label>();
        label.Text = "designed";
        // Used without a component around it, so the test has to register and unregister it by
        // hand, as a widget does when enabled and disabled.
        var monitor = new LanMonitor(label, "Close", "", "", enableCheckArabic: true);

        // The core is not running yet: nothing changes.
        monitor.RefreshLan();
        // Refreshing before the core runs returns quietly and leaves the designed text in place.
        Assert.Equal("designed", label.Text);

        Assert.True(f.Core.RunAsync().IsCompletedSuccessfully);
        Assert.Null(I18NFixture.Finished(f.Manager.Start()));
        monitor.AddRegisterLan();
        Assert.True(f.Manager.UseRegionAsync("Spanish").IsCompletedSuccessfully);
        Assert.Equal("Cerrar", label.Text);
        monitor.UnRegisterLan();
        Assert.True(f.Manager.UseRegionAsync("English").IsCompletedSuccessfully);
        // The switch itself succeeded, but the unregistered monitor did not hear it, so the
        // Spanish text remains.
        Assert.Equal("Cerrar", label.Text);
    }

    [Fact]
    public void A_group_view_formats_its_texts()
    {
        using var f = new I18NFixture();
        f.Config(new I18NConfig { EnableI18N = true, DefaultRegion = "English", Regions = [I18NFixture.Region("English", ("shop.json", "shop", false))] });
        f.Dictionary("shop.json", false, ("Price", "Costs {0} coins"));
        Assert.Null(I18NFixture.Finished(f.Manager.Start()));
        // The view is given the manager directly, so the core need not be running in this test.
        var shop = new LocalizerGroup("shop", f.Manager);

        Assert.Equal("Costs 12 coins", shop.GetText("Price", "", 12));
        // Without arguments no formatting takes place, and the placeholder comes back as written.
        Assert.Equal("Costs {0} coins", shop.GetText("Price"));
        Assert.Equal("Missing", shop.GetText("Missing"));
        // A default is formatted like a loaded text: "{0} left" with 7 gives "7 left".
        Assert.Equal("7 left", shop.GetText("Missing", "{0} left", 7));
    }
}
