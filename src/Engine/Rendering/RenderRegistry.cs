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
        if (r.RegistryIndex >= 0) return;
        r.RegistrationIndex = _next++;
        r.RegistryIndex = _renderers.Count;
        _renderers.Add(r);
    }

    // Constant time: the last renderer moves into the gap (drawing order comes from sorting, not from here).
    internal void Remove(Renderer r)
    {
        var index = r.RegistryIndex;
        if (index < 0 || index >= _renderers.Count || _renderers[index] != r) return;
        var last = _renderers.Count - 1;
        if (index != last)
        {
            _renderers[index] = _renderers[last];
            _renderers[index].RegistryIndex = index;
        }
        _renderers.RemoveAt(last);
        r.RegistryIndex = -1;
    }

    public void AddOverlay(IOverlayRenderer o)
    {
        if (!_overlays.Contains(o)) _overlays.Add(o);
    }

    public void RemoveOverlay(IOverlayRenderer o) => _overlays.Remove(o);
}
