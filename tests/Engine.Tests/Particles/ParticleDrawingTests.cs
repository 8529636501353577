/*
 * Checks what particles and trails hand to the renderer: quad counts, sizes, screen positions, and
 * whether UI particles block the pointer. Each test sets up a node with a particle system or
 * trail, steps the world so that it simulates, then builds a frame or mesh and inspects the
 * vertices. Particle batches are picked out by the default dot texture.
 */
using System.Numerics;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Tests.Tweening;
using Coingrove.Engine.Trails;

namespace Coingrove.Engine.Tests.Particles;

public class ParticleDrawingTests
{
    /// <summary>
    /// The caller owns the returned world and has to dispose it.
    /// </summary>
    private static TweenWorld WithCamera()
    {
        var w = new TweenWorld();
        var cam = w.AddNode("Camera");
        cam.LocalPosition = new Vector3(0, 0, -10);
        cam.AddComponent<Camera>();
        return w;
    }

    [Fact]
    public void Each_particle_is_one_quad_of_its_size_on_screen()
    {
        using var w = WithCamera();
        var node = w.AddNode("Boom");
        node.LocalPosition = new Vector3(2, 0, 0);
        // Zero speed and zero shape radius keep all particles on the node, so the quad positions
        // can be predicted. PlayOnAwake is off so that the burst can be added before emission
        // starts.
        var ps = node.AddComponent(new ParticleSystem { PlayOnAwake = false, RateOverTime = 0f, StartSpeed = 0f, ShapeRadius = 0f, StartSize = 1f });
        ps.Bursts.Add(new ParticleBurst(0, 12));
        node.AddComponent<ParticleSystemRenderer>();
        ps.Play();
        w.Step();

        var list = new FrameRenderer().Build(w.World);
        // Single also demands that all twelve particles share one batch.
        var batch = list.Batches.Single(b => b.Texture == ParticleSystemRenderer.DefaultDot);
        Assert.Equal(12 * 4, batch.VertexCount);
        // 50 pixels per unit in the default 540x960 window; the burst sits 2 units right of centre.
        var v = list.Vertices.Slice(batch.FirstVertex, 4).ToArray();
        Assert.Equal(50f, v[1].Position.X - v[0].Position.X, 2);
        // Vertices 0 and 2 are opposite corners, so their average is the quad's centre: half of
        // 540 is 270, plus 2 units of 50 pixels.
        Assert.Equal(270f + 100f, (v[0].Position.X + v[2].Position.X) / 2, 2);
    }

    [Fact]
    public void A_trail_is_a_strip_that_narrows_from_head_to_tail()
    {
        using var w = WithCamera();
        var node = w.AddNode("Finger");
        // Each later move of 1 unit exceeds the minimum distance and so leaves a point, and 5
        // seconds far outlast these few frames, so no point expires.
        var trail = node.AddComponent(new TrailRenderer { Time = 5f, MinVertexDistance = 0.5f, WidthMultiplier = 1f, Width = Curve.Linear(1f, 0f) });
        w.Step(); // the tail at the origin
        for (var i = 1; i <= 4; i++)
        {
            node.LocalPosition = new Vector3(i, 0, 0);
            w.Step();
        }
        var mesh = new MeshBuilder();
        trail.BuildMesh(mesh);
        // Each pair of neighbouring points gets its own four vertices, so n points make n - 1
        // quads.
        Assert.Equal((trail.PositionCount - 1) * 4, mesh.Count);
        // Width 1 at the head, 0 at the tail: the strip is a triangle of length 4 and height 1.
        Assert.Equal(2f, mesh.Area(), 2);
    }

    [Fact]
    public void Ui_particles_draw_on_the_canvas_and_let_the_finger_through()
    {
        using var w = new TweenWorld();
        var canvas = w.AddNode("Canvas").AddComponent<Engine.UI.Canvas>();
        var node = new Node("Sparkle", canvas.Node);
        node.AddComponent<Engine.UI.RectTransform>().SizeDelta = new Vector2(200, 200);
        var ps = node.AddComponent(new ParticleSystem { PlayOnAwake = false, RateOverTime = 0f, StartSpeed = 0f, StartSize = 40f });
        ps.Bursts.Add(new ParticleBurst(0, 5));
        node.AddComponent<UIParticleRenderer>();
        ps.Play();
        w.Step();

        var list = new FrameRenderer().Build(w.World);
        // Summed because the quads need not all land in one batch.
        Assert.Equal(5 * 4, list.Batches.Where(b => b.Texture == ParticleSystemRenderer.DefaultDot).Sum(b => b.VertexCount));
        // The point is the middle of the 540x960 window.
        Assert.False(Engine.UI.UISystem.For(w.World).IsPointerOverUI(new Vector2(270, 480)));
    }
}
