using Coingrove.CommandLine;
using Coingrove.Engine;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Timing;
using Coingrove.Game.Extra.Providers;
using Coingrove.Game.Sdk;
using Coingrove.Hosting;
using Coingrove.Scenarios;
using Coingrove.Testing;

namespace Coingrove.Scenarios.Tests.Fixtures;

/// <summary>
/// The real game on the headless host, in a fresh temporary data folder, on a clock the test
/// controls, asking a local time server of ours (never the internet) unless told not to. Errors in
/// the engine log fail the test when it disposes the game.
/// </summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly DirectoryInfo _dataDir;
    private readonly bool _ownsDataDir;

    /// <param name="dataDir">The data folder; a fresh temporary one by default.</param>
    /// <param name="localTimeServer">Start a local time server for the game to ask.</param>
    /// <param name="backend">Another backend than the headless one (the window, for tests that need it).</param>
    public HeadlessGame(string? dataDir = null, bool localTimeServer = true, Engine.Backend.IPlatformBackend? backend = null)
    {
        // A folder the test gives is the test's to keep (a second game may boot on it); a temporary one is ours.
        _ownsDataDir = dataDir == null;
        _dataDir = dataDir != null ? Directory.CreateDirectory(dataDir) : Directory.CreateTempSubdirectory("coingrove-test-");
        Host = new GameHost(backend ?? new HeadlessBackend(), Clock, _dataDir.FullName, LogLevel.Debug, extraSink: Log, consoleLog: false);
        _escaped = new EscapedErrors(Host.World);
        // Without the local server a test names its servers itself; it gets none until it does.
        if (localTimeServer) TimeServer = LocalTimeServer.StartFor(Host);
        else Host.Settings.TimeServers = [];
    }

    /// <summary>The SNTP server the game asks, on 127.0.0.1; null when the test asked for none.</summary>
    public LocalTimeServer? TimeServer { get; }

    public ManualClockSource Clock { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public GameHost Host { get; }

    public World World => Host.World;

    public string DataFolder => _dataDir.FullName;

    private readonly EscapedErrors _escaped;

    /// <summary>Errors that escaped so far; a test that provokes some clears them.</summary>
    public List<string> Errors => _escaped.List;

    /// <summary>
    /// Points the game at a redeem server that is not there, so the cash service never opens and
    /// no cash offer pops its panel over the tree: for tests of play that are not about cash. Call before booting.
    /// </summary>
    public HeadlessGame WithoutCashOffers()
    {
        Host.Settings.RedeemServerAddress = ClosedRedeemServer();
        return this;
    }

    /// <summary>An address on loopback where nothing listens.</summary>
    public static string ClosedRedeemServer()
    {
        var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        probe.Start();
        var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return $"http://127.0.0.1:{port}";
    }

    /// <summary>
    /// The pop-ups the game shows by itself as it starts, closed as a player closes them: waits
    /// (in real time) for the cash service to open, and when the daily sign-in popped up then, taps
    /// its close button. For tests of play with the cash service open that are not about the sign-in.
    /// </summary>
    public HeadlessGame DismissStartPopups()
    {
        FramesUntilServed(() => CoreServices.Find<IFX>(World) is { FxReady: true } && World.Scenes.Find("UIGame") != null, "the cash service to open");
        Frames(1);
        if (World.Scenes.Find(DailyPage) == null) return this;
        var runner = RunScenario($$$"""{"steps": [{"wait": 0.5}, {"tap": "{{{DailyPage}}}//go_BtnClose"}, {"expect": {"node": "{{{DailyPage}}}", "exists": false, "within": 2}}]}""");
        Assert.True(runner.Status == StepStatus.Done, runner.Failure);
        return this;
    }

    /// <summary>The daily sign-in page, which pops up by itself as the cash service opens.</summary>
    public const string DailyPage = "UIRdmDaily";

    /// <summary>Boots scene 0 (the game's boot scene unless a scene is given).</summary>
    public HeadlessGame Boot(Action<Scene>? scene = null)
    {
        Host.Boot(scene);
        return this;
    }

    /// <summary>Waits until every save the game handed to its writer thread is on disk.</summary>
    public void FlushSaves() => Host.FlushSaves();

    public void Frames(int count)
    {
        for (var i = 0; i < count; i++) Host.Step();
    }

    /// <summary>Steps until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public void FramesUntil(Func<bool> condition, int maxFrames = 600, string? what = null)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Host.Step();
        }
        Assert.Fail($"Still waiting after {maxFrames} frames for {what ?? "the condition"}. Log tail:\n{string.Join("\n", Log.Lines.TakeLast(20))}");
    }

    /// <summary>
    /// Steps with a short real pause between frames until the condition holds: for what waits on
    /// a real server (the embedded redeem server answers over loopback HTTP).
    /// </summary>
    public void FramesUntilServed(Func<bool> condition, string what, double seconds = 30)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > deadline) Assert.Fail($"Still waiting after {seconds} s for {what}. Log tail:\n{string.Join("\n", Log.Lines.TakeLast(20))}");
            Host.Step();
            Thread.Sleep(2);
        }
    }

    public Node Find(string path) => World.Scenes.Find(path) ?? throw new Xunit.Sdk.XunitException($"No node at '{path}'.");

    /// <summary>Runs a scenario (JSON text) to its end; returns the runner for its status and failure.</summary>
    public ScenarioRunner RunScenario(string json, int maxFrames = 10_000)
    {
        var runner = new ScenarioRunner(ScenarioParser.Parse(json, "test", DataFolder), Host);
        for (var i = 0; i < maxFrames && runner.Tick() == StepStatus.Running; i++) Host.Step();
        return runner;
    }

    public void Dispose()
    {
        Host.Dispose();
        TimeServer?.Dispose();
        if (_ownsDataDir)
        {
            try { _dataDir.Delete(true); }
            catch (IOException) { }
        }
        _escaped.AssertNone();
    }
}
