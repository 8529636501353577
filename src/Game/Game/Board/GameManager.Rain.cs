using Coingrove.Engine.Threading;
using Coingrove.Game.App;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;

namespace Coingrove.Game.Game.Board;

public sealed partial class GameManager
{
    public const string RainningUIName = "UIRainning";

    /// <summary>Where the rain banner page's template is packaged.</summary>
    public const string RainningUIPath = "Assets/Asset/Prefabs/UI/" + RainningUIName + ".prefab";

    /// <summary>The multiplier of the rain falling now, or of the next one.</summary>
    public float CurRainMuti { get; private set; } = 2;

    /// <summary>Rains still falling (a second rain may start while one falls).</summary>
    public int RainsFalling { get; private set; }

    /// <summary>
    /// A money rain: multiplies income by 2 ^ (rain level + 1) for 60 seconds, with its banner,
    /// board effects and music. The saved rain level is used up when the rain starts.
    /// </summary>
    public async Task DoRain()
    {
        CurRainMuti = FormulaUtil.GetRainMulti(_entityManager.RainEntityExcute.Level);
        _tree.UpdateMulti(CurRainMuti);
        _ui.OpenUIAsync(RainningUIName, null, CurRainMuti).Forget(World, "opening the rain banner");
        _gameBoardBehaviour?.StartRainning();
        _entityManager.GameEntityExcute.AddRainTimes();
        _audio.SimpleOverlyingMusic(GameConst.Music_Rain, GameConst.MainBg_Volume, 1f, GameConst.MusicSwitchDuration);
        _audio.SimpleStopOverlyingMusic(GameConst.Music_Brid, GameConst.MainBg_Volume, GameConst.MusicSwitchDuration);
        _core.Events.Call(GameEventNames.EventToUIRainState, new EventToUIRainState().SwitchToStartRain(CurRainMuti), GameEventNames.Group);
        _fx.SendEvent(GameConst.CURRENCY_PP, GameConst.FxEvent_PP_RainPP);
        await StopRain();
    }

    /// <summary>Uses up the rain level at once, then ends the rain after its 60 seconds.</summary>
    public async Task StopRain()
    {
        // Each rain removes the multiplier it added, even when another rain started meanwhile.
        var muti = CurRainMuti;
        RainsFalling++;
        _entityManager.RainEntityExcute.ResetRainLevel();
        try
        {
            await World.Scheduler.Delay((int)(GameConst.RainningDuration * 1000));
        }
        finally
        {
            RainsFalling--;
        }
        _audio.SimpleOverlyingMusic(GameConst.Music_Brid, GameConst.MainBg_Volume, 1f, GameConst.MusicSwitchDuration);
        _audio.SimpleStopOverlyingMusic(GameConst.Music_Rain, GameConst.MainBg_Volume, GameConst.MusicSwitchDuration);
        if (RainsFalling == 0) _gameBoardBehaviour?.StopRainning();
        _tree.UpdateMulti(-muti);
        _core.Events.Call(GameEventNames.EventToUIRainState, new EventToUIRainState().SwitchToFinish(), GameEventNames.Group);
        CurRainMuti = FormulaUtil.GetRainMulti(_entityManager.RainEntityExcute.Level);
    }

    /// <summary>One step up the rain level (after a rewarded advert in the rain panel).</summary>
    public void UpgradeRain() => _entityManager.RainEntityExcute.Upgrade();
}
