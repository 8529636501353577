namespace Coingrove.Wiring;

/// <summary>Waits for work that an asset source started on worker threads ahead of the game.</summary>
internal static class BackgroundWork
{
    /// <summary>Completes when <paramref name="work"/> has; its failures are the caller's to report elsewhere.</summary>
    public static async Task Finish(Task work)
    {
        try
        {
            await work.ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // An asset that could not be made: the game hears of it when it asks for that asset.
        }
    }
}
