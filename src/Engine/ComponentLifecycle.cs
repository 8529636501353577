/*
 * Moves components through awake, enabled, started, disabled and destroyed, using flags on the
 * component itself to decide which callbacks are still due. Changes to nodes and to Enabled lead
 * into Wake or Disable; Enable also puts the component in the update lists and the pending start
 * queue. RunPendingStarts works through that queue, and FlushDestroyed carries out queued
 * destruction. Callbacks can change the tree or re-enter this class, so flags are set before the
 * calls and node collections are copied before they are walked.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Coingrove.Engine.Pooling;

namespace Coingrove.Engine;

/// <summary>
/// Drives the component lifecycle of one world: wakes, enables and starts components, keeps the
/// update lists, and carries out destruction at the end of the frame. Every callback runs guarded:
/// an exception is reported to the world's log and the frame goes on.
/// </summary>
internal sealed class ComponentLifecycle(World world)
{
    [Flags]
    private enum Hooks
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    /// <summary>
    /// Keyed by type and shared across worlds, so the reflection in Overrides is not repeated for
    /// each component.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, Hooks> s_hooks = new();

    private readonly World _world = world;
    private readonly List<Component> _pendingStart = [];
    private readonly List<Node> _destroyNodes = [];
    private readonly List<Component> _destroyComponents = [];

    public UpdateList Updates { get; } = new();
    public UpdateList FixedUpdates { get; } = new();
    public UpdateList LateUpdates { get; } = new();

    public void ComponentAdded(Component c)
    {
        if (c.Node.ActiveInHierarchy) Wake(c);
    }

    public void Attached(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        WakeTree(node);
    }

    public void Detached(Node node, bool wasActive)
    {
        if (wasActive) DisableTree(node);
    }

    public void HierarchyActiveChanged(Node node, bool nowActive)
    {
        if (nowActive) WakeTree(node);
        else DisableTree(node);
    }

    public void RefreshEnabled(Component c)
    {
        if (c.IsActiveAndEnabled) Wake(c);
        else if (c.IsEnabledCalled) Disable(c);
    }

    private void WakeTree(Node node)
    {
        // An inactive child ends the walk here, since nothing below it can be active in the
        // hierarchy.
        if (!node.ActiveSelf || node.IsDestroyed) return;
        // Copy: a waking component may add components or children.
        using (var components = Snapshot<Component>.Of(node.Components))
            foreach (var c in components) Wake(c);
        using var children = Snapshot<Node>.Of(node.Children);
        foreach (var child in children) WakeTree(child);
    }

    private void DisableTree(Node node)
    {
        using (var components = Snapshot<Component>.Of(node.Components))
            foreach (var c in components)
                if (c.IsEnabledCalled) Disable(c);
        using var children = Snapshot<Node>.Of(node.Children);
        foreach (var child in children) DisableTree(child);
    }

    private void Wake(Component c)
    {
        // A callback earlier in the same walk may have destroyed this component or moved or
        // deactivated its node, so the state is checked again.
        if (c.IsDestroyed || c.Node.World != _world || !c.Node.ActiveInHierarchy) return;
        if (!c.IsAwake)
        {
            // Set before the call so that neither re-entry from Awake nor an exception in it can
            // make Awake run twice.
            c.IsAwake = true;
            Guard(c, static x => x.CallAwake());
        }
        // Awake may have disabled or destroyed the component, or already enabled it by toggling
        // Enabled, so these conditions are read after the call.
        if (c.Enabled && !c.IsEnabledCalled && !c.IsDestroyed && c.Node.ActiveInHierarchy) Enable(c);
    }

    private void Enable(Component c)
    {
        c.IsEnabledCalled = true;
        var hooks = HooksOf(c.GetType());
        if ((hooks & Hooks.Update) != 0) Updates.Add(c);
        if ((hooks & Hooks.FixedUpdate) != 0) FixedUpdates.Add(c);
        if ((hooks & Hooks.LateUpdate) != 0) LateUpdates.Add(c);
        // A component disabled and enabled again before its Start is queued twice; the IsStarted
        // check in RunPendingStarts skips the second entry.
        if (!c.IsStarted) _pendingStart.Add(c);
        Guard(c, static x => x.CallOnEnable());
    }

    private void Disable(Component c)
    {
        c.IsEnabledCalled = false;
        Updates.Remove(c);
        FixedUpdates.Remove(c);
        LateUpdates.Remove(c);
        Guard(c, static x => x.CallOnDisable());
    }

    /// <summary>Runs Start on every component enabled since the last call, in the order they were enabled.</summary>
    public void RunPendingStarts()
    {
        // Indexing instead of foreach lets a Start enable further components: they are appended
        // and started in this same call.
        for (var i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (c.IsStarted || !c.IsActiveAndEnabled) continue;
            c.IsStarted = true;
            Guard(c, static x => x.CallStart());
        }
        // Components that are disabled for now stay queued and are tried again on the next call.
        _pendingStart.RemoveAll(c => c.IsStarted || c.IsDestroyed);
    }

    public void QueueDestroy(Node node) => _destroyNodes.Add(node);

    public void QueueDestroy(Component c) => _destroyComponents.Add(c);

    /// <summary>Called as a node is torn down: the whole subtree is disabled first, then destroyed, children first.</summary>
    public void Destroying(Node node)
    {
        // Disabling first lets OnDisable run across the whole subtree before the first OnDestroy.
        DisableTree(node);
        DestroyTree(node);
    }

    private void DestroyTree(Node node)
    {
        using (var children = Snapshot<Node>.Of(node.Children))
            foreach (var child in children) DestroyTree(child);
        using var components = Snapshot<Component>.Of(node.Components);
        foreach (var c in components) DestroyComponentNow(c);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsEnabledCalled) Disable(c);
        // Set between the two callbacks, so OnDisable still sees a live component and OnDestroy a
        // destroyed one. A component that never woke gets no OnDestroy.
        c.IsDestroyed = true;
        if (c.IsAwake) Guard(c, static x => x.CallOnDestroy());
    }

    /// <summary>Carries out every destruction asked for during the frame.</summary>
    public void FlushDestroyed()
    {
        // Destroy callbacks may ask for more destruction; loop until quiet.
        for (var pass = 0; pass < 8 && (_destroyNodes.Count > 0 || _destroyComponents.Count > 0); pass++)
        {
            // The list is copied and cleared before callbacks run, so requests made meanwhile land
            // in it for the next pass. Whatever is left after 8 passes waits for the next call,
            // which keeps callbacks that go on requesting destruction from hanging the frame.
            using (var components = Snapshot<Component>.Of(_destroyComponents))
            {
                _destroyComponents.Clear();
                foreach (var c in components)
                {
                    DestroyComponentNow(c);
                    c.Node.RemoveComponentInternal(c);
                }
            }
            using var nodes = Snapshot<Node>.Of(_destroyNodes);
            _destroyNodes.Clear();
            foreach (var n in nodes) n.DestroyImmediate();
        }
    }

    private void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { _world.ReportException(e, $"{c.GetType().Name} on '{c.Node.FullPath}'"); }
    }

    private static Hooks HooksOf(Type type) => s_hooks.GetOrAdd(type, static t =>
    {
        var hooks = Hooks.None;
        if (Overrides(t, "Update")) hooks |= Hooks.Update;
        if (Overrides(t, "FixedUpdate")) hooks |= Hooks.FixedUpdate;
        if (Overrides(t, "LateUpdate")) hooks |= Hooks.LateUpdate;
        return hooks;
    });

    private static bool Overrides(Type t, string name)
    {
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // The lookup finds the most derived declaration, so Component as the declaring type means
        // the empty base method was not overridden.
        return m != null && m.DeclaringType != typeof(Component);
    }
}
