namespace Coingrove.Game.Game.Tree;

/// <summary>What a branch object is; the values are flags but a branch has exactly one.</summary>
public enum EBranchType
{
    /// <summary>The trunk: touches collect money, it never produces.</summary>
    ETreeBranchJustCollect = 1,

    /// <summary>A producing branch.</summary>
    ETreeBranch = 2,

    /// <summary>The current tree top (the growth point).</summary>
    ETreeTop = 4,

    /// <summary>A tree top that is only shown: fixed on an earlier screen, or on the finished tree.</summary>
    ETreeTopDis = 8,
}
