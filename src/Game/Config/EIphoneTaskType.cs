namespace Coingrove.Game.Config;

/// <summary>The counter behind a prize-event puzzle task.</summary>
public enum EIphoneTaskType
{
    ENone = 0,
    ERainTimes = 1,
    EBranchUpgrade = 2,
    ECollectLv = 3,
    ETreeLevel = 4,
    EAdTimes = 5,
}
