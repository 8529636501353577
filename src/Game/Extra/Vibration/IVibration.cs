/*
 * Implemented by VibrationManager, which drives a device, and by the silent
 * PendingVibrationManager, so callers must accept calls without effect.
 */
namespace Coingrove.Game.Extra.Vibration;

/// <summary>Haptic feedback behind the player's switch.</summary>
public interface IVibration
{
    void Vibrate();

    void VibratePop();

    void VibratePeek();

    void VibrateNope();

    void Vibrate(long milliseconds);

    void Vibrate(long[] pattern, int repeat);

    bool HasVibrator();

    void SetMute(bool mute);

    void Cancel();
}
