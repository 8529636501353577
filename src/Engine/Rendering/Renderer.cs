namespace Coingrove.Engine.Rendering;

/// <summary>
/// Base of everything drawn in the world under a camera (sprites, world text, particles, trails).
/// Renderers draw in ascending <see cref="SortingLayer"/>, then <see cref="SortingOrder"/>, then
/// from far (high z) to near, then in the order they were enabled. A camera draws a renderer when
/// its culling mask has the bit of the node's layer.
/// </summary>
public abstract class Renderer : Component
{
    internal int RegistrationIndex { get; set; }

    /// <summary>Where the registry keeps it; -1 when not registered.</summary>
    internal int RegistryIndex { get; set; } = -1;

    /// <summary>The last camera pass that found it in view, and the last that placed it in that camera's order.</summary>
    internal long SeenPass { get; set; }

    internal long PlacedPass { get; set; }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>
    /// The world rectangle this renderer covers, so cameras can skip it when it is out of view;
    /// false (the default) means "always draw".
    /// </summary>
    public virtual bool TryGetWorldBounds(out RectF bounds)
    {
        bounds = default;
        return false;
    }

    /// <summary>Emits this renderer's triangles; <paramref name="ctx"/> maps world units to the window.</summary>
    protected internal abstract void Render(DrawContext ctx);

    protected override void OnEnable() => RenderRegistry.For(World).Add(this);

    protected override void OnDisable() => RenderRegistry.For(World).Remove(this);
}
