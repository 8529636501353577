namespace Coingrove.Game.Data.Entities;

/// <summary>Whether the prize has been claimed.</summary>
public class IphoneMainData
{
    public int Id = 1;
    public bool IsGetIphone;
}
