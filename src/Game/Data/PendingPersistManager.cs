/*
 * Answers persist calls without keeping any state: saves and deletes do nothing, so even right
 * after a Save, Exists is false and Load gives default(T).
 */
using Hearth;

namespace Coingrove.Game.Data;

/// <summary>Stand-in persist service until saving lands: stores nothing, finds nothing.</summary>
public sealed class PendingPersistManager : IPersist, IPersistInternal
{
    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
    }

    public void Save<T>(string identifier, T obj)
    {
    }

    public T? Load<T>(string identifier) => default;

    public bool Exists(string identifier) => false;

    public void Delete(string identifier)
    {
    }
}
