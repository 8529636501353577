namespace Coingrove.Game.Data.Entities;

/// <summary>Lucky draw: the day number of the last draw and the draws made that day.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class IphoneLuckData
{
    public int Id = 1;
    public long StartSignTimeStamp;
    public int HasLuckTimes;
}
