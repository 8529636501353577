/*
 * Builds the node tree of the UIGame page in code. Build makes the root and hands it to one method
 * per screen section, each of which hangs its nodes under it. Sections share nothing but that
 * root, and the order of calls sets their order among its children, so the tutorial comes last.
 * Several parts are built complete but inactive, such as the cash entries, the new-tree button and
 * the tutorial, and wait to be switched on. Separator stands apart: it returns a loose node for
 * its caller to place.
 */
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.UIHelpers;
using Coingrove.Game.UI.Rain;
using Hearth.UI;

namespace Coingrove.Game.UI.Main;

/// <summary>
/// The main page's layout: the top bar (money, level, settings), the cash entries (hidden until
/// the cash service is ready), the level's tasks with their progress bar, the new-tree button,
/// the page arrows, the bottom bar (upgrades, rain, decorations) and the tutorial hand.
/// </summary>
public static class UIGameTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UIGame>(Build);

    /// <summary>The task area's top; with the cash balances shown it moves down under them.</summary>
    public const float TasksTop = -236;

    /// <summary>
    /// The balances start at -240 and are 84 high, and the progress bar under the first hangs 18
    /// lower, down to -342; -346 just clears it.
    /// </summary>
    public const float TasksTopUnderBalances = -346;

    /// <summary>Height of the bottom bar; it sits above the advert banner.</summary>
    public const float BottomHeight = 250;

    private static Node Build(UiBuilder ui)
    {
        var root = PageFrame.Root(nameof(UIGame), PageLayer.Low);
        TopBar(ui, root);
        CashEntries(ui, root);
        Tasks(ui, root);
        NewTree(ui, root);
        PageButtons(ui, root);
        Bottom(ui, root);
        Tutorial(ui, root);
        return root;
    }

    private static void TopBar(UiBuilder ui, Node root)
    {
        // On a stretched axis the size is relative to the parent: -64 leaves 32 free at each side,
        // whatever the screen's width.
        var bar = UiBuilder.Rect(root, "go_Top", 0, 150).At(Anchor.StretchTop, 0, -64).Sized(-64, 150);

        // Counters sit on dark glass so white figures read over the sky and the tree alike.
        var money = ui.Sliced(bar.Node, "Money", SkinSprites.TipBubble, 440, 104).At(Anchor.Left, 56, 0);
        money.RaycastTarget = false;
        // The coin is larger than its plate and hangs 56 out of it. The plate itself starts at 56,
        // so the coin's left edge meets the bar's. It ends 72 inside the plate, short of the
        // text's left padding of 92.
        ui.Icon(money.Node, "IconCoin", SkinSprites.Coin, 128).At(Anchor.Left, -56, 2);
        ui.Text(money.Node, "go_TxtMoney", "0", TextStyle.Heading, ui.Theme.LightInk, TextAnchor.MiddleLeft).Fill(new Padding(92, 24, 8, 14)).Node.AddComponent<BigNumberText>();

        var level = ui.Sliced(bar.Node, "Level", MainSprites.LevelShield, 250, 104).At(Anchor.Center, 110, 0);
        level.RaycastTarget = false;
        ui.Icon(level.Node, "IconStar", SkinSprites.Star, 80).At(Anchor.Left, -20, 4);
        // Localised takes the label's current text as its dictionary key, so rewording "Level"
        // here also changes the key. The number beside it is a separate label and stays out of
        // translation.
        PageFrame.Localised(ui.Text(level.Node, "TxtLevelTitle", "Level", TextStyle.Caption, ui.Theme.LightInk, TextAnchor.MiddleLeft).Fill(new Padding(62, 80, 10, 16)));
        ui.Text(level.Node, "go_TxtLevel", "0", TextStyle.Heading, ui.Theme.LightInk, TextAnchor.MiddleRight).Fill(new Padding(120, 30, 8, 14));

        var settings = ui.Sliced(bar.Node, "go_BtnSet", SkinSprites.Button(ButtonColour.Orange), 124, 124).At(Anchor.Right, 0, 0);
        settings.Node.AddComponent<Button>();
        ui.Icon(settings.Node, "icon", SkinSprites.IconGear, 76).At(Anchor.Center, 0, 5);
        settings.Node.AddComponent<XScaleButton>();
    }

    /// <summary>Balances, spin, grow rewards, prize event, daily sign-in and fly gift; their panels come with the cash features.</summary>
    private static void CashEntries(UiBuilder ui, Node root)
    {
        var pp = MainWidgets.Counter(ui, root, "go_PPInfo", MainSprites.IconCash, "go_PPText").At(Anchor.TopLeft, 70, -240);
        UiBuilder.Rect(pp.Node, "go_PPPos", 10, 10).At(Anchor.Left, 0, 0);
        var am = MainWidgets.Counter(ui, root, "go_AMInfo", SkinSprites.Coin, "go_AMText").At(Anchor.TopLeft, 400, -240);
        UiBuilder.Rect(am.Node, "go_AmzPos", 10, 10).At(Anchor.Left, 0, 0);
        // Four buttons of 136 and three gaps of 24 take 616 of the 640 height; a fifth would not
        // fit.
        var side = ui.Column(root, "CashSide", spacing: 24).At(Anchor.TopRight, -34, -240).Sized(150, 640);
        MainWidgets.RoundButton(ui, side.Node, "go_BtnSpin", MainSprites.RoundOrange, SkinSprites.Star, "Spin", 130).Prefer(130, 136);
        MainWidgets.RoundButton(ui, side.Node, "go_BtnGrowPP", MainSprites.RoundGreen, MainSprites.IconCash, "Rewards", 130).Prefer(130, 136);
        MainWidgets.RoundButton(ui, side.Node, "go_IPhone", MainSprites.RoundPurple, SkinSprites.Coin, "Prize", 130).Prefer(130, 136);
        MainWidgets.RoundButton(ui, side.Node, "go_BtnDaily", MainSprites.RoundBlue, SkinSprites.IconCheck, "Daily", 130).Prefer(130, 136);
        FlyGift.FlyGiftTemplate.Build(ui, root);
        var prog = MainWidgets.Bar(ui, pp.Node, "go_ClickPPProg", "Fill", 220, 20);
        // Bar returns the fill, not the track that carries the given name, so placing the whole
        // bar means going through the fill's parent.
        prog.Node.Parent!.GetComponent<RectTransform>()!.At(Anchor.Bottom, 20, -18);
        // The progress flares out each time it moves.
        var flare = MainWidgets.Bar(ui, prog.Node.Parent!, "Flare", "Fill", 0, 0);
        // The flare is a second bar laid exactly over the first. Its own track is made transparent
        // below, or it would cover the progress beneath it.
        flare.Node.Parent!.GetComponent<RectTransform>()!.Fill();
        flare.Node.Parent!.GetComponent<Image>()!.Color = new Engine.Color(1, 1, 1, 0);
        // The effect sits on the track and drives both fills. Only the flare's fill is switched
        // off at the start; its invisible track stays active.
        var effect = prog.Node.Parent!.AddComponent<Rdm.EffectProg>();
        effect.ImgFore1 = prog;
        effect.ImgFore2 = flare;
        flare.Node.SetActive(false);
        // Runs after all six exist, since each is looked up by name: a node renamed above but not
        // here makes the lookup null and the build throw. The column holding the buttons stays
        // active, so each can be shown alone.
        foreach (var name in new[] { "go_PPInfo", "go_AMInfo", "go_BtnSpin", "go_BtnGrowPP", "go_IPhone", "go_BtnDaily" })
            root.FindDeep(name)!.SetActive(false);
    }

    private static void Tasks(UiBuilder ui, Node root)
    {
        var group = UiBuilder.Rect(root, "go_GroupTask", 660, 520).At(Anchor.TopLeft, 36, TasksTop);
        var head = ui.Sliced(group.Node, "Head", SkinSprites.TipBubble, 660, 84).At(Anchor.Top, 0, 0);
        head.RaycastTarget = false;
        MainWidgets.Bright(ui, head.Node, "TxtTitle", "Level tasks", TextStyle.Caption, TextAnchor.MiddleLeft).At(Anchor.Left, 30, 0).Sized(220, 60);
        var track = ui.Sliced(head.Node, "go_TaskCompleteProg", SkinSprites.BarBackground, 360, 40).At(Anchor.Right, -30, 0);
        track.RaycastTarget = false;
        var fill = ui.Image(track.Node, "go_Fill", MainSprites.BarFillGold).Fill(new Padding(4, 4, 4, 4));
        fill.RaycastTarget = false;
        // A filled image draws only the FillAmount share of itself, so at 0 the bar starts empty.
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0;
        // The separators go above the fill, anchored at the bar's left so x runs along its width.
        var marks = UiBuilder.Rect(track.Node, "Separators").Fill();
        // Later siblings draw over earlier ones. This holder spans the full 360 of the track, not
        // the fill's inset 352, so a mark halfway along stands at x = 180.
        marks.Node.SetAsLastSibling();

        var rows = ui.Column(group.Node, "go_ContainerTask", spacing: 8).At(Anchor.StretchTop, 0, -96).Sized(0, 400);
        // Rows keep their own height instead of being resized by the column.
        rows.ControlChildHeight = false;
    }

    /// <summary>A separator over the level bar (copied once per task boundary).</summary>
    public static Node Separator(UiBuilder ui)
    {
        // The image needs a parent to be built under, so a throwaway node serves and is then let
        // go. The result has no parent: the caller must attach it and set its x.
        var mark = ui.Image(new Node("SeparatorHolder"), "Separator", MainSprites.TaskSeparator).Sized(10, 34);
        mark.Node.SetParent(null, false);
        mark.RaycastTarget = false;
        var rt = mark.RectTransform;
        // Equal anchors keep the mark at 10 by 34 instead of stretching it. With the centred pivot
        // it straddles its boundary: at x = 120 it covers 115 to 125.
        rt.AnchorMin = rt.AnchorMax = new System.Numerics.Vector2(0, 0.5f);
        rt.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        return mark.Node;
    }

    private static void NewTree(UiBuilder ui, Node root)
    {
        var rays = MainWidgets.Sprite(ui, root, "NewTreeRays", MainSprites.Rays, 620, 620).At(Anchor.Center, 0, 220);
        var button = ui.Button(root, "go_BtnUpgradeNewTree", "Next Level", ButtonColour.Orange, 520, 150).At(Anchor.Center, 0, 220);
        // Child 0 is the title only until the rays are moved to the front below, so this must come
        // first. The left padding makes room for the icon.
        button.Node.GetChild(0).GetComponent<RectTransform>()!.Fill(new Padding(130, 20, 12, 18));
        ui.Icon(button.Node, "icon", MainSprites.IconTreeUp, 120).At(Anchor.Left, 20, 8);
        button.Node.AddComponent<XScaleButton>();
        // Under the button the rays show and hide with it, and as first child they draw behind its
        // title and icon. The position is set again because the old offset of 220 would now count
        // from the button's centre.
        rays.Node.SetParent(button.Node, false);
        rays.Node.SetAsFirstSibling();
        rays.At(Anchor.Center, 0, 0);
        var hand = MainWidgets.Sprite(ui, button.Node, "go_ImgHandRankTree", MainSprites.TutorialHand, 150, 170).At(Anchor.Bottom, 120, -120);
        // The hand has its own switch, so showing the button does not show the hand.
        hand.Node.SetActive(false);
        button.Node.SetActive(false);
    }

    /// <summary>
    /// The empty captions make RoundButton skip the caption plate, which would hang 30 below each
    /// arrow and into the gap of about 25 between them.
    /// </summary>
    private static void PageButtons(UiBuilder ui, Node root)
    {
        // Below the cash entries' column, above the bottom bar.
        MainWidgets.RoundButton(ui, root, "go_BtnUp", MainSprites.RoundBlue, MainSprites.IconArrowUp, "", 120).At(Anchor.Right, -36, -140);
        MainWidgets.RoundButton(ui, root, "go_BtnDowm", MainSprites.RoundBlue, MainSprites.IconArrowDown, "", 120).At(Anchor.Right, -36, -290);
    }

    private static void Bottom(UiBuilder ui, Node root)
    {
        var bot = UiBuilder.Rect(root, "go_Bot", 0, BottomHeight).At(Anchor.StretchBottom, 0, 150).Sized(-40, BottomHeight);
        var shelf = ui.Sliced(bot.Node, "Shelf", MainSprites.BottomShelf, 0, 0).At(Anchor.StretchBottom, 0, 0).Sized(0, 170);
        // Unlike the other plates, the shelf takes taps, so one that misses a button does not
        // reach what lies behind.
        shelf.RaycastTarget = true;
        var row = ui.Row(bot.Node, "Buttons", 230, 120).At(Anchor.Bottom, 0, 40).Sized(900, 230);
        MainWidgets.RoundButton(ui, row.Node, "go_BtnUpgrade", MainSprites.RoundGreen, MainSprites.IconUpgrade, "Upgrade", 180).Prefer(180, 188);
        ButtonRainTemplate.Build(ui, row.Node).Prefer(220, 230);
        MainWidgets.RoundButton(ui, row.Node, "go_BtnGoods", MainSprites.RoundPurple, MainSprites.IconGoods, "Decorate", 180).Prefer(180, 188);
        // The shop button hangs from the bar itself, not the row, so it takes no slot among the
        // three buttons.
        var shop = MainWidgets.RoundButton(ui, bot.Node, "go_BtnShop", MainSprites.RoundOrange, SkinSprites.Coin, "Shop", 150);
        shop.Node.SetActive(false);
    }

    private static void Tutorial(UiBuilder ui, Node root)
    {
        var group = UiBuilder.Rect(root, "go_Tutorial").Fill();
        var tip = ui.Sliced(group.Node, "go_TxtTutorTip", SkinSprites.TipBubble, 860, 110).At(Anchor.Center, 0, 0);
        tip.RaycastTarget = false;
        MainWidgets.Bright(ui, tip.Node, "Text", "Swipe the tree to collect money!", TextStyle.Body).Fill(new Padding(30, 30, 10, 14)).Wrap = false;
        var hand = MainWidgets.Sprite(ui, group.Node, "go_ImgHand", MainSprites.TutorialHand, 160, 180).At(Anchor.Center, 0, 0);
        // Positions now refer to a point 51 from the hand's left and 18 below its top, so that
        // point, not the middle, lands on the target.
        hand.RectTransform.Pivot = new System.Numerics.Vector2(0.32f, 0.9f);
        // This second hand stays hidden when the group is shown, while the tip and the first hand
        // appear with it.
        MainWidgets.Sprite(ui, group.Node, "go_ImgHandTreeGrow", MainSprites.TutorialHand, 160, 180).Node.SetActive(false);
        group.Node.SetActive(false);
    }
}
