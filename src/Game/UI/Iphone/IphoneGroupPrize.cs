using System.Globalization;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Sdk;

namespace Coingrove.Game.UI.Iphone;

/// <summary>My prize: fragments gathered against the phone's price, and the claim button once they reach it.</summary>
public sealed class IphoneGroupPrize : AIphoneGroup
{
    /// <summary>The address form the claim opens.</summary>
    public const string AddressFormPage = "UIRdmLogin";

    public Image ImgFill = null!;
    public Label TxtProg = null!;
    public XScaleButton BtnGet = null!;

    public override void Init(IphoneEventContext context)
    {
        base.Init(context);
        BtnGet.OnClick.AddListener(OnGetClick);
    }

    public override void OnShow()
    {
        Ctx.Events.Register<FXMoney>(OnFxMoney);
        RefreshCount();
    }

    public override void OnHide()
    {
        Ctx.Events.Remove<FXMoney>(OnFxMoney);
        BtnGet.OnClick.RemoveListener(OnGetClick);
    }

    /// <summary>True when the fragments owned reach the first phone item's value.</summary>
    public bool CanClaim { get; private set; }

    public void RefreshCount()
    {
        var owned = Ctx.Fx.GetCurrentCash(GameConst.CURRENCY_IPHONE12);
        var need = Ctx.Fx.GetTargetCash(GameConst.CURRENCY_IPHONE12, 0);
        TxtProg.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", owned, need);
        ImgFill.FillAmount = need > 0 ? Math.Clamp(owned / need, 0, 1) : 0;
        // Without a catalogue there is no phone to claim.
        CanClaim = need > 0 && owned >= need;
        if (BtnGet.Node.GetComponent<Button>() is { } button) button.SetEnable(CanClaim);
    }

    private void OnFxMoney(FXMoney e)
    {
        if (e.Currency == GameConst.CURRENCY_IPHONE12) RefreshCount();
    }

    private void OnGetClick()
    {
        Ctx.Page.Close();
        Ctx.UI.OpenUI(AddressFormPage, null);
    }
}
