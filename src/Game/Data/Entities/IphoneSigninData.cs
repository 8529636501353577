namespace Coingrove.Game.Data.Entities;

/// <summary>Prize-event sign-in: the first sign-in time and the days signed (at most 7).</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class IphoneSigninData
{
    public int Id = 1;
    public long StartSignTimeStamp;
    public List<int> SignRecords = [];
}
