namespace Coingrove.Engine.Rendering;

/// <summary>
/// Turns the world into a <see cref="DrawList"/>: each enabled camera in ascending depth (clear,
/// then its renderers in sorting order, clipped to its rectangle), then the overlays (UI canvases)
/// in ascending sorting order. Backend-neutral; the raylib backend draws the list, tests and
/// benchmarks inspect it.
/// </summary>
public sealed class FrameRenderer
{
    private readonly List<Camera> _cameras = [];
    private readonly List<Renderer> _visible = [];
    private readonly List<(IOverlayRenderer Overlay, int Index)> _overlays = [];
    private readonly DrawContext _ctx;

    public FrameRenderer() => _ctx = new DrawContext(List);

    public DrawList List { get; } = new();

    public DrawList Build(World world)
    {
        List.Clear();
        var registry = world.GetSystem<RenderRegistry>();
        _cameras.Clear();
        _cameras.AddRange(world.Cameras);
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (var camera in _cameras)
            if (camera.IsActiveAndEnabled) DrawCamera(camera, registry);

        if (registry == null) return List;
        _overlays.Clear();
        var overlays = registry.Overlays;
        for (var i = 0; i < overlays.Count; i++) _overlays.Add((overlays[i], i));
        // Equal orders keep the order they were enabled in.
        _overlays.Sort(static (a, b) =>
        {
            var d = a.Overlay.SortingOrder.CompareTo(b.Overlay.SortingOrder);
            return d != 0 ? d : a.Index.CompareTo(b.Index);
        });
        _ctx.Camera = null;
        foreach (var (o, _) in _overlays)
        {
            _ctx.Transform = System.Numerics.Matrix3x2.Identity;
            o.RenderOverlay(_ctx);
        }
        return List;
    }

    private void DrawCamera(Camera camera, RenderRegistry? registry)
    {
        var origin = camera.PixelOrigin;
        var size = camera.PixelSize;
        List.PushClip(new ClipRect(origin.X, origin.Y, size.X, size.Y));
        if (camera.Clear == CameraClear.SolidColor) List.FillRect(origin.X, origin.Y, size.X, size.Y, camera.BackgroundColor);
        if (registry != null)
        {
            _visible.Clear();
            var (min, max) = camera.WorldBounds;
            // Indexed: a foreach over the interface would box the list's enumerator every frame.
            var renderers = registry.Renderers;
            for (var i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if ((camera.CullingMask & (1 << r.Node.Layer)) == 0) continue;
                // Out of view: skipped before it costs any vertices.
                if (r.TryGetWorldBounds(out var b) && (b.XMax < min.X || b.X > max.X || b.YMax < min.Y || b.Y > max.Y)) continue;
                _visible.Add(r);
            }
            _visible.Sort(CompareRenderers);
            _ctx.Camera = camera;
            _ctx.Transform = camera.WorldToWindowMatrix;
            foreach (var r in _visible)
            {
                try { r.Render(_ctx); }
                catch (Exception e) { camera.World.ReportException(e, $"rendering {r.GetType().Name} on '{r.Node.Name}'"); }
            }
        }
        List.PopClip();
        List.Effect = DrawEffect.None;
    }

    private static int CompareRenderers(Renderer a, Renderer b)
    {
        var c = a.SortingLayer.CompareTo(b.SortingLayer);
        if (c != 0) return c;
        c = a.SortingOrder.CompareTo(b.SortingOrder);
        if (c != 0) return c;
        c = b.Node.Position.Z.CompareTo(a.Node.Position.Z);
        return c != 0 ? c : a.RegistrationIndex.CompareTo(b.RegistrationIndex);
    }
}
