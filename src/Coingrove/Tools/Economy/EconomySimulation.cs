/*
 * Steps a player's economy through daily sessions at 60 frames per second and keeps the history
 * that the reports read. Run drives Frame while the player is present, and ComeBack pays for each
 * gap as the next session starts. Each frame lets the branches produce, then taps, then advances
 * the rain, and about twice a second it visits the shop. Income of every kind passes through Earn,
 * while taps and purchases feed the tasks, whose completion makes TryUpgradeTree grow the tree.
 * Call Run once per instance, because money, timers and levels carry on from where they stand.
 */
using Coingrove.Game.Config;

namespace Coingrove.Tools.Economy;

/// <summary>
/// Plays the game's economy frame by frame with the real formulas and tables: branch pay and
/// prop cycles, touch collects, tree tasks, money rain, and offline earnings between sessions.
/// </summary>
internal sealed partial class EconomySimulation
{
    public const double FrameTime = 1.0 / 60;
    private const double RainReadyDuration = 180;
    private const double RainningDuration = 60;
    private const long OfflineMin = 120;
    private const long OfflineMax = 28800;
    private const double SampleInterval = 60;

    private readonly EconomyTables _tables;
    private readonly EconomyOptions _options;
    private readonly EconomyBranch[] _branches;
    private readonly EconomyTasks _tasks;
    /// <summary>
    /// Props collected and not yet spent, keyed by prop kind, which is the id of the branch they
    /// came from.
    /// </summary>
    private readonly Dictionary<int, int> _propStock = [];
    private readonly Dictionary<int, int> _decorations = [];
    private readonly List<EconomySample> _samples = [];
    private readonly List<EconomyLevel> _levels = [];

    /// <summary>
    /// Fractions of a tap carried between frames: 2 taps/s adds 1/30 per frame, so a tap falls due
    /// about every 30 frames, and rates above 60 give several in one frame.
    /// </summary>
    private double _tapDebt;
    /// <summary>
    /// Progress towards the next rain, in seconds, with each tap counting as one more. At 2 taps/s
    /// it grows by 3 a second and reaches 180 after about a minute.
    /// </summary>
    private double _rainWait;
    private double _rainRemain;
    private float _rainMulti = 1;
    private double _shopTimer;
    private double _nextSample;

    public EconomySimulation(EconomyTables tables, EconomyOptions options)
    {
        _tables = tables;
        _options = options;
        // One entry more than the top level, so a branch id is its own index.
        _branches = Enumerable.Range(0, tables.TreeLevel.MaxLevel + 1).Select(_ => new EconomyBranch()).ToArray();
        _tasks = new EconomyTasks(StateValue);
    }

    public double Money { get; private set; }
    public double Earned { get; private set; }
    public double OfflineEarned { get; private set; }
    public double Tapped { get; private set; }
    public int CollectLevel { get; private set; }
    public int TreeLevel { get; private set; }
    public int Rains { get; private set; }
    public int DecorationsBought { get; private set; }
    public double Elapsed { get; private set; }
    public double PlayTime { get; private set; }
    public IReadOnlyList<EconomySample> Samples => _samples;
    public IReadOnlyList<EconomyLevel> Levels => _levels;

    /// <summary>Play sessions and the gaps between them, up to the simulated span.</summary>
    public void Run()
    {
        _tasks.StartLevel(_tables, 0);
        _levels.Add(Snapshot(0, "-"));
        var end = _options.Hours * 3600;
        double? lastEnd = null;
        for (var day = 0; ; day++)
        {
            foreach (var (startHour, minutes) in _options.Sessions)
            {
                // Sessions must be listed in ascending order without overlap, since the clock is
                // set straight to each start. A gap is paid only when a later session begins, so
                // time after the last one earns nothing.
                var start = day * 86400 + startHour * 3600;
                if (start >= end)
                    return;
                Elapsed = start;
                if (lastEnd is { } away)
                {
                    Sample(); // money held flat while away
                    ComeBack(start - away);
                }
                // This second sample at the same moment shows the offline reward as a vertical
                // step.
                Sample();
                var stop = Math.Min(end, start + minutes * 60);
                while (Elapsed < stop)
                    Frame();
                Sample();
                lastEnd = Elapsed;
            }
        }
    }

    private void Frame()
    {
        var dt = FrameTime;
        Elapsed += dt;
        PlayTime += dt;
        Produce(dt);
        Tap(dt);
        // Rain comes after producing and tapping, so a changed multiplier first counts in the next
        // frame.
        Rain(dt);
        _shopTimer += dt;
        if (_shopTimer >= 0.5)
        {
            _shopTimer = 0;
            Shop();
        }
        if (PlayTime >= _nextSample)
        {
            _nextSample += SampleInterval;
            Sample();
        }
    }

    private void Produce(double dt)
    {
        for (var id = 1; id <= TreeLevel && id < _branches.Length; id++)
        {
            var branch = _branches[id];
            if (branch.Level < 0)
                continue;
            var row = _tables.TreeLevel.GetDataById(id);
            var cap = _tables.TreeProp.BranchMaxProp(branch.Level);
            // A full branch leaves its prop timer where it is until a tap takes a prop away.
            if (branch.Props < cap)
            {
                if (!branch.Prop.Playing)
                    branch.Prop.Start(row.propinterval / _rainMulti);
                else if (branch.Prop.Step(dt))
                    branch.Props++;
            }
            if (!branch.Money.Playing)
                branch.Money.Start(row.rewardinterval);
            else if (branch.Money.Step(dt))
                Earn(_tables.TreeLevel.TreeBranchRewardPerTimes(id, branch.Level) * _rainMulti);
        }
    }

    private void Tap(double dt)
    {
        _tapDebt += _options.TapRate * dt;
        while (_tapDebt >= 1)
        {
            _tapDebt -= 1;
            var earning = FormulaUtil.GetCollectEarning(0, CollectLevel);
            var amount = earning * _rainMulti;
            var id = BranchWithWantedProp();
            if (id > 0)
            {
                var branch = _branches[id];
                // Taking a prop pays at most one branch payout: with a tap worth 50, a payout of
                // 30 and rain ×2, the tap brings 60 instead of 100.
                amount = Math.Min(earning, _tables.TreeLevel.TreeBranchRewardPerTimes(id, branch.Level)) * _rainMulti;
                branch.Props--;
                _propStock[id] = _propStock.GetValueOrDefault(id) + 1;
            }
            Earn(amount);
            Tapped += amount;
            // Only tapped money is reported to the tasks; branch pay and offline rewards are not.
            _tasks.AddMoney(amount);
            _rainWait += 1;
            TryUpgradeTree();
        }
    }

    private void Rain(double dt)
    {
        // No rain starts before the first branch, but taps already add to the wait, so it can
        // follow soon after level 1.
        if (TreeLevel < 1)
            return;
        if (_rainRemain > 0)
        {
            _rainRemain -= dt;
            if (_rainRemain <= 0)
            {
                _rainMulti = 1;
                // Clears what taps added during the rain as well, so the next wait starts from
                // zero.
                _rainWait = 0;
            }
            return;
        }
        _rainWait += dt;
        if (_rainWait < RainReadyDuration)
            return;
        _rainMulti = FormulaUtil.GetRainMulti(_options.RainAds);
        _rainRemain = RainningDuration;
        Rains++;
    }

    /// <summary>The offline reward: four times what the branches make in the counted time.</summary>
    private void ComeBack(double away)
    {
        // Gaps under 2 minutes pay nothing and longer ones count up to 8 hours. With the default
        // sessions, the 3 h 50 min gap counts in full as 13800 s, and the overnight 37200 s is cut
        // to 28800.
        var cac = Math.Min((long)away, OfflineMax);
        if (cac < OfflineMin)
            return;
        double sum = 0;
        for (var id = 0; id <= TreeLevel; id++)
        {
            var row = _tables.TreeLevel.GetDataById(id);
            // Part cycles count: 90 s at an interval of 60 gives 1.5 payouts. A row without an
            // interval pays once.
            var times = row.rewardinterval > 0 ? (float)cac / row.rewardinterval : 1f;
            var level = _tables.TreeLevel.IsJustCollect(id) ? 1 : Math.Max(0, _branches[id].Level);
            sum += times * FormulaUtil.TreeBranchRewardPerTimes(row, level);
        }
        var reward = sum * 4 * (_options.OfflineDouble ? 2 : 1);
        OfflineEarned += reward;
        Earn(reward);
    }

    private void Earn(double amount)
    {
        Money += amount;
        Earned += amount;
    }

    private void TryUpgradeTree()
    {
        // Starting a level can leave its tasks already complete, so several levels may be gained
        // in one call.
        while (_tasks.AllComplete && TreeLevel < _tables.TreeLevel.MaxLevel)
        {
            // Read before StartLevel moves the tasks on, so it names the task that finished the
            // level being left.
            var last = _tasks.LastCompleted?.taskdec ?? "-";
            TreeLevel++;
            // A negative level marks a branch that hasn't grown, which Produce, Income and
            // BestUpgrade skip. It becomes 0 before the snapshot, so the recorded income includes
            // the new branch.
            _branches[TreeLevel].Level = -1;
            _tasks.StartLevel(_tables, TreeLevel);
            _branches[TreeLevel].Level = 0;
            _tasks.Refresh(ETaskType.ETreeGrade);
            _levels.Add(Snapshot(TreeLevel, last));
        }
    }

    /// <summary>
    /// Handed to the tasks as a callback to read current progress. Types without a case read 0, and
    /// so does a branch id beyond the table.
    /// </summary>
    private double StateValue(TreeTasksConfigData task) => task.etasktype switch
    {
        ETaskType.ECollectLevel => CollectLevel,
        ETaskType.ETreeGrade => TreeLevel,
        ETaskType.EBranchLevel => task.taskarg2 < _branches.Length ? Math.Max(0, _branches[task.taskarg2].Level) : 0,
        _ => 0,
    };

    private void Sample() => _samples.Add(new EconomySample(
        Elapsed, PlayTime, Money, Earned, Tapped, TreeLevel, CollectLevel, Income()));

    private EconomyLevel Snapshot(int level, string lastTask) =>
        new(level, Elapsed, PlayTime, Money, Earned, CollectLevel, Income(), lastTask);
}
