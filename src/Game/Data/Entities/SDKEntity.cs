namespace Coingrove.Game.Data.Entities;

/// <summary>SDK-side reward data, saved as JSON.</summary>
public class SDKEntity
{
    public int _id = 1;
    public string[] GainPP = [];
    public string[] GainAmz = [];
}
