/*
 * Builds the node tree that UISpin works on: the frame and close button, then the balances, the
 * wheel, the spin button and the fragment bars. The two classes are tied by name and by order.
 * Nodes named go_ match UISpin's fields, the slots follow SpinConfigEx's table, the button's first
 * child is the video badge, and the bars follow GetFragConfig. Changing one side needs the same
 * change on the other. Most amounts and texts here are starting values that UISpin replaces when
 * it starts.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.UIHelpers;
using Hearth.UI;

namespace Coingrove.Game.UI.Spin;

/// <summary>
/// The wheel page: the title, the balances and coupons across the top, the twelve-slot wheel with
/// its pointer, the spin button with its video badge, and the four prize-fragment bars.
/// </summary>
public static class UISpinTemplate
{
    public static readonly PageTemplate Page = PageTemplate.Of<UISpin>(Build);

    /// <summary>
    /// Has to equal the number of entries in SpinConfigEx's table. With fewer, a spin could land on
    /// a slot that has no view; extra ones would stay without an amount, as UISpin skips them.
    /// </summary>
    private const int Slots = 12;
    /// <summary>
    /// Side of the square wheel area. The slot ring's radius follows from it: 800 × 0.33 = 264.
    /// </summary>
    private const float Wheel = 800;

    private static Node Build(UiBuilder ui)
    {
        var root = PageFrame.Root(nameof(UISpin));
        PageFrame.Backdrop(ui, root);
        PageFrame.Localised(PageFrame.Ribbon(ui, root, "Lucky Spin", 700, 150, -70, 30));
        var back = PageFrame.CloseButton(ui, root, "go_BtnReturn");
        back.Node.GetComponent<RectTransform>()!.At(Anchor.TopRight, -40, -86);

        Balances(ui, root);
        WheelArea(ui, root);
        SpinButton(ui, root);
        FragmentBars(ui, root);
        return root;
    }

    private static void Balances(UiBuilder ui, Node root)
    {
        // Three chips of 300 and two gaps of 30 take 960 across.
        var row = ui.Row(root, "Balances", 110, spacing: 30).At(Anchor.Top, 0, -200);
        Chip(ui, row.Node, "PPInfo", RewardSprites.SlotPayPal, "go_TxtPPCount", "go_posPp");
        Chip(ui, row.Node, "AmzInfo", RewardSprites.SlotAmazon, "go_TxtAmzCount", "go_posAma");
        // This chip carries a go_ name itself because UISpin shows or hides it, together with
        // go_CouponTip, by whether a cash-out is possible.
        Chip(ui, row.Node, "go_CouponInfo", RewardSprites.SlotCoupon, "go_TxtCouponCount", "go_CouponPos");
        var tip = ui.Sliced(root, "go_CouponTip", SkinSprites.TipBubble, 900, 90).At(Anchor.Top, 0, -296);
        tip.RaycastTarget = false;
        PageFrame.Localised(ui.Text(tip.Node, "TxtTip", "Cash-out is open: win coupons here, one at least every 5th spin", TextStyle.Caption, ui.Theme.LightInk).Fill(new Padding(30, 30, 8, 8)));
    }

    /// <summary>
    /// The posName node is a small marker at 52, the middle of the icon (10 + 84 / 2);
    /// OnFxMoneyHandler uses its position as the coins' target. The text is inset by 104 to clear
    /// the icon, which ends at 94.
    /// </summary>
    private static void Chip(UiBuilder ui, Node row, string name, string icon, string textName, string posName)
    {
        var chip = ui.Sliced(row, name, SkinSprites.PanelInner, 300, 100);
        chip.Prefer(300, 100);
        chip.RaycastTarget = false;
        ui.Icon(chip.Node, "Icon", icon, 84).At(Anchor.Left, 10, 0);
        ui.Text(chip.Node, textName, "0", TextStyle.Heading, align: TextAnchor.MiddleLeft).Fill(new Padding(104, 14, 8, 8));
        UiBuilder.Rect(chip.Node, posName, 10, 10).At(Anchor.Left, 52, 0);
    }

    /// <summary>
    /// Only go_ItemsSpin and the slots in it turn. The rim, hub and pointer are its siblings under
    /// the area, so they stay still.
    /// </summary>
    private static void WheelArea(UiBuilder ui, Node root)
    {
        var area = UiBuilder.Rect(root, "Wheel", Wheel, Wheel).At(Anchor.Center, 0, 80);
        ui.Image(area.Node, "ImgRim", RewardSprites.WheelRim).Fill(-36).RaycastTarget = false;
        var wheel = ui.Image(area.Node, "go_ItemsSpin", RewardSprites.WheelFace).Fill();
        wheel.RaycastTarget = false;
        // The slots are the face's only children and are added in table order, since UISpin pairs
        // child n with slot n. Another child put before them would shift every amount by one
        // place.
        for (var i = 0; i < Slots; i++) Slot(ui, wheel.Node, i);
        // Runs after the loop, when the slots exist to be placed.
        CirclePlacement.Arrange(wheel.Node, Wheel * 0.33f, 90, true);
        var hub = ui.Image(area.Node, "ImgHub", RewardSprites.WheelHub).At(Anchor.Center).Sized(200, 200);
        hub.RaycastTarget = false;
        // Starting point of the prize flights. It hangs on the hub and not on the face, so the
        // turn does not move it.
        UiBuilder.Rect(hub.Node, "go_RewardPos", 10, 10).At(Anchor.Center);
        ui.Image(area.Node, "ImgPointer", RewardSprites.WheelPointer).At(Anchor.Top, 0, 70).Sized(130, 170).RaycastTarget = false;

        var effect = UiBuilder.Rect(area.Node, "go_Effect", 10, 10).At(Anchor.Center);
        // With no emission over time and no play on awake, nothing shows until UISpin plays
        // go_Effect after a turn.
        var particles = effect.Node.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false,
            Looping = false,
            Duration = 1.2f,
            RateOverTime = 0f,
            StartLifetime = new FloatRange(0.6f, 1.1f),
            StartSpeed = new FloatRange(500f, 900f),
            StartSize = new FloatRange(26f, 54f),
            StartColor = new ColorRange(Color.FromBytes(0xFF, 0xE2, 0x5A), Color.FromBytes(0xFF, 0xFF, 0xFF)),
            Shape = ParticleShape.Circle,
            ShapeRadius = 40f,
            GravityModifier = 0f,
            MaxParticles = 64,
        });
        // The single burst at time 0 supplies all the particles: 40, within the limit of 64.
        particles.Bursts.Add(new ParticleBurst(0, 40));
        effect.Node.AddComponent<UIParticleRenderer>().Sprite = ui.Sprite(SkinSprites.Star);
        effect.Node.AddComponent<SpinBurst>().Particles = particles;
    }

    /// <summary>
    /// The index picks the starting picture through SlotIcon, which repeats the currency order of
    /// SpinConfigEx's table; moving a slot there means moving it here too.
    /// </summary>
    private static void Slot(UiBuilder ui, Node wheel, int index)
    {
        var slot = UiBuilder.Rect(wheel, "Slot" + index, 160, 230);
        var icon = ui.Image(slot.Node, "ImgIcon", null).At(Anchor.Top, 0, -14).Sized(116, 116);
        icon.RaycastTarget = false;
        icon.PreserveAspect = true;
        // Stays empty until ItemSpin.Init writes the slot's amount, such as "1" for a fragment
        // slot without an event.
        var amount = ui.Text(slot.Node, "TxtAmount", "", TextStyle.Heading, ui.Theme.LightInk).At(Anchor.StretchBottom, 0, 34).Sized(0, 60);
        amount.ShadowColor = ui.Theme.Shade;
        // ItemSpin writes directly to these two references, so both must be set before UISpin
        // calls Init and UpdateIcon.
        var view = slot.Node.AddComponent<ItemSpin>();
        view._imgIcon = icon;
        view._txtAmount = amount;
        // Each slot shows its currency's picture; the coupon and 20-dollar pictures are set when the page fills.
        icon.Sprite = ui.Sprite(SlotIcon(index));
    }

    /// <summary>The picture a slot shows by the currency at that place of the table.</summary>
    private static string SlotIcon(int index) => index switch
    {
        0 or 2 => RewardSprites.SlotSwitch,
        1 or 9 => RewardSprites.SlotAmazonBig,
        3 or 7 => RewardSprites.SlotPayPalBig,
        4 or 11 => RewardSprites.SlotAmazon,
        5 or 10 => RewardSprites.SlotPayPal,
        _ => RewardSprites.SlotPS5,
    };

    private static void SpinButton(UiBuilder ui, Node root)
    {
        var image = ui.Sliced(root, "go_BtnSpin", SkinSprites.Button(ButtonColour.Orange), 460, 140).At(Anchor.Bottom, 0, 456);
        // Carries the pressed-sprite swap, while UISpin listens to the XScaleButton added to the
        // same node below.
        var button = image.Node.AddComponent<Button>();
        button.Transition = Transition.SpriteSwap;
        button.PressedSprite = ui.Sprite(SkinSprites.ButtonPressed(ButtonColour.Orange));
        // The video badge is the button's first child: it shows once today's free spin is used.
        ui.Icon(image.Node, "IconAd", RewardSprites.AdBadge, 90).At(Anchor.Left, 30, 6).RaycastTarget = false;
        var title = ui.Text(image.Node, "title", "SPIN", TextStyle.Title, ui.Theme.LightInk).Fill(new Padding(40, 20, 12, 22));
        title.ShadowColor = ui.Theme.Shade;
        PageFrame.Localised(title);
        image.Node.AddComponent<XScaleButton>();
        // Empty here because CheckBtnSpin writes the hint when the page starts and again after
        // each spin.
        ui.Text(root, "go_TxtSpinHint", "", TextStyle.Body, ui.Theme.LightInk).At(Anchor.StretchBottom, 0, 396).Sized(-100, 52).ShadowColor = ui.Theme.Shade;
    }

    private static void FragmentBars(UiBuilder ui, Node root)
    {
        // Above the advert banner along the bottom.
        var bars = UiBuilder.Rect(root, "go_ItemsProg", 1000, 240).At(Anchor.Bottom, 0, 140);
        // The grid just fits its area: 2 × 480 + 30 = 990 of 1000 across, and 2 × 110 + 20 = 240,
        // the full height. A third row would need a taller area.
        var grid = bars.Node.AddComponent<GridLayoutGroup>();
        grid.ColumnCount = 2;
        grid.CellSize = new Vector2(480, 110);
        grid.Spacing = new Vector2(30, 20);
        grid.ChildAlignment = TextAnchor.MiddleCenter;
        // UISpin pairs these bars with currencies by position, so they keep GetFragConfig's order:
        // PayPal, Amazon, PS5, Switch. The two with an amount label come first because UISpin
        // calls SetAmount on the first two.
        Bar(ui, bars.Node, "FragPP", RewardSprites.SlotPayPalBig, withAmount: true);
        Bar(ui, bars.Node, "FragAmz", RewardSprites.SlotAmazonBig, withAmount: true);
        Bar(ui, bars.Node, "FragPS5", RewardSprites.SlotPS5, withAmount: false);
        Bar(ui, bars.Node, "FragSwitch", RewardSprites.SlotSwitch, withAmount: false);
    }

    private static void Bar(UiBuilder ui, Node parent, string name, string icon, bool withAmount)
    {
        var cell = ui.Sliced(parent, name, SkinSprites.PanelInner, 480, 110);
        cell.RaycastTarget = false;
        ui.Icon(cell.Node, "Icon", icon, 88).At(Anchor.Left, 12, 0);
        var track = ui.Sliced(cell.Node, "Track", RewardSprites.FragTrack, 350, 44).At(Anchor.BottomLeft, 112, 10);
        track.RaycastTarget = false;
        var fill = ui.Image(track.Node, "ImgProg", RewardSprites.FragFill).Fill(new Padding(5, 5, 5, 5));
        fill.RaycastTarget = false;
        // A filled image shows only the FillAmount share of its width, so the bar starts empty at
        // 0 until UISpin hands the view its count and maximum.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0;
        var prog = ui.Text(track.Node, "TxtProg", "0/0", TextStyle.Caption, ui.Theme.LightInk).Fill();
        prog.ShadowColor = ui.Theme.Shade;
        var view = cell.Node.AddComponent<ItemFragProg>();
        view.TxtProg = prog;
        view.ImgProg = fill;
        // The space above the track holds either the amount or a fixed name, and without an amount
        // the view's TxtAmount is not set. Any name other than "FragPS5" gives the label "Switch",
        // so a further bar of this kind needs its own case.
        if (withAmount)
            view.TxtAmount = ui.Text(cell.Node, "TxtAmount", "", TextStyle.Heading, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 114, -4).Sized(350, 50);
        else
            PageFrame.Localised(ui.Text(cell.Node, "TxtName", name == "FragPS5" ? "PS5" : "Switch", TextStyle.Heading, align: TextAnchor.MiddleLeft).At(Anchor.TopLeft, 114, -4).Sized(350, 50));
    }
}
