namespace Coingrove.Game.Config;

/// <summary>Stand-in config reader until the tables land: loads nothing.</summary>
public sealed class PendingConfigRead : IConfigRead
{
    public Task Preload(object? obj) => Task.CompletedTask;

    public void Dispose()
    {
    }
}
