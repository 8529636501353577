namespace Coingrove.Game.Sdk.Ads;

/// <summary>What the ads SDK knows about the app and the machine, for the redeem SDK's start.</summary>
public sealed record AdStaticInfo(
    string GameId,
    string PackageName,
    string AppVersion,
    string System,
    string DeviceId,
    string Idfa,
    string Language,
    string TimeZone);
