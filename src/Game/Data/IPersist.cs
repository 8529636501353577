namespace Coingrove.Game.Data;

/// <summary>Saves and loads records by identifier in the persistent data folder.</summary>
public interface IPersist
{
    void Save<T>(string identifier, T obj);

    T? Load<T>(string identifier);

    bool Exists(string identifier);

    void Delete(string identifier);
}
