namespace Coingrove.Game.Config;

/// <summary>One buyable decoration level; id = level × 100 + decoration id.</summary>
public sealed class DecorateConfigData
{
    public int id;
    public int unlockrank;
    public string title = string.Empty;
    public string descript = string.Empty;
    public double cost;
    public int[] propids = [];
    public int[] propnums = [];
    public int levelcount;
}
