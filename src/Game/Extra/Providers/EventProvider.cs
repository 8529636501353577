/*
 * Binds IEvent to one shared EventManager, started and quit through IEventInternal.
 */
using Coingrove.Game.App.Events;

namespace Coingrove.Game.Extra.Providers;

public sealed class EventProvider : ServiceProvider<IEvent, EventManager, IEventInternal>
{
    public override string ServiceName => "Hearth.EventManager";
}
