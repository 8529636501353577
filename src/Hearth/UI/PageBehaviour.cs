using Coingrove.Engine;

namespace Hearth.UI;

/// <summary>
/// Base of a page's logic. The kit binds its <c>go_…</c> fields from the page's nodes before it
/// wakes, gives it the page's <see cref="Entity"/> and the core, and hands it the page's messages
/// in order; messages that arrive before it is awake wait for its wake.
/// </summary>
public abstract class PageBehaviour : Behaviour
{
    private readonly Queue<(string Name, object?[] Args)> _pending = new();

    /// <summary>The open page this behaviour drives; set by the kit.</summary>
    public PageEntity? Entity { get; internal set; }

    /// <summary>The core the page was opened in; set by the kit unless the open asked not to inject.</summary>
    public HearthCore? Core { get; internal set; }

    /// <summary>The core, or an error naming the page when it was opened without one.</summary>
    protected HearthCore RequireCore() =>
        Core ?? throw new InvalidOperationException($"Page '{GetType().Name}' was opened without the core, so it cannot reach services.");

    /// <summary>Delivers a message now if awake, else after waking.</summary>
    public void QueueMessage(string msgName, object?[] msgParams)
    {
        if (IsAwake)
        {
            OnMessage(msgName, msgParams);
            return;
        }
        _pending.Enqueue((msgName, msgParams));
    }

    /// <summary>Every message of the page arrives here: the kit's open and close, the manager's show and hide, and any sent to the page.</summary>
    protected virtual void OnMessage(string msgName, object?[] msgParams)
    {
    }

    /// <summary>Delivers messages that arrived before waking; subclasses that wake call this at the end.</summary>
    protected override void Awake() => FlushMessages();

    protected void FlushMessages()
    {
        while (_pending.TryDequeue(out var m)) OnMessage(m.Name, m.Args);
    }
}
