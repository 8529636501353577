namespace Coingrove.Game.Data.Transfer;

/// <summary>
/// A whole save in memory: the bytes of every record file by record name, exactly as the game
/// wrote them, and the preferences store (where the redeem client keeps its ledger).
/// </summary>
public sealed record SaveContent(
    IReadOnlyDictionary<string, byte[]> Records,
    IReadOnlyDictionary<string, string> Preferences,
    DateTime ExportedUtc);
