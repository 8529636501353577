namespace Coingrove.Game.App.Events;

/// <summary>The window gained or lost focus.</summary>
public class EventAppFocus(bool isAppFocus)
{
    public bool AppFocus { get; } = isAppFocus;
}
