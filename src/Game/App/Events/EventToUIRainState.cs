/*
 * Stores the rain's phase as a number; a new instance holds 0, so IsStart and IsFinish are both
 * false until a Switch method runs.
 */
namespace Coingrove.Game.App.Events;

/// <summary>Money rain started (with its multiplier) or finished.</summary>
public class EventToUIRainState
{
    public float Muti { get; private set; }

    /// <summary>1 started, 2 finished.</summary>
    public int State { get; private set; }

    public bool IsStart => State == 1;

    public bool IsFinish => State == 2;

    public EventToUIRainState SwitchToStartRain(float rainMuti)
    {
        Muti = rainMuti;
        State = 1;
        return this;
    }

    /// <summary>
    /// Keeps Muti, so a reused instance still carries its start multiplier.
    /// </summary>
    public EventToUIRainState SwitchToFinish()
    {
        State = 2;
        return this;
    }
}
