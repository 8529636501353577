namespace Coingrove.Game.Redeem;

/// <summary>
/// Where the redeem server is and the key its bodies are sealed with. The address is a task: a
/// server the game hosts itself is started when the address is first asked for, and is still
/// starting while the game boots.
/// </summary>
public sealed class RdmEndpoint
{
    private readonly Lazy<Task<Uri>> _baseAddress;

    public RdmEndpoint(Task<Uri> baseAddress, string transportKey)
        : this(Known(baseAddress), transportKey)
    {
    }

    /// <summary>An endpoint whose server is started by <paramref name="startServer"/>, once, on the first request for the address (a page that never talks to the server never starts one).</summary>
    public RdmEndpoint(Func<Task<Uri>> startServer, string transportKey)
    {
        ArgumentNullException.ThrowIfNull(startServer);
        _baseAddress = new Lazy<Task<Uri>>(startServer, LazyThreadSafetyMode.ExecutionAndPublication);
        TransportKey = transportKey ?? throw new ArgumentNullException(nameof(transportKey));
    }

    private static Func<Task<Uri>> Known(Task<Uri> address)
    {
        ArgumentNullException.ThrowIfNull(address);
        return () => address;
    }

    public Task<Uri> BaseAddress => _baseAddress.Value;

    /// <summary>The 16-character key shared with the server (the setting <c>RedeemTransportKey</c>).</summary>
    public string TransportKey { get; }
}
