using System.Globalization;
using Coingrove.Engine;
using Coingrove.Engine.Threading;
using Coingrove.Game.Extra.Utils;
using Coingrove.Game.Settings;
using Hearth;

namespace Coingrove.Game.Extra.NTP;

/// <summary>
/// The clock every daily limit and offline reward trusts: it asks the time servers of the settings
/// ("TimeServers", "host[:port]") over SNTP and keeps their time running with the device's
/// monotonic count, so a stalled frame or a changed device date cannot move it. When no server
/// answers it runs on the device's date, and <see cref="Synced"/> stays false. A device date that
/// jumps against the count (the machine slept, or the player set the date) puts the clock in doubt:
/// it is no longer synchronised until a server answers again.
/// </summary>
public sealed class NTPManager : INTP, INTPInternal, IDisposable
{
    /// <summary>How long a server has to answer, in milliseconds.</summary>
    public const int REQUEST_TIMEOUT = 100;

    /// <summary>How long a server's name lookup may take, in milliseconds; a hung resolver counts as a failed server.</summary>
    public const int LOOKUP_TIMEOUT = 2000;

    /// <summary>The device date moving this many seconds against the count between two ticks is a jump.</summary>
    public const double JumpSeconds = 5;

    private readonly World _world;
    private readonly GameSettings _settings;
    private readonly IDeviceClock _device;
    private readonly Action _onSecond;
    private readonly Dictionary<string, string> _lastProblem = [];
    private readonly CancellationTokenSource _quitting = new();
    private bool _ticking;
    private TaskCompletionSource<bool>? taskComplete;
    private bool _inRequest;
    private bool _quit;
    private bool _started;
    private bool _watching;
    private bool _jumpedDuringAttempt;
    private DateTime _startTime;
    private long _startStamp;
    private double _startElapsed;
    private double _watchElapsed;
    private DateTime _watchDate;

    public NTPManager(World world, GameSettings settings, IDeviceClock? deviceClock = null)
    {
        _world = world;
        _settings = settings;
        _device = deviceClock ?? DeviceClock.FollowingFrames(world.Time.Source, DateTime.UtcNow);
        _onSecond = OnSecond;
    }

    public bool Synced { get; private set; }

    public DateTime Time => _started ? _startTime.AddSeconds(SecondsRunning) : DateTime.MinValue;

    public long Timestamp => _started ? _startStamp + SecondsRunning : 0;

    /// <summary>Fires once a second while the clock runs, with the current <see cref="Timestamp"/>.</summary>
    public event Action<long>? SecondTicked;

    /// <summary>True while a synchronisation attempt is running.</summary>
    public bool InRequest => _inRequest;

    /// <summary>Whole seconds since the clock was last started, by the monotonic count.</summary>
    private long SecondsRunning => (long)Math.Floor(Math.Max(0, _device.ElapsedSeconds - _startElapsed) + 1e-6);

    private Engine.Logging.EngineLog Log => _world.Log;

    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
        if (_quit) return;
        _quit = true;
        _quitting.Cancel();
        _quitting.Dispose();
        StopTick();
    }

    public void Dispose() => Quit();

    /// <summary>
    /// Starts an attempt over the servers in order. The task yields true as soon as one answers and
    /// false as soon as the first one fails, while the attempt goes on with the rest. While an attempt
    /// runs, another call starts nothing and yields true at once.
    /// </summary>
    public Task<bool> Sync()
    {
        if (_inRequest) return Task.FromResult(true);
        if (_quit) return Task.FromResult(false);
        _inRequest = true;
        var caller = taskComplete = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        Attempt(caller).Forget(_world, "network time sync");
        return caller.Task;
    }

    private async Task Attempt(TaskCompletionSource<bool> caller)
    {
        Log.Debug("SyncTime----");
        var quitting = _quitting.Token;
        try
        {
            foreach (var server in Servers())
            {
                Log.Debug("SyncTime start --- " + server);
                var reply = await SntpClient.AskAsync(server, TimeSpan.FromMilliseconds(LOOKUP_TIMEOUT), TimeSpan.FromMilliseconds(REQUEST_TIMEOUT), quitting);
                if (_quit) return;
                Log.Debug($"SyncTime end --- {server} {(reply.IsAnswer ? "True" : "False")}");
                if (reply.IsAnswer && _jumpedDuringAttempt)
                {
                    // The answer may tell the time from before the jump: the attempt that follows asks again.
                    Log.Debug($"Time server {server} answered, but the device clock jumped while it was asked; asking again");
                    return;
                }
                if (reply.IsAnswer)
                {
                    Answered(server, reply.Time);
                    _inRequest = false;
                    caller.TrySetResult(true);
                    return;
                }
                Failed(server, reply.Problem!);
                if (caller.Task.IsCompleted) continue;
                // The caller hears now; so that it finds a time to read, a clock that never ran starts on the device's date.
                if (!_started) StartOnDeviceTime();
                caller.TrySetResult(false);
            }
            // Nobody answered. A synchronised clock runs on; any other runs on the device's date.
            if (!Synced) StartOnDeviceTime();
        }
        catch (OperationCanceledException) when (_quit)
        {
            // Quitting: the attempt ends here.
        }
        finally
        {
            _inRequest = false;
            caller.TrySetResult(false);
            if (_jumpedDuringAttempt && !_quit)
            {
                _jumpedDuringAttempt = false;
                Sync().Forget(_world, "network time sync after a clock jump");
            }
        }
    }

    private List<TimeServerAddress> Servers()
    {
        var servers = new List<TimeServerAddress>();
        foreach (var entry in _settings.TimeServers ?? [])
        {
            if (TimeServerAddress.TryParse(entry, out var address, out var error)) servers.Add(address);
            else Failed(new TimeServerAddress(entry ?? "", 0), $"TimeServers in settings.json: {error}; skipped");
        }
        if (servers.Count == 0 && !_lastProblem.ContainsKey(""))
        {
            _lastProblem[""] = "none";
            Log.Warning("No time servers are set (TimeServers in settings.json is empty): the clock runs on the device's date.");
        }
        return servers;
    }

    private void Answered(TimeServerAddress server, DateTime time)
    {
        var moved = _started ? (time - Time).TotalSeconds : 0;
        StartTick(true, time);
        _lastProblem.Remove(server.ToString());
        var note = Math.Abs(moved) >= JumpSeconds ? string.Create(CultureInfo.InvariantCulture, $"; the clock moved {moved:+0;-0} s") : "";
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Network time synced from {server}: {Timestamp} ({time:yyyy-MM-dd HH:mm:ss.fff} UTC){note}"));
    }

    /// <summary>Each server's failure is logged once at warning; the same failure again is a debug line.</summary>
    private void Failed(TimeServerAddress server, string problem)
    {
        var key = server.ToString();
        if (_lastProblem.TryGetValue(key, out var last) && last == problem)
        {
            Log.Debug($"Time server {key} failed again: {problem}");
            return;
        }
        _lastProblem[key] = problem;
        Log.Warning($"Time server {key} failed: {problem}");
    }

    private void StartOnDeviceTime()
    {
        var first = !_started || Synced;
        StartTick(false, _device.UtcNow);
        var line = string.Create(CultureInfo.InvariantCulture, $"No time server has answered yet: the clock runs on the device's date, unsynchronised, from {Timestamp} ({_startTime:yyyy-MM-dd HH:mm:ss} UTC)");
        if (first) Log.Info(line);
        else Log.Debug(line);
    }

    /// <summary>Starts the clock from <paramref name="time"/>; it then runs with the device's monotonic count.</summary>
    private void StartTick(bool synced, DateTime time)
    {
        _startTime = time;
        _startStamp = time.GetUTCTimeStamp(true);
        _startElapsed = _device.ElapsedSeconds;
        Synced = synced;
        _started = true;
        // The watch for date jumps starts with the clock and then runs on by itself: a restart must
        // not hide a jump that happened while a server was being asked.
        if (!_watching)
        {
            _watchElapsed = _startElapsed;
            _watchDate = _device.UtcNow;
            _watching = true;
        }
        // A new one-second tick replaces the old, so two starts never tick twice.
        StopTick();
        _world.Scheduler.AddTicker(_onSecond, 1.0);
        _ticking = true;
    }

    private void StopTick()
    {
        if (!_ticking) return;
        _world.Scheduler.RemoveFrameCallback(_onSecond);
        _ticking = false;
    }

    private void OnSecond()
    {
        if (_quit) return;
        WatchForJump();
        SecondTicked?.Invoke(Timestamp);
    }

    private void WatchForJump()
    {
        var elapsed = _device.ElapsedSeconds;
        var date = _device.UtcNow;
        var drift = (date - _watchDate).TotalSeconds - (elapsed - _watchElapsed);
        _watchElapsed = elapsed;
        _watchDate = date;
        if (Math.Abs(drift) < JumpSeconds) return;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"The device date moved {drift:+0;-0} s against the running clock (the machine slept or the date was set): synchronising again"));
        // The count may have stood still while the machine slept: until a server answers, the clock is in doubt.
        Synced = false;
        if (_inRequest) _jumpedDuringAttempt = true;
        else Sync().Forget(_world, "network time sync after a clock jump");
    }
}
