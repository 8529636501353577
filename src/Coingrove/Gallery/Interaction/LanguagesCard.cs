/*
 * Builds the gallery card that switches the language region and shows localised texts beside it.
 * Build lays out a region label, a row of pills, two rows of texts and a badge in one pass. A pill
 * asks the II18N service for its region; the region label then changes through the OnUseRegion
 * event, while say reports the success or the error message. The texts are handed to
 * InteractionKit.Localised with their keys, so nothing here rewrites them after a switch.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.I18n;
using Hearth;

namespace Coingrove.Gallery.Interaction;

/// <summary>
/// Switching the language region: one pill per shipped region, texts of the common and the
/// account (Base64) dictionaries, and a badge that is given more room for the longer French text.
/// Every localised text on the page follows.
/// </summary>
internal static class LanguagesCard
{
    private static readonly (string Region, string Title, ButtonColour Colour)[] s_regions =
        [("English", "English", ButtonColour.Blue), ("Spanish", "Español", ButtonColour.Orange), ("French", "Français", ButtonColour.Purple)];

    public static void Build(InteractionKit kit, Node column, HearthCore core, Action<string> say)
    {
        var card = kit.Card("Languages", column, 440, "Languages");
        InteractionKit.Localised(InteractionKit.Label("Language", card.Node, new Vector2(400, 50), "Language", 36, InteractionKit.SoftInk, new Vector2(-290, 140)), "Language");
        var region = InteractionKit.Label("Region", card.Node, new Vector2(400, 50), "", 36, InteractionKit.SoftInk, new Vector2(290, 140));
        void Show(object? name) => region.Text = $"Region: {name}";
        core.Events.Register(I18NEventConst.OnUseRegion, Show, I18NEventConst.Group);
        // The event reports switches from now on, so a region already in use is read here once. If
        // the service has not been created yet, the label stays empty until the first event.
        if (core.Container.IsCreated<II18N>()) Show(((I18NManager)core.Resolve<II18N>()).RegionName);

        var pills = kit.Row("Regions", card.Node, new Vector2(980, 120), new Vector2(0, 60), 30).Node;
        foreach (var (name, title, colour) in s_regions)
        {
            var pill = kit.Pill($"Btn{name}", pills, new Vector2(270, 110), colour, title);
            // A null error means the switch worked; otherwise its message is what the user sees.
            pill.Node.AddComponent<XScaleButton>().OnClick.AddListener(() =>
                core.Resolve<II18N>().UseRegionAsync(name, error => say(error == null ? $"Now in {name}" : error.Message)));
        }

        var texts = kit.Row("Texts", card.Node, new Vector2(980, 60), new Vector2(0, -22), 40).Node;
        foreach (var key in new[] { "Settings", "Version", "Data folder" })
            InteractionKit.Localised(InteractionKit.Label(key, texts, new Vector2(280, 56), key, 36, InteractionKit.Ink, bold: true), key);
        var account = kit.Row("Account", card.Node, new Vector2(980, 60), new Vector2(0, -76), 40).Node;
        foreach (var key in new[] { "Email Address", "Phone Number", "Post Code" })
            InteractionKit.Localised(InteractionKit.Label(key, account, new Vector2(280, 56), key, 32, InteractionKit.SoftInk), key, "account");

        // The French text is longer: that region gives the badge a wider box.
        var badge = kit.Image("GrowBadge", card.Node, new Vector2(360, 60), SkinSprites.TabOn, new Vector2(0, -142), ImageType.Sliced);
        // Same centre and height as the badge's own box, with the width going from 360 to 580.
        // Moving the badge means changing both places.
        badge.Node.AddComponent<i18nRectComp>()._layoutInfos.Add(new I18LayoutInfo { RegionName = "French", Rect = new RectF(0, -142, 580, 60) });
        var grow = InteractionKit.Label("TapToGrow", badge.Node, new Vector2(0, 0), "Tap to grow", 34, Color.White, bold: true);
        // The label is made with zero size and then stretched over the badge, so it follows the
        // wider French box too.
        grow.RectTransform.Stretch();
        InteractionKit.Localised(grow, "Tap to grow");
    }
}
