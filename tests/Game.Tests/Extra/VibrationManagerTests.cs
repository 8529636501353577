/*
 * Checks that the vibration manager passes requests to its device only while its switch is on, and
 * that asking for a vibrator and cancelling work regardless. A recording device turns each call
 * into a line of text, so a test compares the whole list and would also notice extra calls. One
 * test uses the manager without a given device, as on the desktop, where every operation has to
 * run without effect.
 */
using Coingrove.Game.Extra.Vibration;

namespace Coingrove.Game.Tests.Extra;

public sealed class VibrationManagerTests
{
    private sealed class RecordingVibrator : IVibrator
    {
        public List<string> Calls { get; } = [];

        /// <summary>
        /// Reading the property is recorded too, so a test can see that the manager asked the
        /// device and did not answer by itself.
        /// </summary>
        public bool HasVibrator
        {
            get
            {
                Calls.Add("has vibrator");
                return true;
            }
        }

        public void DefaultVibrate() => Calls.Add("default");

        public void Vibrate(long milliseconds) => Calls.Add($"{milliseconds} ms");

        public void Vibrate(long[] pattern, int repeat) => Calls.Add($"[{string.Join(", ", pattern)}] from {repeat}");

        public void Cancel() => Calls.Add("cancel");
    }

    /// <summary>
    /// Pairs an operation with the device call it must lead to. Pop and peek become plain
    /// durations, and nope becomes a pattern with a repeat index of -1.
    /// </summary>
    public static TheoryData<string, string> Operations => new()
    {
        { "pop", "50 ms" },
        { "peek", "100 ms" },
        { "nope", "[0, 50, 50, 50] from -1" },
        { "default", "default" },
        { "duration", "300 ms" },
        { "pattern", "[10, 20, 30] from 1" },
    };

    /// <summary>
    /// Turns the name from the theory data into a call, since the rows hold only strings.
    /// </summary>
    private static void Run(IVibration vibration, string operation)
    {
        switch (operation)
        {
            case "pop": vibration.VibratePop(); break;
            case "peek": vibration.VibratePeek(); break;
            case "nope": vibration.VibrateNope(); break;
            case "default": vibration.Vibrate(); break;
            case "duration": vibration.Vibrate(300); break;
            case "pattern": vibration.Vibrate([10, 20, 30], 1); break;
        }
    }

    [Theory]
    [MemberData(nameof(Operations))]
    public void Vibrating_runs_only_while_the_switch_allows_it(string operation, string call)
    {
        var device = new RecordingVibrator();
        var manager = new VibrationManager(device);

        Run(manager, operation);
        manager.SetMute(true);
        Run(manager, operation);
        manager.SetMute(false);
        Run(manager, operation);

        // Of the three runs the middle one is muted, so exactly two equal calls must remain.
        Assert.Equal([call, call], device.Calls);
    }

    [Fact]
    public void Has_vibrator_and_cancel_answer_whether_the_switch_allows_vibrating_or_not()
    {
        var device = new RecordingVibrator();
        var manager = new VibrationManager(device);
        manager.SetMute(true);

        Assert.True(manager.HasVibrator());
        manager.Cancel();
        manager.Quit();

        // The second cancel comes from Quit, and both pass through although the manager is muted.
        Assert.Equal(["has vibrator", "cancel", "cancel"], device.Calls);
        Assert.False(manager.Allowed);
    }

    [Fact]
    public async Task On_the_desktop_every_operation_is_silent_and_there_is_no_vibrator()
    {
        var manager = new VibrationManager();
        Assert.Null(await manager.Start());
        // Initialized and Device are static, so they are read from the class after Start and not
        // from this manager.
        Assert.True(Vibration.Initialized);
        Assert.True(manager.Allowed);

        foreach (var operation in new[] { "pop", "peek", "nope", "default", "duration", "pattern" }) Run(manager, operation);
        manager.Cancel();

        Assert.False(manager.HasVibrator());
        Assert.IsType<NoVibrator>(Vibration.Device);
    }
}
