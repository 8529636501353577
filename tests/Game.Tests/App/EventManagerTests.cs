/*
 * Checks an EventManager by itself, without a core: how handlers and listeners are stored, found
 * and dropped. Started supplies a manager whose Start has completed, which registering and calling
 * both require. Money and its subclass BigMoney separate the type named at the call from the
 * runtime type of the object, and a shared log shows the order of delivery.
 */
using Coingrove.Game.App.Events;

namespace Coingrove.Game.Tests.App;

public sealed class EventManagerTests
{
    private class Money : IEventData
    {
        public int Amount { get; init; }
    }

    private sealed class BigMoney : Money
    {
    }

    private sealed class Listener(List<string> log) : IEventListener
    {
        public void OnEventHandler(IEventData obj) => log.Add("listener " + obj.GetType().Name);
    }

    private static async Task<EventManager> Started()
    {
        var events = new EventManager();
        Assert.Null(await events.Start());
        return events;
    }

    [Fact]
    public async Task A_handler_registered_twice_runs_once_and_one_remove_takes_it_away()
    {
        var events = await Started();
        var seen = new List<int>();
        void OnMoney(Money m) => seen.Add(m.Amount);

        events.Register<Money>(OnMoney);
        events.Register<Money>(OnMoney);
        // Both registrations pass equal delegates, so the second adds nothing: the 5 is seen once,
        // and a single Remove keeps the 7 out.
        events.Call(new Money { Amount = 5 });
        events.Remove<Money>(OnMoney);
        events.Call(new Money { Amount = 7 });

        Assert.Equal([5], seen);
    }

    [Fact]
    public async Task Lookup_is_by_the_type_given_at_the_call_and_listeners_run_after_handlers()
    {
        var events = await Started();
        var log = new List<string>();
        var listener = new Listener(log);
        events.Register<Money>(m => log.Add("handler " + m.GetType().Name));
        events.Register<Money>(listener);
        events.Register<Money>(listener);

        // The type argument is inferred as BigMoney, under which nothing is registered, so this
        // call reaches nobody; the next one names Money and delivers.
        events.Call(new BigMoney());
        events.Call<Money>(new BigMoney());

        Assert.Equal(["handler BigMoney", "listener BigMoney"], log);
    }

    [Fact]
    public async Task A_call_without_handlers_does_nothing_and_quit_drops_the_handlers()
    {
        var events = await Started();
        events.Call(new Money());

        var calls = 0;
        events.Register<Money>(_ => calls++);
        events.Quit();
        events.Call(new Money());
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Before_start_every_operation_fails()
    {
        var events = new EventManager();
        var error = Assert.Throws<InvalidOperationException>(() => events.Call(new Money()));
        Assert.Contains("not been started", error.Message);
        Assert.Throws<InvalidOperationException>(() => events.Register<Money>(_ => { }));
    }
}
