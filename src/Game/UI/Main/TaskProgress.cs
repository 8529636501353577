namespace Coingrove.Game.UI.Main;

/// <summary>The level's progress bar: one mark between each two tasks, filled by the tasks done.</summary>
public static class TaskProgress
{
    /// <summary>The x of separator <paramref name="index"/> (from 0) of the n − 1 over a bar of <paramref name="width"/>.</summary>
    public static float SeparatorX(int index, int taskCount, float width) => width / taskCount * (index + 1);

    public static int SeparatorCount(int taskCount) => Math.Max(0, taskCount - 1);

    /// <summary>Completed over the level's tasks; a level without tasks shows an empty bar.</summary>
    public static float Fill(int completed, int taskCount) => taskCount <= 0 ? 0 : Math.Clamp((float)completed / taskCount, 0, 1);
}
