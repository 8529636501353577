using Coingrove.Engine;
using Coingrove.Game.App.Events;
using Coingrove.Game.Config;
using Coingrove.Game.Extra.NTP;
using Hearth;

namespace Coingrove.Game.Data.Statistics;

/// <summary>
/// Keeps the counters that no game flow keeps by itself: touch collects (one per
/// "EventToUICollectDrag", which the tree sends after each), time played (while the window has
/// the focus, saved every <see cref="SaveEverySeconds"/> and when the focus goes) and the days
/// played (by the network clock's local day). The rest is read from the records that already
/// count it.
/// </summary>
public sealed class PlayStatistics : IPlayStatistics, IDisposable
{
    /// <summary>Play time is written at most this often, so the clock costs no save per frame.</summary>
    public const double SaveEverySeconds = 30;

    private readonly HearthCore _core;
    private readonly IEntityManager _entities;
    private readonly INTP _ntp;
    private readonly IExtraData _extra;
    private double _unsaved;
    private bool _disposed;

    public PlayStatistics(HearthCore core, IEntityManager entities, INTP ntp, IExtraData extra)
    {
        _core = core;
        _entities = entities;
        _ntp = ntp;
        _extra = extra;
        _core.Events.Register(GameEventNames.EventToUICollectDrag, OnCollect, GameEventNames.Group);
        _core.Events.Register(GameEventNames.EventAppFocus, OnFocus, GameEventNames.Group);
        World.Scheduler.AddFrameCallback(OnFrame, 0);
        MarkToday();
    }

    private World World => _core.World;

    public PlayStats Snapshot()
    {
        var game = _entities.GameEntityExcute;
        var tree = _entities.TreeEntityExcute;
        var first = _extra.FirstTimeStamp;
        return new PlayStats
        {
            Money = game.MoneyAmount,
            TotalMoneyEarned = game.TotalMoneyEarned,
            Touches = game.TouchTimes,
            PropsKnockedOff = _entities.PropEntityExcute.TotalPropsKnocked,
            RainsStarted = game.RainTimes,
            AdvertsWatched = game.WatchAdTimes,
            DecorationsBought = _entities.DecorateEntityExcute.TotalLevel,
            TreeLevel = tree.TreeLevel,
            BranchesGrown = tree.TreeGrowLevel,
            BranchUpgrades = game.BranchUpgradeTimes,
            TimePlayed = TimeSpan.FromSeconds(game.PlaySeconds + _unsaved),
            DaysActive = game.ActiveDays,
            FirstPlayed = first > 0 ? DateTimeOffset.FromUnixTimeSeconds(first).UtcDateTime : null,
        };
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        SavePlayTime();
        World.Scheduler.RemoveFrameCallback(OnFrame);
        _core.Events.Remove(OnCollect, GameEventNames.EventToUICollectDrag, GameEventNames.Group);
        _core.Events.Remove(OnFocus, GameEventNames.EventAppFocus, GameEventNames.Group);
    }

    private void OnCollect(object? payload)
    {
        if (payload is EventToUICollectDrag) _entities.GameEntityExcute.AddTouchTimes(1);
    }

    private void OnFocus(object? payload)
    {
        if (payload is EventAppFocus { AppFocus: false }) SavePlayTime();
        else if (payload is EventAppFocus) MarkToday();
    }

    private void OnFrame()
    {
        if (!World.Input.HasFocus) return;
        _unsaved += World.Time.UnscaledDeltaTime;
        if (_unsaved >= SaveEverySeconds) SavePlayTime();
    }

    private void SavePlayTime()
    {
        if (_unsaved <= 0) return;
        var seconds = _unsaved;
        _unsaved = 0;
        _entities.GameEntityExcute.AddPlaySeconds(seconds);
        MarkToday();
    }

    // Before the clock has started there is no day to count.
    private void MarkToday()
    {
        if (_ntp.Timestamp > 0) _entities.GameEntityExcute.MarkActiveDay(TimeUtil.TimeStampToDays(_ntp.Timestamp));
    }
}
