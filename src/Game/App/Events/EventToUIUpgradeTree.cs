namespace Coingrove.Game.App.Events;

/// <summary>The tree grew a branch or went up a level.</summary>
public class EventToUIUpgradeTree
{
    /// <summary>1 grow, 2 upgrade.</summary>
    public int State { get; private set; }

    public bool IsGrow => State == 1;

    public bool IsUpgrade => State == 2;

    public EventToUIUpgradeTree SwitchToGrowState()
    {
        State = 1;
        return this;
    }

    public EventToUIUpgradeTree SwitchToUpgradeState()
    {
        State = 2;
        return this;
    }
}
