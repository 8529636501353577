namespace Coingrove.Tools.Economy;

/// <summary>One branch's saved level and its two production clocks.</summary>
internal sealed class EconomyBranch
{
    /// <summary>−2 locked, −1 opened, 0 and up grown at that level.</summary>
    public int Level { get; set; } = -2;
    public int Props { get; set; }
    public Clock Money { get; } = new();
    public Clock Prop { get; } = new();

    /// <summary>A bar that fills over its duration; a new cycle starts on the frame after it completes.</summary>
    internal sealed class Clock
    {
        private double _remaining;

        public bool Playing { get; private set; }

        public void Start(double duration)
        {
            _remaining = duration;
            Playing = true;
        }

        /// <summary>Advances one frame; true on the frame the bar completes.</summary>
        public bool Step(double dt)
        {
            _remaining -= dt;
            if (_remaining > 1e-9)
                return false;
            Playing = false;
            return true;
        }
    }
}
