namespace Coingrove.Game.Extra.Vibration;

/// <summary>
/// Haptic feedback behind the player's switch. The extra data service keeps the saved switch and
/// calls <see cref="SetMute"/> with its negation. Vibrating runs only while allowed; whether the
/// device has a vibrator, and cancelling, answer either way.
/// </summary>
public sealed class VibrationManager : IVibration, IVibrationInternal
{
    private readonly IVibrator? _device;

    // Despite its name this says whether vibrating is allowed, as the saved switch does.
    private bool _mute = true;

    public VibrationManager()
    {
    }

    /// <summary>A manager on a given vibrator instead of the device's.</summary>
    internal VibrationManager(IVibrator device) => _device = device;

    /// <summary>True while vibrating is allowed (the player's switch is on).</summary>
    public bool Allowed => _mute;

    private IVibrator Device => _device ?? Vibration.Device;

    public Task<Hearth.HearthError?> Start()
    {
        Vibration.Init();
        return Task.FromResult<Hearth.HearthError?>(null);
    }

    public void Quit() => Device.Cancel();

    public void Vibrate()
    {
        if (_mute) Device.DefaultVibrate();
    }

    public void VibratePop()
    {
        if (_mute) Device.Vibrate(Vibration.PopMilliseconds);
    }

    public void VibratePeek()
    {
        if (_mute) Device.Vibrate(Vibration.PeekMilliseconds);
    }

    public void VibrateNope()
    {
        if (_mute) Device.Vibrate([.. Vibration.NopePattern], -1);
    }

    public void Vibrate(long milliseconds)
    {
        if (_mute) Device.Vibrate(milliseconds);
    }

    public void Vibrate(long[] pattern, int repeat)
    {
        if (_mute) Device.Vibrate(pattern, repeat);
    }

    public bool HasVibrator() => Device.HasVibrator;

    public void SetMute(bool mute) => _mute = !mute;

    public void Cancel() => Device.Cancel();
}
