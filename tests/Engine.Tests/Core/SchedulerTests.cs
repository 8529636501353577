/*
 * Exercises the world's scheduler: awaits that return to the main thread, delays and conditions
 * that complete as frames go by, ordered frame callbacks, and tasks that nobody awaits. The tests
 * drive all waiting by stepping frames, then check which tasks have completed or what they
 * recorded.
 */
using Coingrove.Engine.Threading;

namespace Coingrove.Engine.Tests.Core;

public sealed class SchedulerTests
{
    [Fact]
    public void Continuations_resume_on_the_main_thread_in_order()
    {
        using var t = new TestWorld();
        var mainThread = Environment.CurrentManagedThreadId;
        var order = new List<string>();
        async Task Worker(string name)
        {
            // The work runs on a pool thread; the True in the next entry proves that the code
            // after the await is back on the main thread.
            await Task.Run(() => { });
            order.Add($"{name}:{Environment.CurrentManagedThreadId == mainThread}");
            await t.World.Scheduler.NextFrame();
            order.Add($"{name}-again:{Environment.CurrentManagedThreadId == mainThread}");
        }
        Worker("a").Forget(t.World);
        Worker("b").Forget(t.World);
        // Thread-pool work finishes when it finishes: step frames until both workers are done.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Four entries are two per worker. The deadline turns a lost continuation into a failed
        // count instead of an endless loop.
        while (order.Count < 4 && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(1);
            t.Frames(1);
        }
        Assert.Equal(4, order.Count);
        Assert.All(order, o => Assert.EndsWith(":True", o));
        Assert.True(order.IndexOf("a-again:True") > order.IndexOf("a:True"));
    }

    [Fact]
    public void Delays_count_game_time_and_frame_callbacks_run_by_order()
    {
        using var t = new TestWorld();
        t.Clock.StepSeconds = 0.1;
        var log = new List<string>();
        t.World.Scheduler.AddFrameCallback(() => log.Add("late"), 10);
        t.World.Scheduler.AddFrameCallback(() => log.Add("early"), -5);
        // At 100 ms a frame, 250 ms is still pending after two frames (200 ms) and over after the
        // third (300 ms).
        var delay = t.World.Scheduler.Delay(250);
        t.Frames(2);
        Assert.False(delay.IsCompleted);
        t.Frames(1);
        Assert.True(delay.IsCompleted);
        // The lower number runs first, -5 before 10, although it was registered second.
        Assert.Equal(["early", "late"], log.Take(2));

        var flag = false;
        var until = t.World.Scheduler.WaitUntil(() => flag);
        t.Frames(1);
        Assert.False(until.IsCompleted);
        flag = true;
        t.Frames(1);
        Assert.True(until.IsCompleted);
    }

    [Fact]
    public void A_failed_fire_and_forget_task_reaches_the_log()
    {
        using var t = new TestWorld();
        async Task Fails()
        {
            // Waiting a frame makes the task fail after Forget has returned, so the error can
            // surface only through the continuation that Forget attached.
            await t.World.Scheduler.NextFrame();
            throw new InvalidOperationException("lost");
        }
        Fails().Forget(t.World, "test task");
        t.Frames(2);
        Assert.Single(t.Escaped.Take());
        Assert.True(t.Lines.Contains("lost"));
    }

    private sealed class WaitsInUpdate : Behaviour
    {
        /// <summary>
        /// If Update never ran, both fields would stay -1 and the check would compare 0 with -1, so
        /// the test still fails.
        /// </summary>
        public long Before = -1;
        public long After = -1;
        private bool _started;

        protected override void Update()
        {
            // Later frames must not start a second run, which would overwrite Before.
            if (_started) return;
            _started = true;
            _ = Run();
        }

        private async Task Run()
        {
            Before = World.Time.FrameCount;
            await World.Scheduler.NextFrame();
            After = World.Time.FrameCount;
        }
    }

    [Fact]
    public void NextFrame_awaited_in_an_update_resumes_on_the_following_frame()
    {
        using var t = new TestWorld();
        var w = t.Scene.Add(new Node("n")).AddComponent<WaitsInUpdate>();
        t.Frames(3);
        Assert.Equal(w.Before + 1, w.After);
    }
}
