using Coingrove.Engine;
using Coingrove.Engine.Backend;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;
using Coingrove.Game.Data;
using Coingrove.Game.Data.Transfer;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Settings;
using Coingrove.Wiring;

namespace Coingrove.Hosting;

/// <summary>
/// One running game: a world on a clock, a backend (window or headless), the data folder, the
/// settings and the log. The window host and the headless host are this class with a different
/// backend and clock; tests and the scenario runner drive it frame by frame. It holds the data
/// folder's lock for its whole life (see <see cref="DataFolderLock"/>).
/// </summary>
public sealed class GameHost : IDisposable
{
    public const string LogFileName = "coingrove.log";

    private readonly DataFolderLock _lock;
    private readonly FileLogSink _fileLog;
    private readonly Action<World> _draw;
    private readonly bool _sizeFromFlag;
    private DesktopWindowKeeper? _desktop;
    private bool _quit;

    /// <exception cref="DataFolderInUseException">Another game runs on the data folder.</exception>
    /// <exception cref="DataFolderBlockedException">Something in the data folder is in the way and cannot be moved.</exception>
    public GameHost(IPlatformBackend backend, IClockSource clock, string dataFolder, LogLevel? logLevel = null, Size? window = null, ILogSink? extraSink = null, bool consoleLog = true)
    {
        Backend = backend;
        _draw = backend.Draw;
        _sizeFromFlag = window is not null;
        Paths = new GamePaths(dataFolder);
        Directory.CreateDirectory(Paths.DataFolder);
        // The lock comes first: a second game must not touch the log or the saves of the first.
        _lock = DataFolderLock.Acquire(Paths.DataFolder);
        try
        {
            Log = new EngineLog();
            if (consoleLog) Log.AddSink(new ConsoleLogSink());
            var logPath = Paths.InData(LogFileName);
            var logNote = DataFolderEntry.MoveAsideIfOdd(logPath, DateTime.UtcNow);
            _fileLog = new FileLogSink(RotatedLog(logPath));
            Log.AddSink(_fileLog);
            if (extraSink != null) Log.AddSink(extraSink);
            if (logNote != null) Log.Warning(logNote);
            // An import cut short by a crash is finished or undone before anything reads the save.
            if (SaveTransfer.RecoverInterruptedImport(Paths.DataFolder) is { } importNote) Log.Warning(importNote);

            Settings = SettingsStore.LoadOrCreate(Paths.DataFolder, Log);
            Log.MinimumLevel = logLevel ?? (EngineLog.TryParseLevel(Settings.LogLevel, out var l) ? l : LogLevel.Info);
            var size = window ?? new Size(Settings.WindowWidth, Settings.WindowHeight);
            World = new World(clock, Log, new Screen(size.Width, size.Height));
            // The headless host's device clock runs with its frames, so fast runs keep a consistent clock.
            DeviceClock = backend is HeadlessBackend ? DeviceClock.FollowingFrames(clock, DateTime.UtcNow) : DeviceClock.System();
            World.Services.Set<IDeviceClock>(DeviceClock);
            World.InstallOnCurrentThread();
            World.UnhandledException += OnUnhandledException;
        }
        catch
        {
            _lock.Dispose();
            throw;
        }
    }

    /// <summary>Exceptions that escaped a behaviour, a callback or a task; any of them makes the run fail.</summary>
    public int UnhandledExceptions { get; private set; }

    /// <summary>
    /// Set when the game met something in the data folder that it cannot move out of its way: the
    /// run ends at once and the host exits 2 with this message.
    /// </summary>
    public string? DataFolderProblem { get; private set; }

    private void OnUnhandledException(Exception exception, string where)
    {
        UnhandledExceptions++;
        for (var e = exception; e != null; e = e.InnerException)
        {
            if (e is not DataFolderBlockedException blocked) continue;
            DataFolderProblem ??= blocked.Message;
            World.RequestQuit();
            return;
        }
    }

    /// <summary>Past this size the log is started afresh, the old one kept once as coingrove.log.1.</summary>
    public const long MaxLogBytes = 4 * 1024 * 1024;

    private static string RotatedLog(string path)
    {
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length > MaxLogBytes) File.Move(path, path + ".1", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Something is in the way of the old log; appending to the big log is better than no log.
        }
        return path;
    }

    /// <summary>A window size in pixels.</summary>
    public readonly record struct Size(int Width, int Height);

    public IPlatformBackend Backend { get; }

    public World World { get; }

    /// <summary>The device's date and monotonic count, as the network clock reads them; scenarios move it.</summary>
    public DeviceClock DeviceClock { get; }

    public EngineLog Log { get; }

    public GamePaths Paths { get; }

    public GameSettings Settings { get; }

    public InputInjector Input => _input ??= new InputInjector(World);

    private InputInjector? _input;

    /// <summary>Opens the window, wires the game and loads scene 0 (the boot scene, or the gallery when asked).</summary>
    public void Boot(Action<Scene>? galleryScene = null)
    {
        Log.Info($"Coingrove starting ({Backend.Name}); data folder {Paths.DataFolder}");
        Backend.Open(World, "Coingrove");
        if (Backend is IDesktopWindow desktop)
            _desktop = DesktopWindowKeeper.Install(World, desktop, Settings, Paths.DataFolder, _sizeFromFlag, Art.Recipes.WindowIcon.Cached(Paths.InData(GameWiring.ArtCacheFolder), Log.Warning));
        GameWiring.Install(World, Paths, Settings, wholeGame: galleryScene == null);
        if (galleryScene != null) World.Scenes.Register(0, "Gallery", galleryScene);
        World.Scenes.LoadScene(0);
    }

    /// <summary>Waits until every save the game handed to its writer thread is on disk (for a look at the files).</summary>
    public void FlushSaves()
    {
        if (Hearth.HearthCore.Main is { } core && core.World == World && core.Container.IsCreated<Game.Data.IPersist>()
            && core.Resolve<Game.Data.IPersist>() is Game.Data.PersistManager persist)
            persist.Flush();
    }

    /// <summary>Runs one frame: platform input, then the world's frame with drawing.</summary>
    public void Step()
    {
        var start = System.Diagnostics.Stopwatch.GetTimestamp();
        Backend.PollInput(World);
        World.Step(_draw);
        LastStepMilliseconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>How long the last frame's work took: input, update, draw and present, without the wait for the next frame.</summary>
    public double LastStepMilliseconds { get; private set; }

    public bool CloseRequested => Backend.CloseRequested || World.QuitRequested;

    /// <summary>
    /// Quits in the game's order: the game loses focus first (as a phone app does before it is
    /// closed, so the game can note when the player left), then the game scene is destroyed, then
    /// the boot objects, which close the core. The log's last line says how the run ended:
    /// "Quit cleanly", or "Quit after" <paramref name="ending"/> or the failures seen.
    /// </summary>
    public void Quit(string? ending = null)
    {
        if (_quit) return;
        _quit = true;
        Log.Info("Quitting");
        try
        {
            if (World.Input.HasFocus)
            {
                World.Input.Queue.Enqueue(Engine.Input.InputEvent.FocusChanged(false));
                World.Step();
            }
            World.Shutdown();
            World.SyncContext.RunPending();
        }
        catch (Exception e)
        {
            World.ReportException(e, "quitting");
        }
        try
        {
            StopHostedServers();
        }
        catch (Exception e)
        {
            World.ReportException(e, "stopping the hosted redeem server");
        }
        if (ending == null && UnhandledExceptions > 0) ending = $"{UnhandledExceptions} unhandled exception(s)";
        Log.Info(ending == null ? "Quit cleanly" : $"Quit after {ending}");
    }

    // The hosted redeem server may still be starting (it starts when the game first asks for it):
    // it is stopped before the log's last line, so nothing of it comes after that line.
    private void StopHostedServers()
    {
        // The main loop has ended: nothing is left to resume on it, so waiting here blocks no frame.
#pragma warning disable RS0030
        Task.Run(async () => await GameWiring.ShutdownAsync(World)).GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    public void Dispose()
    {
        Quit();
        RememberWindow();
        Backend.Dispose();
        _fileLog.Dispose();
        _lock.Dispose();
    }

    private void RememberWindow()
    {
        try
        {
            _desktop?.Remember();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be remembered: {e.Message}");
        }
    }

    /// <summary>Writes out the log's buffered lines (before a crash ends the process).</summary>
    public void FlushLog() => _fileLog.Flush();
}
