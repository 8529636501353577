/*
 * Builds draw lists from a scene of cameras and sprites and checks what is drawn, in which order
 * and with which clip. Setup makes a world with one camera, Add puts sprites in its scene, and the
 * tests read the batches that FrameRenderer.Build returns. Batches are recognised by texture name,
 * so which sprites share a texture decides what a test can tell apart. Colour packing is checked
 * on its own, with a comparer that forgives rounding.
 */
using System.Numerics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;

namespace Coingrove.Engine.Tests.Rendering;

public class FrameRendererTests
{
    private static readonly Texture s_a = new("a", 8, 8, new byte[256]);
    private static readonly Texture s_b = new("b", 8, 8, new byte[256]);

    private static (World World, Scene Scene, Camera Camera) Setup()
    {
        var world = new World(new ManualClockSource());
        world.Scenes.Register(0, "t", _ => { });
        var scene = world.Scenes.LoadScene(0);
        var cam = scene.CreateNode("Cam").AddComponent<Camera>();
        return (world, scene, cam);
    }

    /// <summary>
    /// Sprites all start in one place, so until a test moves them they cover each other, and those
    /// of different textures cannot be regrouped.
    /// </summary>
    private static SpriteRenderer Add(Scene scene, Texture texture, int order = 0, int layer = 0)
    {
        var node = scene.CreateNode("S");
        node.Layer = layer;
        var r = node.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite("s", texture, new RectF(0, 0, 8, 8));
        r.SortingOrder = order;
        return r;
    }

    [Fact]
    public void The_drawing_order_stays_right_from_frame_to_frame_as_orders_depths_and_the_cast_change()
    {
        var (world, scene, _) = Setup();
        // The fixed seed makes the run repeatable. One renderer serves all the frames, so an order
        // wrongly carried over from the frame before would show.
        var random = new Random(5);
        var renderer = new FrameRenderer();
        var sprites = new List<SpriteRenderer>();
        // A texture of its own for each sprite keeps any two from sharing a batch, so the batch
        // names spell out the order sprite by sprite.
        void AddOne() => sprites.Add(Add(scene, new Texture($"t{sprites.Count}", 8, 8, new byte[256]), order: random.Next(4)));
        for (var i = 0; i < 40; i++) AddOne();

        for (var frame = 0; frame < 12; frame++)
        {
            // A little change most frames, a reshuffle now and then.
            var changes = frame % 5 == 4 ? 40 : 3;
            for (var c = 0; c < changes; c++)
            {
                var s = sprites[random.Next(sprites.Count)];
                switch (random.Next(4))
                {
                    case 0: s.SortingOrder = random.Next(4); break;
                    case 1: s.Node.LocalPosition = new Vector3(0, 0, random.Next(3)); break;
                    case 2: s.Enabled = !s.Enabled; break;
                    default: AddOne(); break;
                }
            }

            var drawn = renderer.Build(world).Batches.Select(b => b.Texture.Name).ToArray();

            // The reference is sorted from scratch in each frame: lower SortingOrder first, then
            // larger Z, then lower RegistrationIndex.
            var expected = sprites.Where(s => s.Enabled)
                .OrderBy(s => s.SortingOrder).ThenByDescending(s => s.Node.Position.Z).ThenBy(s => s.RegistrationIndex)
                .Select(s => s.Sprite!.Texture.Name).ToArray();
            Assert.Equal(expected, drawn);
        }
    }

    [Fact]
    public void Sprites_of_one_page_share_a_batch_and_sorting_decides_the_order()
    {
        var (world, scene, _) = Setup();
        for (var i = 0; i < 10; i++) Add(scene, s_a);
        Add(scene, s_b, order: -1);
        Add(scene, s_b, order: 5);

        var list = new FrameRenderer().Build(world);

        // The camera's clear is the backend's clear; then the early b, ten a's together, the late b
        // (all in one place, so the late b cannot join the early one).
        Assert.NotNull(list.InitialClear);
        Assert.Equal(["b", "a", "b"], list.Batches.Select(b => b.Texture.Name));
        Assert.Equal(40, list.Batches[1].VertexCount);
    }

    [Fact]
    public void The_culling_mask_hides_layers_and_cameras_draw_in_depth_order_clipped_to_their_rect()
    {
        var (world, scene, cam) = Setup();
        cam.CullingMask = 1 << 0;
        var second = scene.CreateNode("Cam2").AddComponent<Camera>();
        // The lower depth draws first, so this camera gets the backend's clear although it was
        // made second.
        second.Depth = -1;
        second.CullingMask = 1 << 3;
        // The left half of a 540 by 960 window, hence the clip 270 wide.
        second.Rect = new Vector4(0, 0, 0.5f, 1);
        Add(scene, s_a, layer: 0);
        Add(scene, s_b, layer: 3);

        var list = new FrameRenderer().Build(world);

        // The first camera clears with the backend's clear, the second with a quad over the first's picture.
        Assert.Equal(new ClipRect(0, 0, 270, 960), list.InitialClear!.Value.Rect);
        Assert.Equal(["b", "white", "a"], list.Batches.Select(b => b.Texture.Name));
        Assert.Equal(new ClipRect(0, 0, 270, 960), list.Batches[0].Clip);
    }

    [Fact]
    public void Sprites_out_of_the_camera_view_are_skipped()
    {
        var (world, scene, cam) = Setup();
        cam.Node.LocalPosition = new Vector3(0, 20, -10);
        var inView = Add(scene, s_a);
        inView.Node.LocalPosition = new Vector3(5, 25, 0);
        var below = Add(scene, s_b);
        below.Node.LocalPosition = new Vector3(0, 5, 0);
        // Its centre is out of view but its rotated, scaled corner reaches in.
        var edge = Add(scene, s_b, order: 1);
        edge.Node.LocalPosition = new Vector3(0, 9.6f, 0);
        edge.Node.LocalScale = new Vector3(20, 20, 1);
        // Turned by 45 degrees, a square reaches about 1.41 times as high, so culling must go by
        // the turned corners.
        edge.Node.LocalRotation = 45;

        var list = new FrameRenderer().Build(world);

        Assert.Equal(["a", "b"], list.Batches.Select(b => b.Texture.Name));
        // The sprite below shares this texture and could hide in the batch; four vertices mean a
        // single quad was drawn.
        Assert.Equal(4, list.Batches[1].VertexCount);
    }

    [Fact]
    public void Colours_are_packed_premultiplied()
    {
        // Half of 255 is 127.5, which may be packed as 127 or 128, hence the comparer.
        Assert.Equal(0x80808080u, Vertex.Pack(new Color(1, 1, 1, 0.5f)), new Approx());
        // Multiplying by an alpha of 0 wipes out the red as well.
        Assert.Equal(0u, Vertex.Pack(new Color(1, 0, 0, 0)));
    }

    /// <summary>
    /// Compares packed colours byte by byte and allows each a difference of 1; compared as whole
    /// numbers, a step of 1 in a high byte would look huge.
    /// </summary>
    private sealed class Approx : IEqualityComparer<uint>
    {
        public bool Equals(uint x, uint y)
        {
            for (var s = 0; s < 32; s += 8)
                if (Math.Abs((int)((x >> s) & 0xFF) - (int)((y >> s) & 0xFF)) > 1) return false;
            return true;
        }

        /// <summary>
        /// Colours within the tolerance count as equal and so must share a hash code, which a
        /// constant ensures.
        /// </summary>
        public int GetHashCode(uint obj) => 0;
    }
}
