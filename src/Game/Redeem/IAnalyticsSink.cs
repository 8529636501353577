namespace Coingrove.Game.Redeem;

/// <summary>Where analytics events go. Parameters are plain texts; never put an e-mail address or an account in them.</summary>
public interface IAnalyticsSink
{
    void Upload(string eventName, IReadOnlyDictionary<string, string> parameters);
}
