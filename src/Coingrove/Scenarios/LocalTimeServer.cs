using System.Net;
using System.Net.Sockets;
using Coingrove.Game.Extra.NTP;
using Coingrove.Hosting;

namespace Coingrove.Scenarios;

/// <summary>
/// A small SNTP server of ours on 127.0.0.1, for scenarios and tests, so they never reach the
/// internet. It answers with the time its clock function gives (for a host: the world's time of the
/// host's device clock, so a scenario's time away moves it too), and can be told to answer badly.
/// It serves on a thread of its own.
/// </summary>
public sealed class LocalTimeServer : IDisposable
{
    private static readonly TimeSpan s_farOff = TimeSpan.FromDays(3652);

    private readonly Socket _socket;
    private readonly Func<DateTime> _now;
    private readonly CancellationTokenSource _stop = new();
    private int _requests;
    private volatile TimeServerReply _reply;
    private long _offsetTicks;

    public LocalTimeServer(Func<DateTime> now)
    {
        _now = now;
        _socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        _socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)_socket.LocalEndPoint!).Port;
        var stop = _stop.Token;
        _ = Task.Run(() => Serve(stop));
    }

    /// <summary>Starts a server on the host's device clock and makes it the host's only time server.</summary>
    public static LocalTimeServer StartFor(GameHost host)
    {
        var server = new LocalTimeServer(() => host.DeviceClock.TrueUtcNow);
        host.Settings.TimeServers = [server.Address];
        host.Log.Info($"Local time server on {server.Address}");
        return server;
    }

    public int Port { get; }

    /// <summary>"127.0.0.1:PORT", as the TimeServers setting takes it.</summary>
    public string Address => $"127.0.0.1:{Port}";

    /// <summary>Requests received so far.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public TimeServerReply Reply
    {
        get => _reply;
        set => _reply = value;
    }

    /// <summary>Added to the time it answers: a server whose clock is off.</summary>
    public TimeSpan Offset
    {
        get => TimeSpan.FromTicks(Interlocked.Read(ref _offsetTicks));
        set => Interlocked.Exchange(ref _offsetTicks, value.Ticks);
    }

    /// <summary>
    /// When set, each reply is made at once (with the time then) but sent only when this completes:
    /// an answer that was on its way while something happened.
    /// </summary>
    public TaskCompletionSource? HoldReplies { get; set; }

    /// <summary>When set, the 8 bytes answered as the transmit time-stamp instead of the clock's time.</summary>
    public byte[]? FixedTransmit { get; set; }

    public void Dispose()
    {
        // Closing the socket ends the serving loop.
        _stop.Cancel();
        _socket.Dispose();
        _stop.Dispose();
    }

    private async Task Serve(CancellationToken stop)
    {
        var buffer = new byte[512];
        EndPoint anyone = new IPEndPoint(IPAddress.Any, 0);
        while (!stop.IsCancellationRequested)
        {
            SocketReceiveFromResult received;
            try
            {
                received = await _socket.ReceiveFromAsync(buffer, SocketFlags.None, anyone, stop).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException)
            {
                return;
            }
            catch (SocketException)
            {
                continue;
            }
            Interlocked.Increment(ref _requests);
            if (received.ReceivedBytes < SntpPacket.Length) continue;
            try
            {
                await Answer(buffer.AsMemory(0, SntpPacket.Length).ToArray(), received.RemoteEndPoint, stop).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                if (stop.IsCancellationRequested) return;
            }
        }
    }

    private async Task Answer(byte[] request, EndPoint client, CancellationToken stop)
    {
        var now = _now() + Offset;
        var mode = _reply;
        switch (mode)
        {
            case TimeServerReply.Silent:
                return;
            case TimeServerReply.UnmatchedFirst:
                var stranger = Build(request, now + s_farOff);
                stranger[SntpPacket.OriginateOffset] ^= 0xFF;
                await _socket.SendToAsync(stranger, SocketFlags.None, client, stop).ConfigureAwait(false);
                break;
            case TimeServerReply.ForeignFirst:
                using (var other = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp))
                {
                    other.Bind(new IPEndPoint(IPAddress.Loopback, 0));
                    await other.SendToAsync(Build(request, now + s_farOff), SocketFlags.None, client, stop).ConfigureAwait(false);
                }
                break;
        }
        var reply = Build(request, now);
        switch (mode)
        {
            case TimeServerReply.Short:
                reply = reply[..20];
                break;
            case TimeServerReply.WrongMode:
                reply[0] = (byte)((reply[0] & ~0x7) | 5);
                break;
            case TimeServerReply.ZeroTransmit:
                reply.AsSpan(SntpPacket.OFF_TIME, 8).Clear();
                break;
            case TimeServerReply.Unsynchronised:
                reply[0] |= 0xC0;
                break;
            case TimeServerReply.KissOfDeath:
                reply[1] = 0;
                "RATE"u8.CopyTo(reply.AsSpan(12));
                break;
        }
        if (HoldReplies is { } hold) await hold.Task.WaitAsync(stop).ConfigureAwait(false);
        await _socket.SendToAsync(reply, SocketFlags.None, client, stop).ConfigureAwait(false);
    }

    /// <summary>A server reply to <paramref name="request"/> at <paramref name="time"/>, carrying the request's number back.</summary>
    private byte[] Build(byte[] request, DateTime time)
    {
        var reply = new byte[SntpPacket.Length];
        reply[0] = (byte)((request[0] & 0x38) | SntpPacket.ServerMode);
        reply[1] = 1;
        reply[2] = request[2];
        reply[3] = 0xEC;
        "LOCL"u8.CopyTo(reply.AsSpan(12));
        NtpTimestamp.Write(time, reply.AsSpan(16));
        request.AsSpan(SntpPacket.OFF_TIME, 8).CopyTo(reply.AsSpan(SntpPacket.OriginateOffset));
        NtpTimestamp.Write(time, reply.AsSpan(32));
        if (FixedTransmit is { Length: 8 } fixedStamp) fixedStamp.CopyTo(reply.AsSpan(SntpPacket.OFF_TIME));
        else NtpTimestamp.Write(time, reply.AsSpan(SntpPacket.OFF_TIME));
        return reply;
    }
}
