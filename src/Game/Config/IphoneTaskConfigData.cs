namespace Coingrove.Game.Config;

/// <summary>One prize-event puzzle task: a level of one task type.</summary>
public sealed class IphoneTaskConfigData
{
    public int id;
    public int tasktype;
    public string txttitle = string.Empty;
    public int tasklevel;
    public int conditimes;
    public float gainfrag;
}
