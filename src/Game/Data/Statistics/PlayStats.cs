namespace Coingrove.Game.Data.Statistics;

/// <summary>The player's statistics at one moment, as the statistics page shows them.</summary>
public sealed record PlayStats
{
    public double Money { get; init; }

    /// <summary>All money ever earned: collects, production, props, offline rewards.</summary>
    public double TotalMoneyEarned { get; init; }

    /// <summary>Touch collects on the tree.</summary>
    public long Touches { get; init; }

    public long PropsKnockedOff { get; init; }

    public int RainsStarted { get; init; }

    /// <summary>Rewarded adverts watched to the end.</summary>
    public int AdvertsWatched { get; init; }

    /// <summary>Decoration upgrades bought.</summary>
    public int DecorationsBought { get; init; }

    public int TreeLevel { get; init; }

    public int BranchesGrown { get; init; }

    public int BranchUpgrades { get; init; }

    /// <summary>Time with the game in front of the player (the window focused).</summary>
    public TimeSpan TimePlayed { get; init; }

    /// <summary>Local calendar days on which the game was played.</summary>
    public int DaysActive { get; init; }

    /// <summary>When the game was first played (network time, UTC); null when it is not known.</summary>
    public DateTime? FirstPlayed { get; init; }
}
