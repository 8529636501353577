/*
 * Builds the node trees for the two buttons over the tree and attaches the behaviours that drive
 * them. UpgradePlate wraps the tree from Upgrade in a ButtonTreeBranchUpgrade bound by node name,
 * and Register offers it to the plate pool as a factory. Grow assigns its behaviour's parts by
 * hand instead. The texts given here are placeholders which the behaviours overwrite, but the node
 * names are a contract with them.
 */
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.UI.Main;
using Coingrove.Game.Extra.UIHelpers;
using Hearth.Assets;
using Hearth.UI;

namespace Coingrove.Game.UI.Upgrade;

/// <summary>
/// The buttons that sit over the tree: a branch's upgrade plate (name, level, pay per cycle and a
/// green cost button) and the grow button of a newly opened branch.
/// </summary>
public static class BranchButtonTemplates
{
    /// <summary>The plate's size: small enough that the plates of neighbouring branches do not cover each other.</summary>
    public static readonly System.Numerics.Vector2 PlateSize = new(250, 150);

    /// <summary>Makes the upgrade plate known under its packaged path, as its pool instantiates it, built with the page kit's widgets.</summary>
    public static void Register(TemplateRegistry templates, IUIKit kit)
    {
        ArgumentNullException.ThrowIfNull(templates);
        ArgumentNullException.ThrowIfNull(kit);
        // Nothing is built at registration; the factory reads kit.Builder each time a plate is
        // instantiated.
        templates.Register(BranchPlatePool.PrefabPath, () => UpgradePlate(kit.Builder));
    }

    /// <summary>The upgrade plate with its behaviour bound, asleep until it is placed.</summary>
    public static Node UpgradePlate(UiBuilder ui)
    {
        var node = Upgrade(ui);
        node.SetActive(false);
        var button = new ButtonTreeBranchUpgrade();
        // Binding comes before the component is added, so the go_ fields are already filled when
        // the behaviour joins the node. Inject depends on go_BtnUpgrade being set.
        TemplateBinder.Bind(button, node, nameof(ButtonTreeBranchUpgrade));
        node.AddComponent(button);
        return node;
    }

    /// <summary>
    /// Inject looks up TxtBranchTip and _ImageUnClick by these exact names and throws when either
    /// is missing, so renaming a node here breaks the plate at run time, not at compile time.
    /// </summary>
    public static Node Upgrade(UiBuilder ui)
    {
        var plate = ui.Sliced(new Node("Holder"), "ButtonTreeBranchUpgrade", MainSprites.BranchPlate, PlateSize.X, PlateSize.Y);
        // The holder only gives the builder a parent to work under; detaching makes the plate a
        // root that Init can later place under the panel.
        plate.Node.SetParent(null, false);
        // The background lets touches through, so around the button the plate does not stop input
        // meant for what lies behind it.
        plate.RaycastTarget = false;
        var tip = ui.Text(plate.Node, "TxtBranchTip", "BRANCH 01", TextStyle.Caption, Palette.Gold, TextAnchor.MiddleLeft).At(Anchor.TopLeft, 18, -8).Sized(150, 34);
        tip.FontSize = 24;
        tip.FontName = ui.Theme.BoldFont;
        var level = MainWidgets.Bright(ui, plate.Node, "go_TxtLevel", "Lv 0", TextStyle.Caption, TextAnchor.MiddleRight).At(Anchor.TopRight, -18, -8).Sized(90, 34);
        level.FontSize = 26;
        level.FontName = ui.Theme.BoldFont;
        // On the 150-high plate this line ends 70 from the top, which is 80 from the bottom; the
        // cost button reaches up to 74, leaving 6 between them.
        var money = MainWidgets.Bright(ui, plate.Node, "go_MoneyAdd", "+0/1s", TextStyle.Caption).At(Anchor.Top, 0, -38).Sized(230, 32);
        money.Node.AddComponent<BigNumberText>();
        money.FontSize = 26;
        money.Color = Palette.LightGreen;
        var button = ui.Button(plate.Node, "go_BtnUpgrade", "0", ButtonColour.Green, 226, 64).At(Anchor.Bottom, 0, 10);
        // Moves the cost text to the right to give the coin room. The node must keep the name
        // "title", by which Inject finds the label that RefreshCost writes to.
        button.Node.FindDeep("title")!.GetComponent<RectTransform>()!.Fill(new Padding(50, 10, 6, 10));
        ui.Icon(button.Node, "coin", SkinSprites.Coin, 44).At(Anchor.Left, 10, 3);
        // Supplies both the click and the repeating hold that SwitchToUpgrade connects to the
        // upgrade.
        var hold = button.Node.AddComponent<XLongPressButton>();
        hold.AudioName = "ui_upgrade_btn";
        hold.ClickScaleTarget = 1.08f;
        // A fully transparent cover over the whole plate, added after the other parts. It catches
        // no touches until SetBlocked(true) turns its raycast on.
        var blocker = ui.Flat(plate.Node, "_ImageUnClick", new Engine.Color(0, 0, 0, 0)).Fill();
        blocker.RaycastTarget = false;
        return plate.Node;
    }

    /// <summary>
    /// Builds both states in the same place, and neither is switched off here. SwitchLock or
    /// SwitchToWaitUnLock must be called to leave just one showing.
    /// </summary>
    public static Node Grow(UiBuilder ui)
    {
        var root = UiBuilder.Rect(new Node("Holder"), "ButtonTreeBranchGrow", 300, 120);
        root.Node.SetParent(null, false);
        var locked = UiBuilder.Rect(root.Node, "LockState").Fill();
        var lockButton = ui.Button(locked.Node, "BtnLock", "", ButtonColour.Grey, 300, 110);
        ui.Icon(lockButton.Node, "lock", MainSprites.IconLock, 60).At(Anchor.Left, 20, 4);
        ui.Text(lockButton.Node, "go_TxtRank", "1", TextStyle.Button, ui.Theme.LightInk).Fill(new Padding(90, 20, 10, 18));
        lockButton.Node.AddComponent<XScaleButton>();
        var unlocked = UiBuilder.Rect(root.Node, "UnlockState").Fill();
        // SwitchToWaitUnLock fetches an XScaleButton from this button's node without a null check,
        // so the node has to carry one.
        var unlock = PageFrame.Button(ui, unlocked.Node, "BtnUnlock", "Grow", ButtonColour.Orange, 300, 110);
        var blocker = ui.Flat(root.Node, "_ImageUnClick", new Engine.Color(0, 0, 0, 0)).Fill();
        blocker.RaycastTarget = false;
        var grow = root.Node.AddComponent<ButtonTreeBranchGrow>();
        // These parts are set after the component was added, so Awake and OnEnable must not read
        // them; the behaviour uses them only from its later calls.
        grow.LockState = locked.Node;
        grow.UnlockState = unlocked.Node;
        grow.go_TxtRank = lockButton.Node.FindDeep("go_TxtRank")!.GetComponent<Label>()!;
        grow.BtnLock = lockButton;
        grow.BtnUnlock = unlock.Node.GetComponent<Button>()!;
        grow._ImageUnClick = blocker;
        return root.Node;
    }

    /// <summary>Text colours of the plates.</summary>
    private static class Palette
    {
        public static readonly Engine.Color Gold = Engine.Color.FromBytes(0xFF, 0xD5, 0x4A);
        public static readonly Engine.Color LightGreen = Engine.Color.FromBytes(0xB6, 0xFF, 0x8A);
    }
}
