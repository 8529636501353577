namespace Coingrove.Game.Data.Entities;

/// <summary>The collect counter towards "ClickPP", the seven-day sign-in and the claimed grow rewards.</summary>
[MessagePack.MessagePackObject(keyAsPropertyName: true)]
public class RdmGamingEntity : BaseEntity
{
    public int BranchDragTimes;
    public int StartSignTimeStampDays;
    public List<int> SignRecords = [];

    /// <summary>Claimed grow-reward ids; null in a record that predates it.</summary>
    public List<int>? GrowRewardPPGains = [];
}
