namespace Coingrove.Game.Extra.Vibration;

/// <summary>A desktop's vibrator: there is none, so every call is silent.</summary>
public sealed class NoVibrator : IVibrator
{
    public bool HasVibrator => false;

    public void DefaultVibrate()
    {
    }

    public void Vibrate(long milliseconds)
    {
    }

    public void Vibrate(long[] pattern, int repeat)
    {
    }

    public void Cancel()
    {
    }
}
