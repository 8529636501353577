namespace Coingrove.Engine.Rendering;

/// <summary>The world's enabled renderers and overlays; found or made by <see cref="For"/>.</summary>
public sealed class RenderRegistry : WorldSystem
{
    private readonly List<Renderer> _renderers = [];
    private readonly List<IOverlayRenderer> _overlays = [];
    private int _next;

    public IReadOnlyList<Renderer> Renderers => _renderers;

    public IReadOnlyList<IOverlayRenderer> Overlays => _overlays;

    public static RenderRegistry For(World world) => world.GetSystem<RenderRegistry>() ?? world.AddSystem(new RenderRegistry());

    internal void Add(Renderer r)
    {
        r.RegistrationIndex = _next++;
        _renderers.Add(r);
    }

    internal void Remove(Renderer r) => _renderers.Remove(r);

    public void AddOverlay(IOverlayRenderer o)
    {
        if (!_overlays.Contains(o)) _overlays.Add(o);
    }

    public void RemoveOverlay(IOverlayRenderer o) => _overlays.Remove(o);
}
