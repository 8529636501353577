/*
 * Pins down how EventBus delivers events, using local functions as handlers that append to one
 * list, so the order of its entries gives the order of the calls.
 */
namespace Hearth.Tests;

public sealed class EventBusTests
{
    [Fact]
    public void Dispatch_is_synchronous_reentrant_and_keeps_a_double_registration_once()
    {
        var bus = new EventBus();
        var seen = new List<string>();
        void Outer(object? p)
        {
            seen.Add($"outer {p}");
            // Calls back into the bus while "outer" is still being dispatched; payload 1 becomes 2
            // for the inner handler.
            if ((int)p! == 1) bus.Call("inner", 2);
        }
        void Inner(object? p) => seen.Add($"inner {p}");
        bus.Register("outer", Outer);
        bus.Register("outer", Outer);
        bus.Register("inner", Inner);
        bus.Register("inner", Inner, "Hearth");

        bus.Call("outer", 1);
        Assert.Equal(["outer 1", "inner 2"], seen);
        Assert.Equal(1, bus.HandlerCount("outer"));

        bus.Remove(Outer, "outer");
        bus.Call("outer", 1);
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void A_handler_removed_during_dispatch_is_not_called_and_an_added_one_waits()
    {
        var bus = new EventBus();
        var seen = new List<string>();
        void Second(object? p) => seen.Add("second");
        void Late(object? p) => seen.Add("late");
        void First(object? p)
        {
            seen.Add("first");
            // Second was registered after First, so it is still waiting its turn when it is
            // removed here.
            bus.Remove(Second, "e");
            bus.Register("e", Late);
        }
        bus.Register("e", First);
        bus.Register("e", Second);
        bus.Call("e");
        Assert.Equal(["first"], seen);
        bus.Call("e");
        // First registers Late again in this round, yet "late" is heard once.
        Assert.Equal(["first", "first", "late"], seen);
    }
}
