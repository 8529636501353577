namespace Coingrove.Game.Config;

/// <summary>
/// One tree-level row. Its index is both a branch id (that branch's production and upgrade
/// costs) and a tree level (that level's tasks, the cost of growing at that growth level).
/// </summary>
public sealed class TreeLevelConfigData
{
    public int id;
    public int[] taskids = [];
    public double branchcostbase;
    public float branchcostmuti;
    public double rewardbase;
    public float rewardincr;
    public float rewardinterval;
    public int propid;
    public float propinterval;
    public float addmoneymultiple;
    public float costgrowth;
}
