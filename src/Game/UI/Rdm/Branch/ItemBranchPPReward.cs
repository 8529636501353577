using System.Globalization;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Utils;

namespace Coingrove.Game.UI.Rdm.Branch;

/// <summary>One row of the grow-reward list, for the tree grow level <see cref="Id"/>: unlocked, locked or received.</summary>
public sealed class ItemBranchPPReward : Behaviour
{
    public const string UnlockText = "UNLOCK REWRAD";
    public const string LockedText = "TO BE UNLOCK BRANCH";
    public const string ReceivedText = "REWARD HAS BEEN COLLECTED";

    internal Image go_Icon = null!;
    internal Label go_TxtTip = null!;
    internal Label go_TxtTipSuc = null!;
    internal Label go_TxtTitle = null!;
    internal XScaleButton go_BtnPP = null!;

    public int Id { get; private set; }

    /// <summary>The row's id and icon; an icon the atlases lack keeps the drawn sapling.</summary>
    public void SetData(int id, Sprite? icon)
    {
        Id = id;
        if (icon != null) go_Icon.Sprite = icon;
        go_TxtTitle.Text = "BRANCH " + TwoDigits(id);
    }

    public void SwitchUnlockState(Action<ItemBranchPPReward> callback)
    {
        ShowLock(false);
        SetGray(go_Icon.Node, false);
        go_BtnPP.Node.SetActive(true);
        SetGray(go_BtnPP.Node, false);
        go_BtnPP.OnClick.RemoveAllListeners();
        go_BtnPP.OnClick.AddListener(() => callback(this));
        go_TxtTipSuc.Node.SetActive(true);
        go_TxtTipSuc.Text = UnlockText;
        go_TxtTip.Node.SetActive(false);
    }

    public void SwitchLock()
    {
        ShowLock(true);
        SetGray(go_Icon.Node, true);
        go_BtnPP.Node.SetActive(true);
        SetGray(go_BtnPP.Node, true);
        go_TxtTipSuc.Node.SetActive(false);
        go_TxtTip.Node.SetActive(true);
        go_TxtTip.Text = LockedText + " " + TwoDigits(Id);
    }

    public void SwitchReceivced()
    {
        ShowLock(false);
        SetGray(go_Icon.Node, false);
        go_BtnPP.Node.SetActive(false);
        go_TxtTipSuc.Node.SetActive(false);
        go_TxtTip.Node.SetActive(true);
        go_TxtTip.Text = ReceivedText;
    }

    /// <summary>True while the row's button is greyed and takes no touch.</summary>
    public bool IsButtonGreyed => go_BtnPP.Node.GetComponent<UIEffect>()?.EffectMode == EffectMode.Grayscale;

    private void ShowLock(bool locked) => Node.Find("Lock")?.SetActive(locked);

    private static string TwoDigits(int id) => id.ToString("00", CultureInfo.InvariantCulture);

    // Greyed: drawn in grey and deaf to touches, children included.
    private static void SetGray(Node node, bool gray)
    {
        node.SetEnable(!gray);
        if (node.GetComponent<Button>() is { } button) button.Interactable = !gray;
    }
}
