/*
 * Checks the life cycle of a core and its providers: register, init, start, quit. Four providers
 * write each step to one shared log, and the second and third are made to fail at start, one by
 * returning an error and one by throwing. The world runs on a manual clock, so the start phase
 * only advances when the test steps it.
 */
using Coingrove.Engine;
using Coingrove.Engine.Timing;
using Coingrove.Testing;

namespace Hearth.Tests;

// Each core becomes the process-wide main core, so tests that build one run one at a time.
[Collection("Main core")]
public sealed class CoreTests
{
    private sealed class Provider(string name, List<string> log, HearthError? startError = null, bool throws = false) : IHearthProvider
    {
        public string ServiceName => name;
        public void OnServiceRegister(HearthCore core) => log.Add($"register {name}");
        public Task<HearthError?> OnInit(HearthCore core)
        {
            log.Add($"init {name}");
            return Task.FromResult<HearthError?>(null);
        }
        public async Task<HearthError?> OnStart(HearthCore core)
        {
            // Waiting a frame makes the start truly asynchronous, so the order in the log shows
            // that the core waits for one provider before it starts the next.
            await core.World.Scheduler.NextFrame();
            log.Add($"start {name}");
            if (throws) throw new InvalidOperationException("broken");
            return startError;
        }
        public void OnQuit() => log.Add($"quit {name}");
        public Task OnRestart() => Task.CompletedTask;
    }

    [Fact]
    public async Task Providers_register_then_start_in_order_and_failures_reach_the_callback_once()
    {
        var world = new World(new ManualClockSource());
        world.InstallOnCurrentThread();
        using var escaped = new EscapedErrors(world);
        var log = new List<string>();
        var failures = new List<string>();
        var core = HearthCore.Create(world)
            .RegisterProvider(new Provider("Hearth.A", log))
            .RegisterProvider(new Provider("Hearth.B", log, new HearthError("B Error On Start", 406)))
            .RegisterProvider(new Provider("Hearth.C", log, throws: true))
            .RegisterProvider(new Provider("Hearth.D", log))
            .SetStartFailureCallback((service, error) => failures.Add(string.Format("{0} --> {1}", service, error.Message) + $" [{error.Code},{error.ServiceName},{error.IsServiceError}]"));

        var run = core.RunAsync();
        // Each start waits for a frame, so the world has to be stepped while the run is pending.
        // The limit of 10 leaves room for the four providers and ends the loop if the run stalls.
        for (var i = 0; i < 10 && !run.IsCompleted; i++) world.Step();
        await run;

        Assert.Equal(["register Hearth.A", "register Hearth.B", "register Hearth.C", "register Hearth.D"], log.Take(4));
        // D starts although B and C failed before it: a failed start is reported and does not stop
        // the rest.
        Assert.Equal(["start Hearth.A", "start Hearth.B", "start Hearth.C", "start Hearth.D"], log.Where(l => l.StartsWith("start", StringComparison.Ordinal)));
        Assert.Equal(2, failures.Count);
        // The provider gave only a message and the code 406; the service name is filled in by the
        // time the callback gets the error.
        Assert.Equal("Hearth.B --> B Error On Start [406,Hearth.B,True]", failures[0]);
        // Only the start is compared, because the rest is made from the thrown exception.
        Assert.StartsWith("Hearth.C --> ", failures[1]);
        Assert.Same(core, HearthCore.Main);

        await core.CloseAsync();
        // Quitting runs in the reverse of the registration order, so a provider goes before those
        // registered ahead of it.
        Assert.Equal(["quit Hearth.D", "quit Hearth.C", "quit Hearth.B", "quit Hearth.A"], log.TakeLast(4));
    }
}
