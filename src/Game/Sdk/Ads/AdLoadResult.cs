namespace Coingrove.Game.Sdk.Ads;

/// <summary>The outcome of one load request to the advertising network.</summary>
public readonly record struct AdLoadResult(bool Loaded, string Code, string Message)
{
    public static AdLoadResult Ok => new(true, "0", "");

    public static AdLoadResult Failed(string code, string message) => new(false, code, message);
}
