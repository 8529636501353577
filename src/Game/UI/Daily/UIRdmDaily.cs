using Coingrove.Engine;
using Coingrove.Game.App;
using Coingrove.Game.Data;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Sdk;

namespace Coingrove.Game.UI.Daily;

/// <summary>
/// The seven-day sign-in: today's day is signed with a tap, a missed day through a video. Every
/// signature reports "BufaPP" to the cash service (which may offer cash) and closes the panel, so
/// one day is signed per opening. Days are counted on the network clock.
/// </summary>
public sealed class UIRdmDaily : XExtraBehavior
{
    /// <summary>Handed to the day views, which do not show it.</summary>
    public int[] Moneys { get; set; } = [10, 15, 20, 25, 30, 50, 100];

    private IFX _fxController = null!;
    private INTP _ntp = null!;
    private IEntityManager _entityManager = null!;
    private IAudio _audio = null!;

    internal XScaleButton go_BtnClose = null!;
    internal Node go_ContainerItems = null!;

    protected override void Awake()
    {
        var core = RequireCore();
        _fxController = core.Resolve<IFX>();
        _ntp = core.Resolve<INTP>();
        _entityManager = core.Resolve<IEntityManager>();
        _audio = core.Resolve<IAudio>();
        go_BtnClose.OnClick.AddListener(OnBtnCloseClick);
        base.Awake();
    }

    protected override void Start()
    {
        _audio.PlayOpen();
        PauseGameWhileOpen(nameof(UIRdmDaily));
        var sign = _entityManager.RdmGamingEntityExcute;
        var now = _ntp.Timestamp;
        // The main screen's daily check starts the week (and the next one) before this opens; when
        // the panel is reached another way, the week still starts today rather than in 1970.
        sign.StartNewCycleIfDone(now);
        if (!sign.IsSignStarted) _ = sign.CheckFocePopSign(now);
        for (var index = 0; index < GameConst.MaxSignDays; index++)
        {
            var view = go_ContainerItems.GetChild(index).GetComponent<ItemSign>()
                ?? throw new InvalidOperationException($"Sign-in day {index + 1} has no day view.");
            view.Set(Moneys[index], index + 1, sign.GetSignStatus(now, index + 1), OnBtnSignIn);
        }
    }

    protected override void OnDestroy()
    {
        go_BtnClose.OnClick.RemoveListener(OnBtnCloseClick);
    }

    /// <summary>Signs a day (today's, or a missed one after its video), reports it and closes.</summary>
    public void OnBtnSignIn(int dayno)
    {
        _audio.PlayClose();
        _fxController.SendEvent(GameConst.CURRENCY_PP, GameConst.FxEvent_PP_SignPP);
        _entityManager.RdmGamingEntityExcute.SureSignIn(dayno);
        World.Log.Info($"Signed in: day {dayno}");
        Close();
        _audio.PlayClose();
    }

    private void OnBtnCloseClick()
    {
        Close();
        _audio.PlayClose();
    }
}
