namespace Coingrove.Game.Data.Statistics;

/// <summary>What the statistics page reads: the counters of the player's records, taken now.</summary>
public interface IPlayStatistics
{
    PlayStats Snapshot();
}
