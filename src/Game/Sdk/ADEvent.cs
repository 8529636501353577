using Coingrove.Game.App.Events;
using Coingrove.Game.Sdk.Ads;

namespace Coingrove.Game.Sdk;

/// <summary>
/// One advert callback, published on the typed event service. <see cref="UnitID"/> is the placement
/// of the latest rewarded request, whatever kind of advert the callback came from.
/// </summary>
public sealed class ADEvent : IEventData
{
    public ADEvent(string? unitID, ADStatus status, AdCallbackInfo? callbackInfo)
    {
        UnitID = unitID;
        Status = status;
        CallbackInfo = callbackInfo;
    }

    public ADEvent(string? unitID, ADStatus status, AdCallbackInfo? callbackInfo, string? failCode, string? failMessage)
        : this(unitID, status, callbackInfo)
    {
        FailCode = failCode;
        FailMessage = failMessage;
    }

    /// <summary>The placement of the latest rewarded request; null before any.</summary>
    public string? UnitID { get; }

    public ADStatus Status { get; }

    /// <summary>The network's callback information, passed through untouched; null for a coupon grant and for a failure.</summary>
    public AdCallbackInfo? CallbackInfo { get; }

    /// <summary>Set for <see cref="ADStatus.FAIL"/> only.</summary>
    public string? FailCode { get; }

    /// <summary>Set for <see cref="ADStatus.FAIL"/> only.</summary>
    public string? FailMessage { get; }

    public override string ToString() => $"ADEvent({UnitID ?? "null"}, {Status}{(FailCode != null ? $", {FailCode}" : "")})";
}
