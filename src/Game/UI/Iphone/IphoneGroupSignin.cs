using System.Globalization;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;

namespace Coingrove.Game.UI.Iphone;

/// <summary>
/// Seven sign-in days, each signed by watching an advert: at most one a calendar day, and the days
/// need not follow each other. The n-th signature pays the event "iP" + n in fragments.
/// </summary>
public sealed class IphoneGroupSignin : AIphoneGroup
{
    public const string AdPlacement = "ad_iphone_signin";

    public Node ItemParent = null!;
    public XScaleButton BtnSignIn = null!;

    /// <summary>Fragments shown per day; the redeem SDK's amounts replace them when it answers.</summary>
    public int[] RewardNumber = [2, 3, 5, 6, 8, 10, 15];

    /// <summary>The tiles of an ordinary day and of today, once the event's art is loaded.</summary>
    public Sprite? DaySprite;
    public Sprite? TodaySprite;

    private readonly List<ItemIphoneSignin> _items = [];

    public override void Init(IphoneEventContext context)
    {
        base.Init(context);
        _items.Clear();
        foreach (var child in ItemParent.Children)
            if (child.GetComponent<ItemIphoneSignin>() is { } item) _items.Add(item);
        BtnSignIn.OnClick.AddListener(OnSignClick);
    }

    public override void OnShow()
    {
        for (var i = 1; i <= RewardNumber.Length; i++)
        {
            var result = RdmApi.ShowCollectWithEvent(GameConst.CURRENCY_IPHONE12, GameConst.FxEvent_IphoneSign + i);
            if (!result.canShow) continue;
            RewardNumber[i - 1] = (int)result.value;
            Ctx.Log.Info(string.Format(CultureInfo.InvariantCulture, "signin.value 第{0}天： {1}", i, RewardNumber[i - 1]));
        }
        Ctx.Events.Register<ADEvent>(OnAdEvent);
        RefreshItems();
    }

    public override void OnHide()
    {
        Ctx.Events.Remove<ADEvent>(OnAdEvent);
        BtnSignIn.OnClick.RemoveListener(OnSignClick);
    }

    /// <summary>The view that stands for today (7 once every day is signed), and whether today still needs signing.</summary>
    public (int Today, bool NeedSign) State { get; private set; }

    public void RefreshItems()
    {
        var signed = Ctx.Execute.HasSignDays();
        var today = Ctx.Execute.GetTodayIndex(Ctx.Now, out var needSign);
        State = (today, needSign);
        if (BtnSignIn.Node.GetComponent<Button>() is { } button) button.SetEnable(needSign);
        for (var index = 0; index < _items.Count; index++)
        {
            var isToday = index == today;
            var check = isToday ? !needSign : index < signed;
            _items[index].Show(isToday, check, RewardNumber[index], isToday ? TodaySprite : DaySprite);
        }
    }

    private void OnSignClick() => Ctx.ShowAdvert(AdPlacement);

    private void OnAdEvent(ADEvent e)
    {
        if (e.Status != ADStatus.GIVEN || e.UnitID != AdPlacement) return;
        Ctx.Execute.GetTodayIndex(Ctx.Now, out var needSign);
        if (!needSign) return;
        Ctx.Execute.SignIn(Ctx.Now);
        var n = Ctx.Execute.HasSignDays();
        Ctx.Fx.SendEvent(GameConst.CURRENCY_IPHONE12, GameConst.FxEvent_IphoneSign + n);
        RefreshItems();
    }
}
