namespace Coingrove.Game.Data.Entities;

/// <summary>Base of every saved player record.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class BaseEntity : IIdentifiedRecord
{
    /// <summary>Random identifier given when the record is first created (36-character GUID text).</summary>
    public string? UUID;

    string? IIdentifiedRecord.Identity => UUID;
}
