namespace Coingrove.Game.Sdk;

/// <summary>The SDK-side reward record; it offers no operations.</summary>
public interface ISDKData
{
}
