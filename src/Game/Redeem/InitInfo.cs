namespace Coingrove.Game.Redeem;

/// <summary>What the game tells the redeem server about itself when the SDK starts.</summary>
public sealed class InitInfo
{
    public string gameId = "";
    public string system = "";
    public string idfa = "";
    public string appVersion = "";
    public string deviceId = "";
    public string channel = "";
    public string packageName = "";
}
