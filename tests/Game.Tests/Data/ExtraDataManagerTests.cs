/*
 * Checks how the player's switches and time stamps are started, saved and applied, with recorders
 * for sound and vibration and a clock the test drives by hand. Start finishes while the clock
 * synchronisation is still pending. A test then settles it with Clock.Answer or Clock.Fail and
 * calls World.Step, which runs the waiting continuation that saves the stamps. Without that step
 * the stamps on disk stay as they were.
 */
using Coingrove.Game.Data;
using Coingrove.Game.Data.Entities;
using Coingrove.Game.Extra.Audio;
using Coingrove.Game.Extra.NTP;
using Coingrove.Game.Extra.Vibration;

namespace Coingrove.Game.Tests.Data;

public sealed class ExtraDataManagerTests : IDisposable
{
    private readonly SaveFolder _folder = new();
    private readonly (IAudio Service, CallRecorder Recorder) _audio = CallRecorder.Create<IAudio>();
    private readonly (IVibration Service, CallRecorder Recorder) _vibration = CallRecorder.Create<IVibration>();
    private readonly Clock _clock = new();

    /// <summary>
    /// The world becomes this thread's synchronization context, so work that resumes after the
    /// clock waits for Step instead of running on its own.
    /// </summary>
    public ExtraDataManagerTests() => _folder.World.InstallOnCurrentThread();

    public void Dispose()
    {
        // The context belongs to the thread, not to the test, so it is removed before the runner
        // uses the thread again.
        SynchronizationContext.SetSynchronizationContext(null);
        _folder.Dispose();
    }

    private ExtraDataManager Start(IPersist? persist = null)
    {
        var extra = new ExtraDataManager(persist ?? _folder.NewPersist(), _audio.Service, _vibration.Service, _clock, _folder.World);
        // Result blocks, so Start must not wait for the clock: the test answers it only after this
        // returns. A null result means no error.
        Assert.Null(extra.Start().Result);
        return extra;
    }

    /// <summary>
    /// Loads through a new persist manager, so the values come from disk and not from the manager
    /// under test.
    /// </summary>
    private ExtraEntity Saved() => _folder.NewPersist().Load<ExtraEntity>("ExtraEntity", new BinarySerializer())!;

    [Fact]
    public void A_first_launch_saves_a_record_with_every_switch_on_before_the_time_is_recorded()
    {
        var extra = Start();

        // Read before the clock answers, hence the last stamp of 0 below.
        var saved = Saved();
        Assert.Equal((true, true, true, true, 1, 0L), (saved.Audio, saved.Music, saved.Vibration, saved.FirstPlay, saved.ActiveDay, saved.LastTimeStamp));
        Assert.Equal(36, extra.UUID.Length);
        // The services take a mute flag, the reverse of the switch: on is sent as False.
        Assert.Equal(["SetSoundMute(False)", "SetMusicMute(False)"], _audio.Recorder.Calls);
        Assert.Equal(["SetMute(False)"], _vibration.Recorder.Calls);

        _clock.Answer(1000);
        _folder.World.Step();

        Assert.Equal((1000L, 1000L), (Saved().FirstTimeStamp, Saved().LastTimeStamp));
        Assert.True(extra.FirstPlay);
    }

    [Fact]
    public void A_later_launch_keeps_the_first_stamp_and_moves_the_last()
    {
        Start();
        _clock.Answer(1000);
        _folder.World.Step();

        // Calls Sync again, which gives the shared clock a new pending task, so it can be answered
        // a second time with 5000.
        var extra = Start();
        _clock.Answer(5000);
        _folder.World.Step();

        Assert.False(extra.FirstPlay);
        Assert.Equal((1000L, 5000L), (extra.FirstTimeStamp, extra.LastTimeStamp));
        Assert.Equal((1000L, 5000L), (Saved().FirstTimeStamp, Saved().LastTimeStamp));
    }

    [Fact]
    public void A_failed_synchronisation_records_the_clock_as_it_stands()
    {
        Start();
        _clock.Fail(777);
        _folder.World.Step();

        Assert.Equal(777, Saved().LastTimeStamp);
    }

    [Fact]
    public void Switches_are_saved_applied_and_restored_on_the_next_start()
    {
        var extra = Start();
        // Start has already applied the switches, and those calls would mix with the ones checked
        // below.
        _audio.Recorder.Calls.Clear();
        _vibration.Recorder.Calls.Clear();

        extra.SetAudio(false);
        extra.SwitchMusic();
        // The argument here is the mute state, unlike that of SetAudio: true sends SetMute(True)
        // and leaves CanVibration false.
        extra.SetVibration(true);

        Assert.Equal(["SetSoundMute(True)", "SetMusicMute(True)"], _audio.Recorder.Calls);
        Assert.Equal(["SetMute(True)"], _vibration.Recorder.Calls);
        _audio.Recorder.Calls.Clear();
        var again = Start();
        Assert.Equal((false, false, false), (again.CanAudio, again.CanMusic, again.CanVibration));
        Assert.Equal(["SetSoundMute(True)", "SetMusicMute(True)"], _audio.Recorder.Calls);
    }

    [Fact]
    public async Task A_failing_start_reports_the_service_error()
    {
        var (persist, recorder) = CallRecorder.Create<IPersist>();
        recorder.Answers["Exists"] = _ => throw new IOException("disk gone");

        // The exception must come back as an error value; a faulted task would make this await
        // throw.
        var error = await new ExtraDataManager(persist, _audio.Service, _vibration.Service, _clock, _folder.World).Start();

        Assert.Equal(("ExtraDataManager Error On Start", 406), (error!.Message, error.Code));
    }

    private sealed class Clock : INTP
    {
        private TaskCompletionSource<bool> _sync = new();

        public bool Synced { get; private set; }

        public DateTime Time => DateTime.UnixEpoch.AddSeconds(Timestamp);

        public long Timestamp { get; private set; }

        public Task<bool> Sync()
        {
            // Each call makes a fresh source, and Answer and Fail settle the latest one. Settling
            // the same source twice throws.
            _sync = new TaskCompletionSource<bool>();
            return _sync.Task;
        }

        public void Answer(long timestamp)
        {
            // Set before the task completes, because whatever resumes from it reads the clock.
            Timestamp = timestamp;
            Synced = true;
            _sync.SetResult(true);
        }

        public void Fail(long deviceTime)
        {
            Timestamp = deviceTime;
            _sync.SetResult(false);
        }
    }
}
