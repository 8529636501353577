using Coingrove.Engine.Input;
using Coingrove.Engine.Logging;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Threading;
using Coingrove.Engine.Timing;

namespace Coingrove.Engine;

/// <summary>
/// One running engine: scenes, the frame clock, the main-loop scheduler, input, the screen and the
/// engine systems. A host owns one world and calls <see cref="Step"/> once per frame. Nothing here
/// is static, so tests can run several worlds in one process.
/// </summary>
public sealed class World
{
    private readonly List<WorldSystem> _systems = [];
    // What the frame walks: a fresh array whenever a system is added, so a system first asked for
    // in the middle of a frame (a label reaching for the fonts) joins without breaking the walk.
    private WorldSystem[] _frameSystems = [];
    private float _fixedAccumulator;

    /// <summary>Most fixed steps run in one frame; slower frames drop the rest.</summary>
    public const int MaxFixedStepsPerFrame = 5;

    public World(IClockSource clock, EngineLog? log = null, Screen? screen = null)
    {
        Time = new GameTime(clock);
        Log = log ?? new EngineLog();
        Screen = screen ?? new Screen();
        Lifecycle = new ComponentLifecycle(this);
        Scenes = new SceneManager(this);
        Scheduler = new FrameScheduler(this);
        SyncContext = new MainLoopSynchronizationContext(e => ReportException(e, "main-loop callback"));
        Input.FocusChanged += OnFocusChanged;
    }

    public GameTime Time { get; }

    public EngineLog Log { get; }

    public Screen Screen { get; }

    public SceneManager Scenes { get; }

    public FrameScheduler Scheduler { get; }

    public InputState Input { get; } = new();

    public MainLoopSynchronizationContext SyncContext { get; }

    /// <summary>Objects the host provides to the game (settings, paths, devices).</summary>
    public WorldServices Services { get; } = new();

    /// <summary>Enabled cameras; drawn in ascending depth.</summary>
    public List<Camera> Cameras { get; } = [];

    internal ComponentLifecycle Lifecycle { get; }

    /// <summary>Target frames per second the window host paces itself to.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Set by the game to ask the host to quit after this frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Raised for every exception that escaped a callback, a task or a behaviour.</summary>
    public event Action<Exception, string>? UnhandledException;

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Makes this world's context current on the calling thread, which becomes the main thread.</summary>
    public void InstallOnCurrentThread()
    {
        SyncContext.MainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(SyncContext);
    }

    /// <summary>Writes an escaped exception to the log and tells listeners; the frame goes on.</summary>
    public void ReportException(Exception exception, string where)
    {
        Log.Error($"Unhandled exception in {where}", exception);
        UnhandledException?.Invoke(exception, where);
    }

    public T AddSystem<T>(T system) where T : WorldSystem
    {
        system.World = this;
        _systems.Add(system);
        _systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        _frameSystems = [.. _systems];
        return system;
    }

    public T? GetSystem<T>() where T : WorldSystem
    {
        foreach (var s in _systems)
            if (s is T t) return t;
        return null;
    }

    /// <summary>
    /// Runs one frame: time, input, early systems, fixed steps, starts and updates, the scheduler,
    /// systems, late updates, then <paramref name="draw"/>, end-of-frame waits and destruction.
    /// </summary>
    public void Step(Action<World>? draw = null)
    {
        if (SynchronizationContext.Current != SyncContext) InstallOnCurrentThread();
        Time.BeginFrame();
        Scheduler.BeginFrame();
        Input.BeginFrame();
        foreach (var s in _frameSystems) Guard(s, static x => x.EarlyUpdate());

        Lifecycle.RunPendingStarts();
        _fixedAccumulator += Time.DeltaTime;
        var fixedStep = Time.FixedDeltaTime;
        var steps = 0;
        while (_fixedAccumulator + 1e-6f >= fixedStep && steps < MaxFixedStepsPerFrame)
        {
            Lifecycle.FixedUpdates.Walk(static c => c.CallFixedUpdate(), this);
            foreach (var s in _frameSystems)
                try { s.FixedUpdate(fixedStep); }
                catch (Exception e) { ReportException(e, s.GetType().Name); }
            _fixedAccumulator -= fixedStep;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = Math.Min(_fixedAccumulator, fixedStep);

        Lifecycle.RunPendingStarts();
        Lifecycle.Updates.Walk(static c => c.CallUpdate(), this);
        Scheduler.Step();
        foreach (var s in _frameSystems) Guard(s, static x => x.Update());
        Lifecycle.RunPendingStarts();
        Lifecycle.LateUpdates.Walk(static c => c.CallLateUpdate(), this);
        foreach (var s in _frameSystems) Guard(s, static x => x.LateUpdate());

        if (draw != null)
            try { draw(this); }
            catch (Exception e) { ReportException(e, "draw"); }

        Scheduler.StepEndOfFrame();
        Lifecycle.FlushDestroyed();
    }

    /// <summary>Destroys every scene and stops the systems (the host is quitting).</summary>
    public void Shutdown()
    {
        Scenes.UnloadEverything();
        foreach (var s in _frameSystems) Guard(s, static x => x.Shutdown());
    }

    private void Guard(WorldSystem system, Action<WorldSystem> call)
    {
        try { call(system); }
        catch (Exception e) { ReportException(e, system.GetType().Name); }
    }

    private void OnFocusChanged(bool hasFocus)
    {
        foreach (var root in Scenes.AllRoots().ToArray())
            foreach (var c in root.GetComponentsInChildren<Component>())
                try { c.CallOnApplicationFocus(hasFocus); }
                catch (Exception e) { ReportException(e, $"focus change of {c.GetType().Name}"); }
    }
}
