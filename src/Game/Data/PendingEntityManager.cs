namespace Coingrove.Game.Data;

/// <summary>Stand-in entity store until the saved records land: one in-memory player state.</summary>
public sealed class PendingEntityManager(IPersist persist) : IEntityManager
{
    /// <summary>The persist service the real store will load from.</summary>
    public IPersist Persist { get; } = persist;

    public GameEntityExcute GameEntityExcute { get; } = new();
}
