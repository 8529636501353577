using Coingrove.Game.Data.Entities;

namespace Coingrove.Game.Data;

/// <summary>
/// Owner of one saved record: loads it (or creates and saves it) at start, and writes the whole
/// record back through <see cref="UpdateEntity"/> after every change.
/// </summary>
public abstract class BaseEntityExcute<T> where T : BaseEntity, new()
{
    /// <summary>The record's identifier in the persist service: the record's class name.</summary>
    protected readonly string identifierTree;

    protected readonly ISerializer _serializerTree;

    protected T _Entity = null!;

    protected IPersist? _persist;

    protected BaseEntityExcute()
    {
        identifierTree = typeof(T).Name;
        _serializerTree = new BinarySerializer();
    }

    /// <summary>The record in memory; change it only through the accessor's operations.</summary>
    public T Entity => _Entity;

    /// <summary>Loads the saved record, or creates one with its defaults and a fresh UUID and saves it.</summary>
    public virtual void Load(IPersist persist)
    {
        ArgumentNullException.ThrowIfNull(persist);
        _persist = persist;
        T? loaded = null;
        if (persist.Exists(identifierTree, SavePath.PersistentDataPath))
            loaded = persist.Load<T>(identifierTree, null, false, null, _serializerTree, null, null, SavePath.PersistentDataPath);
        if (loaded is not null)
        {
            _Entity = loaded;
            return;
        }
        // A record that could not be read has been moved aside by the persist service: start afresh.
        _Entity = new T { UUID = Guid.NewGuid().ToString() };
        UpdateEntity();
    }

    /// <summary>Writes the whole record to its file now.</summary>
    public void UpdateEntity()
    {
        var persist = _persist ?? throw new InvalidOperationException($"{identifierTree} was saved before it was loaded.");
        persist.Save(identifierTree, _Entity, false, null, _serializerTree, null, null, SavePath.PersistentDataPath);
    }
}
