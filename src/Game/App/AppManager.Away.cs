using Coingrove.Game.App.Events;
using Coingrove.Engine.Threading;

namespace Coingrove.Game.App;

/// <summary>
/// Time away on a desktop. A window keeps running when it loses the focus, where a phone app stops:
/// so while the window is unfocused the game pauses as a phone app in the background does, and the
/// time is paid by the offline reward when the focus returns (never twice). Quitting is a focus loss
/// too, so the next start offers the reward once the network clock is synchronised. A machine that
/// slept with the game open and focused shows as network time that ran on while the frames stood
/// still: that gap counts as time away.
/// </summary>
public sealed partial class AppManager
{
    /// <summary>The name the game is paused under while the window is in the background.</summary>
    public const string BackgroundPause = "AppBackground";

    private bool _focused = true;
    private bool _offlineCheckDeferred;
    private long _watchStamp;
    private double _watchFrameSeconds;

    /// <summary>True while the window has the focus.</summary>
    public bool Focused => _focused;

    /// <summary>
    /// Follows the focus: pauses in the background and resumes in front. An offline check that
    /// needs the network clock waits for it to synchronise.
    /// </summary>
    public void OnAppFocusHandler(object? obj)
    {
        if (obj is not EventAppFocus focus) return;
        _focused = focus.AppFocus;
        // The sleep watch starts afresh either way: time spent in the background is the stamp's to pay.
        _watchStamp = 0;
        if (!focus.AppFocus) PauseBy(BackgroundPause);
        else if (_hashUIS.Contains(BackgroundPause)) ResumeBy(BackgroundPause);
        if (!_ntp.Synced)
        {
            if (focus.AppFocus) _offlineCheckDeferred = true;
            _ntp.Sync().Forget(World, "network time sync");
            return;
        }
        if (focus.AppFocus) CheckShowOffLine();
        else _entityManager.GameEntityExcute.SetOfflinTimeStamp(_ntp.Timestamp);
    }

    /// <summary>Every frame: a deferred offline check once the clock is synchronised, and the watch for a slept machine.</summary>
    private void WatchTimeAway()
    {
        if (!_focused || !_ntp.Synced) return;
        if (_offlineCheckDeferred && _gameStatus != EGameStatus.Ready)
        {
            _offlineCheckDeferred = false;
            CheckShowOffLine();
        }
        var now = _ntp.Timestamp;
        var frames = World.Time.UnscaledTime;
        if (_watchStamp != 0)
        {
            var gap = now - _watchStamp - (long)(frames - _watchFrameSeconds);
            if (gap >= GameConst.OFFLINE_MIN) OnSlept(now, gap);
        }
        _watchStamp = now;
        _watchFrameSeconds = frames;
    }

    /// <summary>The machine slept <paramref name="gap"/> seconds: as if the player had left at its start and come back now.</summary>
    private void OnSlept(long now, long gap)
    {
        World.Log.Info($"The network clock ran {gap} s while no frame did (the machine slept): counted as time away");
        var player = _entityManager.GameEntityExcute;
        // A departure already noted is earlier and covers the sleep.
        if (player.OfflineTimeStamp == 0) player.SetOfflinTimeStamp(now - gap);
        CheckShowOffLine();
    }
}
