/*
 * Meets both vibration interfaces without holding state: requests return at once, and muting
 * changes nothing because no call vibrates.
 */
using Hearth;

namespace Coingrove.Game.Extra.Vibration;

/// <summary>Stand-in vibration service until haptics land: silent, and no vibrator.</summary>
public sealed class PendingVibrationManager : IVibration, IVibrationInternal
{
    /// <summary>
    /// The task is already completed and carries a null error, so awaiting it adds no delay.
    /// </summary>
    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
    }

    public void Vibrate()
    {
    }

    public void VibratePop()
    {
    }

    public void VibratePeek()
    {
    }

    public void VibrateNope()
    {
    }

    public void Vibrate(long milliseconds)
    {
    }

    public void Vibrate(long[] pattern, int repeat)
    {
    }

    public bool HasVibrator() => false;

    public void SetMute(bool mute)
    {
    }

    public void Cancel()
    {
    }
}
