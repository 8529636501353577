namespace Coingrove.Engine.Threading;

/// <summary>Fire-and-forget for main-loop tasks.</summary>
public static class TaskExtensions
{
    /// <summary>
    /// Lets a task run on without awaiting it; if it fails, the exception is written to the
    /// world's log as an error (and fails the test in the test host).
    /// </summary>
    public static void Forget(this Task task, World world, string what = "background task")
    {
        if (task.IsCompleted)
        {
            if (task.IsFaulted) world.ReportException(task.Exception!.InnerException ?? task.Exception, what);
            return;
        }
        _ = Observe(task, world, what);
    }

    private static async Task Observe(Task task, World world, string what)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
            // Cancelled work is not an error.
        }
        catch (Exception e)
        {
            world.ReportException(e, what);
        }
    }
}
