namespace Coingrove.Game.Data.Entities;

/// <summary>
/// A saved record that carries its identity (a UUID given when it was first created). A record read
/// back without one is an empty or zeroed file, not a record.
/// </summary>
public interface IIdentifiedRecord
{
    string? Identity { get; }
}
