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
    // Each camera's renderers in last frame's drawing order: this frame starts from it, so sorting
    // a scene that barely changed costs one pass.
    private readonly Dictionary<Camera, List<Renderer>> _orderByCamera = [];
    private long _pass;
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
        if (_orderByCamera.Count > _cameras.Count) ForgetGoneCameras();

        if (registry == null)
        {
            List.Finish();
            return List;
        }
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
        List.Finish();
        return List;
    }

    private void DrawCamera(Camera camera, RenderRegistry? registry)
    {
        var origin = camera.PixelOrigin;
        var size = camera.PixelSize;
        List.PushClip(new ClipRect(origin.X, origin.Y, size.X, size.Y));
        if (camera.Clear == CameraClear.SolidColor) List.ClearClip(camera.BackgroundColor, new RectF(origin.X, origin.Y, size.X, size.Y));
        if (registry != null)
        {
            var visible = InDrawingOrder(camera, registry);
            _ctx.Camera = camera;
            _ctx.Transform = camera.WorldToWindowMatrix;
            foreach (var r in visible)
            {
                try { r.Render(_ctx); }
                catch (Exception e) { camera.World.ReportException(e, $"rendering {r.GetType().Name} on '{r.Node.Name}'"); }
            }
        }
        List.PopClip();
        List.Effect = DrawEffect.None;
    }

    private void ForgetGoneCameras()
    {
        foreach (var camera in _orderByCamera.Keys.ToArray())
            if (!_cameras.Contains(camera)) _orderByCamera.Remove(camera);
    }

    /// <summary>The renderers <paramref name="camera"/> sees, sorted, starting from last frame's order.</summary>
    private List<Renderer> InDrawingOrder(Camera camera, RenderRegistry registry)
    {
        if (!_orderByCamera.TryGetValue(camera, out var order)) _orderByCamera[camera] = order = [];
        var pass = ++_pass;
        var (min, max) = camera.WorldBounds;
        var renderers = registry.Renderers;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if ((camera.CullingMask & (1 << r.Node.Layer)) == 0) continue;
            // Out of view: skipped before it costs any vertices.
            if (r.TryGetWorldBounds(out var b) && (b.XMax < min.X || b.X > max.X || b.YMax < min.Y || b.Y > max.Y)) continue;
            r.SeenPass = pass;
        }
        // Last frame's order, less what left the view or the world, then what came into view.
        var kept = 0;
        for (var i = 0; i < order.Count; i++)
        {
            var r = order[i];
            if (r.SeenPass != pass || r.PlacedPass == pass) continue;
            r.PlacedPass = pass;
            order[kept++] = r;
        }
        order.RemoveRange(kept, order.Count - kept);
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.SeenPass != pass || r.PlacedPass == pass) continue;
            r.PlacedPass = pass;
            order.Add(r);
        }
        Sort(order);
        return order;
    }

    // Nearly sorted (the usual frame) is finished by insertion in one pass; much out of order is sorted afresh.
    private static void Sort(List<Renderer> order)
    {
        var descents = 0;
        for (var i = 1; i < order.Count; i++)
            if (CompareRenderers(order[i - 1], order[i]) > 0 && ++descents > 16) break;
        if (descents == 0) return;
        if (descents > 16)
        {
            order.Sort(CompareRenderers);
            return;
        }
        for (var i = 1; i < order.Count; i++)
        {
            var r = order[i];
            var j = i - 1;
            while (j >= 0 && CompareRenderers(order[j], r) > 0)
            {
                order[j + 1] = order[j];
                j--;
            }
            order[j + 1] = r;
        }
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
