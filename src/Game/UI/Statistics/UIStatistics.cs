using System.Globalization;
using Coingrove.Engine.UI;
using Coingrove.Game.Data.Statistics;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Extra.UIHelpers;

namespace Coingrove.Game.UI.Statistics;

/// <summary>
/// The statistics page, opened from the settings page: the player's figures as the records hold
/// them, read again every second while the page is open so the time played runs on.
/// </summary>
public sealed class UIStatistics : XExtraBehavior
{
    public const float RefreshSeconds = 1f;

    /// <summary>What the page shows for a first play date the game does not know.</summary>
    public const string Unknown = "—";

    private IAudio _audio = null!;
    private IPlayStatistics _statistics = null!;
    private float _sinceRefresh;

    internal BigNumberText go_TxtMoney = null!;
    internal BigNumberText go_TxtTotalEarned = null!;
    internal Label go_TxtTreeLevel = null!;
    internal Label go_TxtBranchesGrown = null!;
    internal Label go_TxtBranchUpgrades = null!;
    internal Label go_TxtTouches = null!;
    internal Label go_TxtProps = null!;
    internal Label go_TxtRains = null!;
    internal Label go_TxtAdverts = null!;
    internal Label go_TxtDecorations = null!;
    internal Label go_TxtTimePlayed = null!;
    internal Label go_TxtDaysActive = null!;
    internal Label go_TxtFirstPlayed = null!;
    internal XScaleButton go_BtnBack = null!;

    protected override void Awake()
    {
        var core = RequireCore();
        _audio = core.Resolve<IAudio>();
        _statistics = core.Resolve<IPlayStatistics>();
        go_BtnBack.OnClick.AddListener(OnBack);
        base.Awake();
    }

    protected override void Start()
    {
        _audio.PlayOpen();
        Show(_statistics.Snapshot());
    }

    protected override void Update()
    {
        _sinceRefresh += World.Time.UnscaledDeltaTime;
        if (_sinceRefresh < RefreshSeconds) return;
        _sinceRefresh = 0;
        Show(_statistics.Snapshot());
    }

    protected override void OnDestroy() => go_BtnBack.OnClick.RemoveListener(OnBack);

    private void Show(PlayStats stats)
    {
        go_TxtMoney.Value = stats.Money;
        go_TxtTotalEarned.Value = stats.TotalMoneyEarned;
        go_TxtTreeLevel.Text = Count(stats.TreeLevel);
        go_TxtBranchesGrown.Text = Count(stats.BranchesGrown);
        go_TxtBranchUpgrades.Text = Count(stats.BranchUpgrades);
        go_TxtTouches.Text = Count(stats.Touches);
        go_TxtProps.Text = Count(stats.PropsKnockedOff);
        go_TxtRains.Text = Count(stats.RainsStarted);
        go_TxtAdverts.Text = Count(stats.AdvertsWatched);
        go_TxtDecorations.Text = Count(stats.DecorationsBought);
        go_TxtTimePlayed.Text = Duration(stats.TimePlayed);
        go_TxtDaysActive.Text = Count(stats.DaysActive);
        go_TxtFirstPlayed.Text = stats.FirstPlayed is { } first ? Date(first) : Unknown;
    }

    private void OnBack()
    {
        _audio.PlayClose();
        Close();
    }

    /// <summary>A count with the player's thousands separators: 12,345.</summary>
    internal static string Count(long n) => n.ToString("N0", CultureInfo.CurrentCulture);

    /// <summary>Time played in its two largest units: "45 s", "12 min 5 s", "3 h 12 min", "2 d 4 h".</summary>
    internal static string Duration(TimeSpan time)
    {
        if (time < TimeSpan.Zero) time = TimeSpan.Zero;
        if (time.TotalDays >= 1) return $"{(long)time.TotalDays} d {time.Hours} h";
        if (time.TotalHours >= 1) return $"{time.Hours} h {time.Minutes} min";
        if (time.TotalMinutes >= 1) return $"{time.Minutes} min {time.Seconds} s";
        return $"{time.Seconds} s";
    }

    /// <summary>The first play date on the player's calendar, written the same way everywhere: 2026-12-24.</summary>
    internal static string Date(DateTime utc) => DateTime.SpecifyKind(utc, DateTimeKind.Utc).ToLocalTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
}
