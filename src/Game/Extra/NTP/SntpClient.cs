using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Coingrove.Game.Extra.NTP;

/// <summary>
/// One question to one time server: look its name up off the main loop within a time limit, send
/// the request from a socket connected to the server (so datagrams from anywhere else never
/// arrive), and wait for the reply that answers it. Every failure comes back as a reason, not an
/// exception; only cancellation is thrown.
/// </summary>
public static class SntpClient
{
    public static async Task<SntpReply> AskAsync(TimeServerAddress server, TimeSpan lookupTimeout, TimeSpan replyTimeout, CancellationToken cancel)
    {
        try
        {
            var address = await LookUp(server.Host, lookupTimeout, cancel).ConfigureAwait(false);
            if (address == null) return SntpReply.Rejected("the name has no IPv4 address");
            using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
            await socket.ConnectAsync(new IPEndPoint(address, server.Port), cancel).ConfigureAwait(false);
            var nonce = NewNonce();
            await socket.SendAsync(SntpPacket.Request(nonce), SocketFlags.None, cancel).ConfigureAwait(false);
            return await Receive(socket, nonce, replyTimeout, cancel).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (cancel.IsCancellationRequested)
        {
            throw;
        }
        catch (TimeoutException)
        {
            return SntpReply.Rejected($"the name lookup took longer than {lookupTimeout.TotalMilliseconds:0} ms");
        }
        catch (SocketException e)
        {
            return SntpReply.Rejected($"{Describe(e.SocketErrorCode)} ({e.Message})");
        }
        catch (Exception e) when (e is IOException or ArgumentException or InvalidOperationException)
        {
            return SntpReply.Rejected(e.Message);
        }
    }

    private static async Task<IPAddress?> LookUp(string host, TimeSpan timeout, CancellationToken cancel)
    {
        if (IPAddress.TryParse(host, out var literal)) return literal.AddressFamily == AddressFamily.InterNetwork ? literal : null;
        // A resolver that hangs must not hold the game: the lookup is abandoned after the time limit.
        var addresses = await Dns.GetHostAddressesAsync(host, AddressFamily.InterNetwork, cancel).WaitAsync(timeout, cancel).ConfigureAwait(false);
        return addresses.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork);
    }

    private static async Task<SntpReply> Receive(Socket socket, ulong nonce, TimeSpan timeout, CancellationToken cancel)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        deadline.CancelAfter(timeout);
        // Room for replies with extension fields; only the first 48 bytes are read.
        var buffer = new byte[512];
        var ignored = 0;
        while (true)
        {
            int length;
            try
            {
                length = await socket.ReceiveAsync(buffer, SocketFlags.None, deadline.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
            {
                var wait = $"{timeout.TotalMilliseconds:0} ms";
                return SntpReply.Rejected(ignored == 0
                    ? $"no reply within {wait}"
                    : $"no reply to our request within {wait} ({ignored} datagram(s) that did not answer it ignored)");
            }
            var reply = SntpPacket.Read(buffer.AsSpan(0, length), nonce);
            if (reply.Kind != SntpReplyKind.Unmatched) return reply;
            ignored++;
        }
    }

    private static ulong NewNonce()
    {
        Span<byte> bytes = stackalloc byte[8];
        ulong nonce;
        do
        {
            RandomNumberGenerator.Fill(bytes);
            nonce = BitConverter.ToUInt64(bytes);
        }
        while (nonce == 0);
        return nonce;
    }

    private static string Describe(SocketError error) => error switch
    {
        SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => "the name lookup failed",
        SocketError.ConnectionRefused or SocketError.ConnectionReset => "nothing answers on that port",
        SocketError.NetworkUnreachable or SocketError.HostUnreachable => "the network does not reach it",
        _ => error.ToString(),
    };
}
