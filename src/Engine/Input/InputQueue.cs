using System.Collections.Concurrent;

namespace Coingrove.Engine.Input;

/// <summary>Input events waiting for the next frame; safe to fill from any thread.</summary>
public sealed class InputQueue
{
    private readonly ConcurrentQueue<InputEvent> _events = new();

    public void Enqueue(InputEvent e) => _events.Enqueue(e);

    internal void DrainInto(List<InputEvent> into)
    {
        while (_events.TryDequeue(out var e)) into.Add(e);
    }
}
