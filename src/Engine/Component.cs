namespace Coingrove.Engine;

/// <summary>
/// A piece of behaviour or data attached to a <see cref="Node"/>. The engine calls the lifecycle
/// methods in this order: <see cref="Awake"/> (once, when the node is first active in a world),
/// <see cref="OnEnable"/>, <see cref="Start"/> (before the first update), then every frame
/// <see cref="FixedUpdate"/>, <see cref="Update"/> and <see cref="LateUpdate"/>, and finally
/// <see cref="OnDisable"/> and <see cref="OnDestroy"/>. Only the update methods a type overrides
/// are ever called, so plain data components cost nothing per frame.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The node this component belongs to.</summary>
    public Node Node { get; internal set; } = null!;

    /// <summary>The world of the node, once it is part of a scene.</summary>
    public World World => Node.World ?? throw new InvalidOperationException($"'{Node.Name}' is not in a world yet.");

    /// <summary>True once <see cref="Awake"/> has run.</summary>
    public bool IsAwake { get; internal set; }

    internal bool IsStarted { get; set; }

    internal bool IsEnabledCalled { get; set; }

    /// <summary>True once the component (or its node) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component takes part in updates; toggling calls enable or disable.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (Node is null) return;
            Node.NotifySubtreeChanged(SubtreeChange.Structure);
            Node.World?.Lifecycle.RefreshEnabled(this);
        }
    }

    /// <summary>Enabled and on a node that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !IsDestroyed && Node.ActiveInHierarchy && Node.World != null;

    public string Name => Node.Name;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    /// <summary>Destroys this component at the end of the frame.</summary>
    public void Destroy() => Node.DestroyComponent(this);

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void FixedUpdate() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    /// <summary>The window gained or lost focus.</summary>
    protected virtual void OnApplicationFocus(bool hasFocus) { }

    // The engine calls the hooks through these, so overrides stay plain 'protected'.
    internal void CallAwake() => Awake();
    internal void CallOnEnable() => OnEnable();
    internal void CallStart() => Start();
    internal void CallFixedUpdate() => FixedUpdate();
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallOnDisable() => OnDisable();
    internal void CallOnDestroy() => OnDestroy();
    internal void CallOnApplicationFocus(bool hasFocus) => OnApplicationFocus(hasFocus);
}
