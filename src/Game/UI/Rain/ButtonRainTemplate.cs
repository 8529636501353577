/*
 * Build assembles the button's node tree and hands its parts to ButtonRain by plain property
 * assignment. The three looks are sibling groups stretched over one background image, and
 * ButtonRain shows one at a time by switching their active flags; only the waiting group is left
 * active here. The caption hangs on the background itself, so it stays in every look. The
 * background image is returned so the caller can place the button.
 */
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.UI.Main;

namespace Coingrove.Game.UI.Rain;

/// <summary>The rain button's three looks on one round face: water rising, a golden cloud, falling coins.</summary>
public static class ButtonRainTemplate
{
    public const float Size = 220;

    public static Image Build(UiBuilder ui, Node parent)
    {
        // The height follows a 188 to 180 ratio: 220 wide gives about 229.8 high. The ready look's
        // face repeats the same size so that it covers this one.
        var bg = ui.Image(parent, "go_BtnRain", MainSprites.RoundDark).Sized(Size, Size * 188f / 180f);
        bg.PreserveAspect = true;
        bg.Node.AddComponent<Button>().Transition = Transition.None;
        var rain = bg.Node.AddComponent<ButtonRain>();
        rain.BtnBg = bg;
        // Remembers the sprite the image was built with, which SwitchToReady puts back after
        // SwitchToRainning has swapped in the other.
        rain.spt_UnRain = bg.Sprite;
        rain.spt_Rain = ui.Sprite(MainSprites.RoundBlue);

        var waiting = UiBuilder.Rect(bg.Node, "GroupUnRain").Fill();
        var fill = ui.Image(waiting.Node, "go_RainProg", MainSprites.RoundFill).At(Anchor.Top, 0, 0).Sized(Size, Size);
        fill.RaycastTarget = false;
        // Filling upward from the bottom lets ButtonRain write its countdown fraction straight
        // into FillAmount: 0.5 halfway through the wait.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillOrigin = FillOrigin.Bottom;
        fill.FillAmount = 0;
        ui.Icon(waiting.Node, "icon", MainSprites.IconRain, Size * 0.56f).At(Anchor.Center, 0, 6);
        rain.go_RainProg = fill;

        var ready = UiBuilder.Rect(bg.Node, "GroupReadyed").Fill();
        MainWidgets.Sprite(ui, ready.Node, "Rays", MainSprites.Rays, Size * 1.5f, Size * 1.5f).At(Anchor.Center, 0, 8).Node.SetAsFirstSibling();
        var face = MainWidgets.Sprite(ui, ready.Node, "Face", MainSprites.RoundOrange, Size, Size * 188f / 180f).At(Anchor.Center, 0, 0);
        rain.icon_readyRain = ui.Icon(face.Node, "icon_readyRain", MainSprites.IconCloudCoins, Size * 0.66f).At(Anchor.Center, 0, 8);
        ready.Node.SetActive(false);

        var raining = UiBuilder.Rect(bg.Node, "GroupRainning").Fill();
        ui.Icon(raining.Node, "icon", MainSprites.IconCloudCoins, Size * 0.6f).At(Anchor.Center, 0, 8);
        raining.Node.SetActive(false);

        rain.GroupUnRain = waiting.Node;
        rain.GroupReadyed = ready.Node;
        rain.GroupRainning = raining.Node;
        MainWidgets.Caption(ui, bg.Node, "Money Rain", Size);
        // ButtonRain looks for this component on its own node the first time Button is used and
        // throws if it is absent, so it must sit on the background node.
        bg.Node.AddComponent<XAudioButton>();
        return bg;
    }
}
