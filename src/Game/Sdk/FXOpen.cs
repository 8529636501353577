using Coingrove.Game.App.Events;

namespace Coingrove.Game.Sdk;

/// <summary>The redeem SDK has opened (or failed to): the main screen shows or keeps hiding the reward entries.</summary>
public sealed class FXOpen(bool open, string? failMsg) : IEventData
{
    public bool Open { get; } = open;

    /// <summary>Why the SDK did not open; null on success.</summary>
    public string? FailMsg { get; } = failMsg;

    public override string ToString() => $"FXOpen({Open}{(FailMsg != null ? ", " + FailMsg : "")})";
}
