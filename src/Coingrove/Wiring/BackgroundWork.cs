namespace Coingrove.Wiring;

/// <summary>Waits for work that an asset source started on worker threads ahead of the game.</summary>
internal static class BackgroundWork
{
    /// <summary>
    /// Completes when <paramref name="work"/> has. A failure is only passed to <paramref name="warn"/>
    /// when given: the game asking for that asset meets the same failure and reports it there.
    /// </summary>
    public static async Task Finish(Task work, Action<Exception>? warn = null)
    {
        try
        {
            await work.ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            warn?.Invoke(e);
        }
    }
}
