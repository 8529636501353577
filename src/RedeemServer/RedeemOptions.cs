namespace Coingrove.RedeemServer;

/// <summary>The server's settings, bound from the "Redeem" section (appsettings, environment, command line).</summary>
public sealed class RedeemOptions
{
    public const string Section = "Redeem";

    /// <summary>The 16-character ASCII key of the transport cipher, shared with the game. Required; no default.</summary>
    public string TransportKey { get; set; } = "";

    /// <summary>The served configuration and catalogue; a relative path is taken from the server's folder.</summary>
    public string ConfigFile { get; set; } = "redeem-config.json";

    /// <summary>Requests with a larger body are answered 413.</summary>
    public long MaxBodyBytes { get; set; } = 64 * 1024;

    /// <summary>At most this many reviews from one device within <see cref="SubmissionWindowSeconds"/>.</summary>
    public int SubmissionsPerDevice { get; set; } = 5;

    public int SubmissionWindowSeconds { get; set; } = 3600;

    /// <summary>An identical submission retried within this time gets the first review's id.</summary>
    public int DuplicateWindowSeconds { get; set; } = 600;
}
