using System.Collections.Concurrent;

namespace Coingrove.Engine.Threading;

/// <summary>
/// The main thread's synchronisation context: work posted from any thread (await continuations,
/// HTTP and socket completions) is queued and run by the frame scheduler on the main loop.
/// </summary>
public sealed class MainLoopSynchronizationContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
    private readonly Action<Exception> _onError;

    public MainLoopSynchronizationContext(Action<Exception> onError)
    {
        _onError = onError;
        MainThreadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>The thread that runs the main loop.</summary>
    public int MainThreadId { get; internal set; }

    public bool IsMainThread => Environment.CurrentManagedThreadId == MainThreadId;

    public int PendingCount => _queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (IsMainThread)
        {
            d(state);
            return;
        }
        using var done = new ManualResetEventSlim();
        Exception? error = null;
        Post(_ =>
        {
            try { d(state); }
            catch (Exception e) { error = e; }
            finally { done.Set(); }
        }, null);
        done.Wait();
        if (error != null) throw new InvalidOperationException("A callback sent to the main loop failed.", error);
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs queued work on the main thread; work queued meanwhile runs too, up to a cap per frame.</summary>
    public void RunPending(int maxItems = 10_000)
    {
        for (var i = 0; i < maxItems && _queue.TryDequeue(out var item); i++)
        {
            try { item.Callback(item.State); }
            catch (Exception e) { _onError(e); }
        }
    }
}
