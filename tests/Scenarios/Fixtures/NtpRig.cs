using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Settings;

namespace Coingrove.Scenarios.Tests.Fixtures;

/// <summary>
/// The network clock alone in a world on a hand-set frame clock, with local time servers of ours
/// (and closed ports, where nothing answers) as its servers.
/// </summary>
internal sealed class NtpRig : IDisposable
{
    public NtpRig()
    {
        World = new World(Clock);
        World.InstallOnCurrentThread();
        World.Log.MinimumLevel = LogLevel.Debug;
        World.Log.AddSink(Log);
        Device = DeviceClock.FollowingFrames(Clock, new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc));
        Ntp = new NTPManager(World, Settings, Device);
    }

    public ManualClockSource Clock { get; } = new();

    public World World { get; }

    public MemoryLogSink Log { get; } = new();

    public DeviceClock Device { get; }

    public GameSettings Settings { get; } = new();

    public NTPManager Ntp { get; }

    /// <summary>A local time server answering the device clock's world time.</summary>
    public LocalTimeServer Server()
    {
        var server = new LocalTimeServer(() => Device.TrueUtcNow);
        _servers.Add(server);
        return server;
    }

    private readonly List<LocalTimeServer> _servers = [];

    /// <summary>Makes these the servers of the TimeServers setting, in order.</summary>
    public void Use(params string[] servers) => Settings.TimeServers = [.. servers];

    /// <summary>"127.0.0.1:PORT" of a port nothing listens on.</summary>
    public static string ClosedPort()
    {
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        return $"127.0.0.1:{((IPEndPoint)socket.LocalEndPoint!).Port}";
    }

    /// <summary>Steps frames (as the main loop does, so continuations run) until the task ends; a few real seconds at most.</summary>
    public T Await<T>(Task<T> task)
    {
        StepUntil(() => task.IsCompleted, "the task");
        return task.GetAwaiter().GetResult();
    }

    public void StepUntil(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(10)) Assert.Fail($"Still waiting for {what}. Log:\n{string.Join("\n", Log.Lines.TakeLast(20))}");
            World.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>Runs frames covering <paramref name="seconds"/> of the frame clock, at 1/60 s each.</summary>
    public void Run(double seconds)
    {
        for (var i = 0; i < Math.Round(seconds * 60); i++) World.Step();
    }

    public int Lines(string text) => Log.Lines.Count(l => l.Contains(text, StringComparison.Ordinal));

    public void Dispose()
    {
        Ntp.Quit();
        foreach (var s in _servers) s.Dispose();
    }
}
