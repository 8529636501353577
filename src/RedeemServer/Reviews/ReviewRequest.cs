namespace Coingrove.RedeemServer.Reviews;

/// <summary>A checked review submission: a player asks to redeem an item of the catalogue.</summary>
public sealed record ReviewRequest
{
    public required string GameId { get; init; }

    public required string DeviceId { get; init; }

    public string PackageName { get; init; } = "";

    public string System { get; init; } = "";

    public string Idfa { get; init; } = "";

    public required string Currency { get; init; }

    public required string ItemName { get; init; }

    public required double ItemValue { get; init; }

    /// <summary>The player's balance in the item's currency when submitting.</summary>
    public required double Amount { get; init; }

    /// <summary>Personal data: stored for the payout, never logged.</summary>
    public required string Email { get; init; }

    /// <summary>Personal data: stored for the payout, never logged.</summary>
    public required string Account { get; init; }

    /// <summary>The client's ledger summary and achievements, kept as sent (JSON text).</summary>
    public string CashInfo { get; init; } = "";

    public string Achievement { get; init; } = "";
}
