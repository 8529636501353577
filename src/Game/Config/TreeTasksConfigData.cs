namespace Coingrove.Game.Config;

/// <summary>One tree task: what it measures and the target that completes it.</summary>
public sealed class TreeTasksConfigData
{
    public int id;
    public string icon = string.Empty;
    public string taskdec = string.Empty;
    public ETaskType etasktype;
    public double taskarg1;
    public int taskarg2;
}
