using System.Numerics;

namespace Coingrove.Game.App.Events;

/// <summary>Starts or stops the tutorial hand.</summary>
public class EventToUITutorial
{
    public bool IsStartTutorial;

    /// <summary>Where the hand points, in UI coordinates.</summary>
    public Vector2 HandUIGlobalPos;
}
