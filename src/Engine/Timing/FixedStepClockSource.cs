namespace Coingrove.Engine.Timing;

/// <summary>Advances a fixed step every frame: the headless host runs as fast as it can at 1/60 s a frame.</summary>
public sealed class FixedStepClockSource(double stepSeconds = 1.0 / 60.0) : IClockSource
{
    private long _frames;

    public double StepSeconds { get; } = stepSeconds;

    public double CurrentSeconds => _frames * StepSeconds;

    public void Advance() => _frames++;
}
