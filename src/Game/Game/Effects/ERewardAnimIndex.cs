namespace Coingrove.Game.Game.Effects;

/// <summary>Which coin flies: its sprite index on the coin.</summary>
public enum ERewardAnimIndex
{
    EPP = 0,
    EAmz = 1,
    EFrag = 2,
    ECouple = 3,
}
