namespace Coingrove.Game.Extra.Vibration;

/// <summary>A device's vibrator: pulses, waveforms, the platform's default buzz and cancel.</summary>
public interface IVibrator
{
    bool HasVibrator { get; }

    /// <summary>The platform's default short vibration (phones only).</summary>
    void DefaultVibrate();

    void Vibrate(long milliseconds);

    /// <summary>Off and on durations in milliseconds, starting with a wait; <paramref name="repeat"/> is the index to loop from, -1 for once.</summary>
    void Vibrate(long[] pattern, int repeat);

    void Cancel();
}
