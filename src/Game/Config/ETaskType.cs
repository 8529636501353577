namespace Coingrove.Game.Config;

/// <summary>What a tree task measures.</summary>
public enum ETaskType
{
    ENone = 0,
    EMoneyAmount = 1,
    ECollectLevel = 2,
    ETreeGrade = 3,
    EBranchLevel = 4,
}
