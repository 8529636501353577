namespace Coingrove.Game.Data.Entities;

/// <summary>Device settings and install facts: the three switches, first run and play stamps.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class ExtraEntity : IIdentifiedRecord
{
    public string? UUID;
    public bool Audio = true;
    public bool Vibration = true;
    public bool FirstPlay = true;
    public long FirstTimeStamp;
    public long LastTimeStamp;
    public int ActiveDay = 1;
    public bool Music = true;

    string? IIdentifiedRecord.Identity => UUID;
}
