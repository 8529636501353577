namespace Coingrove.Game.Redeem;

/// <summary>
/// Where the redeem server is and the key its bodies are sealed with. The address is a task: a
/// server the game hosts itself is still starting while the game boots.
/// </summary>
public sealed class RdmEndpoint(Task<Uri> baseAddress, string transportKey)
{
    public Task<Uri> BaseAddress { get; } = baseAddress ?? throw new ArgumentNullException(nameof(baseAddress));

    /// <summary>The 16-character key shared with the server (the setting <c>RedeemTransportKey</c>).</summary>
    public string TransportKey { get; } = transportKey ?? throw new ArgumentNullException(nameof(transportKey));
}
