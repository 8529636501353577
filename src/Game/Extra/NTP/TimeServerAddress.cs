/*
 * Turns "host[:port]" text into a host and port pair and back. TryParse splits at the colon,
 * checks the port first and the host last, and fills the address only when both pass; each failure
 * leaves it at default and puts a reason in the error. The constructor itself checks nothing.
 */
using System.Globalization;

namespace Coingrove.Game.Extra.NTP;

/// <summary>A time server as written in the settings and on the command line: "host[:port]", port 123 by default.</summary>
public readonly record struct TimeServerAddress(string Host, int Port)
{
    public const int DefaultPort = 123;

    /// <summary>Reads "host" or "host:port"; on failure <paramref name="error"/> says what was wrong.</summary>
    public static bool TryParse(string? text, out TimeServerAddress address, out string? error)
    {
        address = default;
        var value = text?.Trim() ?? "";
        if (value.Length == 0) return Fail(out error, "a time server needs a host name or an IPv4 address");
        var host = value;
        var port = DefaultPort;
        var colon = value.IndexOf(':', StringComparison.Ordinal);
        if (colon >= 0)
        {
            // A second colon, as in "::1", is refused before the split, so the port part below
            // holds no colon.
            if (value.IndexOf(':', colon + 1) >= 0)
                return Fail(out error, $"'{value}' is not host[:port] (the time client speaks IPv4, so IPv6 addresses are not taken)");
            host = value[..colon];
            // NumberStyles.None takes digits alone: "host:", "host:+123" and "host: 123" fail
            // here, as do 0 and 65536.
            if (!int.TryParse(value[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out port) || port is < 1 or > 65535)
                return Fail(out error, $"'{value}' has no port from 1 to 65535 after the colon");
        }
        // Also catches an empty host, as in ":123".
        if (Uri.CheckHostName(host) is not (UriHostNameType.Dns or UriHostNameType.IPv4))
            return Fail(out error, $"'{host}' is not a host name or an IPv4 address");
        address = new TimeServerAddress(host, port);
        error = null;
        return true;
    }

    public override string ToString() => $"{Host}:{Port.ToString(CultureInfo.InvariantCulture)}";

    private static bool Fail(out string? error, string message)
    {
        error = message;
        return false;
    }
}
