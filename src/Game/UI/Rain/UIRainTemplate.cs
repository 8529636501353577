/*
 * Builds the rain panel's node tree on a bottom panel: artwork and text on top, the multiplier
 * ladder in the middle, the buttons below. The go_ names match the fields UIRain declares, so the
 * two must be kept in step. What is built is only a starting state: the multiplier text is empty
 * and the MAX badge hidden until UIRain.RefreshTxtMuti draws the real level.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.UI.Main;
using Hearth.UI;

namespace Coingrove.Game.UI.Rain;

/// <summary>
/// The rain panel: a golden cloud over the multiplier ladder ×2 ×4 ×8 ×16, the level bar, an
/// advert button that raises the level and the big button that starts the rain.
/// </summary>
public static class UIRainTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIRain>(Build);

    public const float BodyHeight = 760;

    private static Node Build(UiBuilder ui)
    {
        var root = PageFrame.Root(nameof(UIRain));
        PageFrame.Shade(ui, root);
        var body = PageFrame.BottomPanel(ui, root, "Money Rain", 600, BodyHeight);

        MainWidgets.Sprite(ui, body.Node, "Rays", MainSprites.Rays, 420, 420).At(Anchor.Top, -250, -40);
        ui.Icon(body.Node, "Cloud", MainSprites.IconCloudCoins, 230).At(Anchor.Top, -250, -120);
        var info = ui.Text(body.Node, "TxtInfo", "For 60 seconds every coin the tree pays is multiplied.", TextStyle.Body, align: TextAnchor.MiddleLeft)
            .At(Anchor.TopRight, -50, -110).Sized(560, 150);
        info.Wrap = true;
        ui.Text(body.Node, "go_TxtMuti", "", TextStyle.Heading).At(Anchor.TopRight, -50, -260).Sized(560, 70);

        // The ladder of multipliers over the level bar: ×2 at level 0 up to ×16 at level 3.
        var ladder = UiBuilder.Rect(body.Node, "Ladder", 0, 150).At(Anchor.StretchTop, 0, -370).Sized(-120, 150);
        var track = MainWidgets.Bar(ui, ladder.Node, "LevelBar", "go_Fill", 0, 48);
        track.Sprite = ui.Sprite(MainSprites.BarFillGold);
        // The returned image is the moving fill, so the bar is laid out through its parent node.
        // On a stretched anchor a width of 0 means the ladder's full width, which the step
        // positions below rely on.
        track.Node.Parent!.GetComponent<Engine.UI.RectTransform>()!.At(Anchor.StretchBottom, 0, 10).Sized(0, 48);
        string[] steps = ["X2", "X4", "X8", "X16"];
        for (var i = 0; i < steps.Length; i++)
        {
            // Gives 0, 1/3, 2/3 and 1, the same scale as the level / 3 that UIRain writes to the
            // fill: at level 2 the bar ends at 2/3, right under X8.
            var x = i / 3f;
            var chip = ui.Sliced(ladder.Node, "Step" + i, MainSprites.MultiBadge, 130, 72);
            chip.RaycastTarget = false;
            var rt = chip.RectTransform;
            rt.AnchorMin = rt.AnchorMax = new System.Numerics.Vector2(x, 1);
            // The first chip hangs by its left edge and the last by its right, so neither sticks
            // out of the ladder; the two between are centred on their points.
            rt.Pivot = new System.Numerics.Vector2(i == 0 ? 0 : i == 3 ? 1 : 0.5f, 1);
            rt.AnchoredPosition = System.Numerics.Vector2.Zero;
            var label = ui.Text(chip.Node, "title", steps[i], TextStyle.Body).Fill(new Padding(4, 4, 4, 10));
            label.FontName = ui.Theme.BoldFont;
        }

        var buttons = ui.Row(body.Node, "Buttons", 150, 50).At(Anchor.Bottom, 0, 50).Sized(900, 150);
        var ad = PageFrame.Button(ui, buttons.Node, "go_BtnAd", "Level Up", Engine.UI.Building.ButtonColour.Purple, 400, 140);
        // The title is given a wide left inset to make room for the icon added next.
        ad.Node.FindDeep("title")!.GetComponent<Engine.UI.RectTransform>()!.Fill(new Padding(100, 20, 12, 18));
        ui.Icon(ad.Node, "icon", MainSprites.IconAd, 80).At(Anchor.Left, 24, 6);
        // As wide as the advert button it takes turns with, so the row keeps its layout when
        // RefreshTxtMuti swaps them.
        var max = ui.Sliced(buttons.Node, "go_BtnMax", MainSprites.MaxBadge, 400, 120);
        max.RaycastTarget = false;
        ui.Text(max.Node, "title", "MAX", TextStyle.Heading, ui.Theme.LightInk).Fill(new Padding(10, 10, 8, 14));
        // Hidden to match level 0; UIRain sets this node and the advert button to opposite states
        // on each refresh.
        max.Node.SetActive(false);
        var rain = PageFrame.Button(ui, buttons.Node, "go_BtnRain", "Start Rain", Engine.UI.Building.ButtonColour.Green, 400, 140);
        rain.Node.FindDeep("title")!.GetComponent<Engine.UI.RectTransform>()!.Fill(new Padding(100, 20, 12, 18));
        ui.Icon(rain.Node, "icon", MainSprites.IconRain, 90).At(Anchor.Left, 16, 6);
        return root;
    }
}
