/*
 * Turns pause holds and game-flow requests into one stored status, and settles the time a player
 * was away. Pausing and resuming only send an event: the status itself changes in
 * OnGameStausHandler, which the constructor registers for that event, and the two static flags are
 * derived there. CheckShowOffLine works from the departure stamp kept on the player entity; the
 * focus handler and the per-frame watch call it.
 */
using Coingrove.Engine.Threading;
using Coingrove.Game.App.Events;
using Coingrove.Game.Game;
using Coingrove.Game.UI;
using Hearth;

namespace Coingrove.Game.App;

public sealed partial class AppManager
{
    /// <summary>Holds the game paused under a panel's name.</summary>
    public static void Pause(string uiName) => Instance().PauseBy(uiName);

    /// <summary>Lets go of a panel's pause; the game resumes when no pausing panel is left.</summary>
    public static void Resume(string uiName) => Instance().ResumeBy(uiName);

    public void PauseBy(string uiName)
    {
        _hashUIS.Add(uiName);
        SendStatus(EGameStatus.Pause);
    }

    /// <summary>
    /// Names form a set, so a panel that paused twice is released by one call. With two panels
    /// holding the game, closing the first leaves one name and sends nothing; closing the second
    /// empties the set and sends ToResume.
    /// </summary>
    public void ResumeBy(string uiName)
    {
        _hashUIS.Remove(uiName);
        if (_hashUIS.Count == 0) SendStatus(EGameStatus.ToResume);
    }

    public void OnGameStausHandler(object? obj)
    {
        if (obj is not EventGameStausChange change) return;
        World.Log.Info("EventGameStausChange : " + change.GameStatus);
        var before = _gameStatus;
        // Requests collapse into two stored statuses, Fighting and Pause. A value without a case
        // of its own keeps the current status, and the flags below are still derived from it
        // again.
        switch (change.GameStatus)
        {
            case EGameStatus.Pause:
            case EGameStatus.ToFail:
                _gameStatus = EGameStatus.Pause;
                break;
            case EGameStatus.ToNormalStart:
                // Repeated requests are not guarded against: each one enters the game again.
                GameManager.EnterGame(null);
                _gameStatus = EGameStatus.Fighting;
                break;
            case EGameStatus.ToResume:
                _gameStatus = EGameStatus.Fighting;
                break;
            case EGameStatus.ToHome:
                _gameStatus = EGameStatus.Pause;
                GameManager.ExitGame(null);
                break;
            default:
                break;
        }
        if (_gameStatus != before) World.Log.Info("Game status: " + _gameStatus);
        GameRunning = _gameStatus == EGameStatus.Fighting;
        IsInput = _gameStatus != EGameStatus.Pause;
    }

    public void CheckShowOffLine()
    {
        var player = _entityManager.GameEntityExcute;
        var t0 = player.OfflineTimeStamp;
        if (t0 == 0) return;
        var ui = _core.Resolve<IUI>();
        if (ui.IsExistUI(OfflineRewardsUI)) return;
        if (!_ntp.Synced)
        {
            _core.ShowTip(EventTipMessage.NetworkError());
            _offlineCheckDeferred = true;
            return;
        }
        var interval = _ntp.Timestamp - t0;
        var cac = Math.Min(interval, GameConst.OFFLINE_MAX);
        if (cac >= GameConst.OFFLINE_MIN)
        {
            World.Log.Info($"Back after {interval} s away: offline rewards for {cac} s");
            ui.OpenUI(OfflineRewardsUI, null, new OfflineMsg(interval, cac));
        }
        // Cleared even when the absence was too short for a reward, so one departure is settled
        // once. The returns above for an open panel or an unsynchronised clock keep the stamp for
        // a later check.
        player.ClearOfflineTimeStamp();
    }

    private IGame GameManager => _gameManager ??= _core.Resolve<IGame>();

    private void SendStatus(EGameStatus status) =>
        _core.Events.Call(GameEventNames.EventGameStausChange, new EventGameStausChange(status, null), GameEventNames.Group);

    private static AppManager Instance()
    {
        var core = HearthCore.Main ?? throw new InvalidOperationException("The game has not booted: there is no core to reach the application manager.");
        return core.Resolve<IApp>() as AppManager
            ?? throw new InvalidOperationException("The application service is not the application manager.");
    }
}
