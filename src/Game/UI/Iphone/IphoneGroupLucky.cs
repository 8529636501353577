using System.Globalization;
using Coingrove.Engine;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tweening;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Redeem;
using Coingrove.Game.Sdk;

namespace Coingrove.Game.UI.Iphone;

/// <summary>
/// The lucky draw: a ring of eight cells round the draw button. The first draw of a calendar day is
/// free, later ones cost an advert. A highlight runs round the ring, slowing, onto the cell won, and
/// then the cell's cash event is paid. A second click while it runs starts a second draw; both pay.
/// </summary>
public sealed class IphoneGroupLucky : AIphoneGroup
{
    public const string AdPlacement = "ad_iphone_luck";

    public XScaleButton BtnSpin = null!;
    public Node ImgAdIcon = null!;
    public Node ItemsParent = null!;
    public RectTransform ItemMove = null!;
    public Sprite? SprSel;
    public Sprite? SprUnSel;

    public int SpinMinTimes = 2;
    public float totalAnimDuration = 2.5f;
    public int[] fragIndexs = [0, 1, 2, 5];
    public int[] ppIndexs = [3, 6, 7, 8];
    public int[] moveSortIndexs = [0, 1, 2, 5, 8, 7, 6, 3];

    /// <summary>The cell highlighted last, or -1.</summary>
    public int lastTemp = -1;

    public override void Init(IphoneEventContext context)
    {
        base.Init(context);
        BtnSpin.OnClick.AddListener(OnSpinClick);
    }

    public override void OnShow()
    {
        Ctx.Events.Register<ADEvent>(OnAdEvent);
        if (lastTemp >= 0) Cell(lastTemp).Unselect(SprUnSel);
        lastTemp = -1;
        ItemMove.Node.SetActive(false);
        ShowCellValues();
        CheckFree();
    }

    public override void OnHide()
    {
        // A draw still running when the page goes is neither paid nor counted: the free draw stays free.
        Node.World?.GetSystem<TweenSystem>()?.Kill(this);
        Ctx.Events.Remove<ADEvent>(OnAdEvent);
        BtnSpin.OnClick.RemoveListener(OnSpinClick);
    }

    public ItemLuck Cell(int childIndex) =>
        ItemsParent.Children[childIndex].GetComponent<ItemLuck>() ?? throw new InvalidOperationException($"Lucky cell {childIndex} has no ItemLuck.");

    /// <summary>Shows the advert badge while the next draw costs an advert.</summary>
    public void CheckFree() => ImgAdIcon.SetActive(!Ctx.Execute.LuckIsFree(Ctx.Now));

    private void OnSpinClick()
    {
        if (Ctx.Execute.LuckIsFree(Ctx.Now)) OnLuckCall();
        else Ctx.ShowAdvert(AdPlacement);
    }

    private void OnAdEvent(ADEvent e)
    {
        if (e.Status == ADStatus.GIVEN && e.UnitID == AdPlacement) OnLuckCall();
    }

    private void OnLuckCall()
    {
        var roll = Ctx.Random(1, 101);
        var pick = Ctx.Random(0, 4);
        Ctx.Log.Info(string.Format(CultureInfo.InvariantCulture, "<color=#00FF00>rang:{0}  taregetChildIndex:{1}</color>", roll, pick));
        // The one roll in a hundred that wins nothing shows nothing and is not counted.
        if (LuckyDrawPlan.Pick(roll, pick, fragIndexs, ppIndexs) is not { } reward) return;
        PlayAnim(reward.Cell, () => CallFxEvent(reward.Currency, reward.EventName));
    }

    private void PlayAnim(int targetChildIndex, Action action)
    {
        if (lastTemp >= 0) Cell(lastTemp).Unselect(SprUnSel);
        ItemMove.Node.SetActive(true);
        var sequence = Node.World!.Tweens().Sequence();
        foreach (var (time, cell) in LuckyDrawPlan.Path(targetChildIndex, moveSortIndexs, SpinMinTimes, totalAnimDuration))
            sequence.InsertCallback(time, () => MoveOnto(cell));
        sequence.SetTarget(this).OnComplete(() =>
        {
            lastTemp = targetChildIndex;
            Cell(targetChildIndex).Select(SprSel);
            ItemMove.Node.SetActive(false);
            action();
        });
    }

    private void MoveOnto(int cell)
    {
        if (ItemsParent.Children[cell].GetComponent<RectTransform>() is { } target) ItemMove.AnchoredPosition = target.AnchoredPosition;
    }

    private void CallFxEvent(string currency, string fxEvent)
    {
        Ctx.Log.Info("luck anim end to   fxevent:" + fxEvent + "  currency:" + currency);
        Ctx.Fx.SendEvent(currency, fxEvent);
        Ctx.Execute.LuckSuc(Ctx.Now);
        CheckFree();
    }

    // The fragment cells show their fixed number of fragments; the cash cells' amounts vary, so they show a note.
    private void ShowCellValues()
    {
        for (var pick = 0; pick < fragIndexs.Length; pick++)
        {
            if (Cell(fragIndexs[pick]).TxtValue is not { } label) continue;
            var result = RdmApi.ShowCollectWithEvent(GameConst.CURRENCY_IPHONE12, GameConst.FxEvent_IphoneLuckFrag + (pick + 1));
            if (result.canShow) label.Text = "x" + ((int)result.value).ToString(CultureInfo.InvariantCulture);
        }
    }
}
