using Coingrove.Game.App;

namespace Coingrove.Game.UI.Rain;

/// <summary>
/// The rain button's wait: 180 seconds of play, each touch collect taking a second off. Collects
/// also count while the button is ready or raining, where they change nothing visible.
/// </summary>
public sealed class RainCountdown(float duration = GameConst.RainReadyDuration)
{
    public float Duration { get; } = duration;

    /// <summary>Seconds waited so far.</summary>
    public float Waited { get; private set; }

    /// <summary>True while the wait runs.</summary>
    public bool IsRunning { get; private set; }

    public float Fill => Math.Clamp(Waited / Duration, 0, 1);

    public void Start()
    {
        Waited = 0;
        IsRunning = true;
    }

    public void Stop() => IsRunning = false;

    /// <summary>Advances the wait by a frame; true on the frame it completes.</summary>
    public bool Tick(float deltaTime)
    {
        if (!IsRunning) return false;
        if (Waited < Duration)
        {
            Waited += deltaTime;
            return false;
        }
        IsRunning = false;
        return true;
    }

    /// <summary>Takes <paramref name="seconds"/> off the wait (non-positive amounts change nothing).</summary>
    public void Fast(float seconds)
    {
        if (seconds > 0) Waited += seconds;
    }
}
