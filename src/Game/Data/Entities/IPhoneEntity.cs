namespace Coingrove.Game.Data.Entities;

/// <summary>The prize event's four parts; null in a new record until its accessor's load creates them.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class IPhoneEntity : BaseEntity
{
    public IphoneSigninData? SigninData;
    public IphoneLuckData? LuckData;
    public IphoneTaskData? TaskData;
    public IphoneMainData? MainData;
}
