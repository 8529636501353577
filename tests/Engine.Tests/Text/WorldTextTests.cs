/*
 * Checks what TextRenderer puts into a built frame, and that building such frames settles into
 * allocating nothing. Setup makes a world with a camera and one label that takes its font from the
 * world's TextResources. The outline test then compares vertex counts taken from the frame's
 * batches, while the allocation test steps the world and measures the thread's allocated bytes.
 */
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Timing;

namespace Coingrove.Engine.Tests.Text;

public class WorldTextTests
{
    /// <summary>A font whose every character is an 8 × 10 picture on one page.</summary>
    private sealed class PagedFont : Font
    {
        /// <summary>
        /// Covers character codes 32 to 126, the printable ASCII range, which includes all of
        /// "+1.25K".
        /// </summary>
        private readonly FontFace _face = new(10, 12, 9, new Texture("glyphs", 64, 64, null),
            Enumerable.Range(32, 95).Select(c => new Glyph(c, new RectF(0, 0, 8, 10), 0, 0, 8)));

        public PagedFont() : base("paged") { }

        public override FontFace LayoutFace => _face;

        /// <summary>
        /// Returns the layout face whatever the size, so no new face is made while frames are
        /// measured.
        /// </summary>
        public override FontFace GetFace(float pixelSize) => _face;
    }

    private static (World World, TextRenderer Text, FrameRenderer Renderer) Setup()
    {
        var world = new World(new ManualClockSource());
        world.Scenes.Register(0, "t", _ => { });
        var scene = world.Scenes.LoadScene(0);
        scene.CreateNode("Cam").AddComponent<Camera>();
        TextResources.For(world).DefaultFont = new PagedFont();
        var text = scene.CreateNode("Label").AddComponent<TextRenderer>();
        text.Text = "+1.25K";
        return (world, text, new FrameRenderer());
    }

    /// <summary>
    /// Leaves out batches drawn with the texture named "white", so that what is counted here is the
    /// label's own glyphs.
    /// </summary>
    private static int TextVertices(FrameRenderer renderer, World world) =>
        renderer.Build(world).Batches.Where(b => b.Texture.Name != "white").Sum(b => b.VertexCount);

    [Fact]
    public void An_outlined_text_draws_its_rim_eight_times_under_the_face_and_the_rim_fades_with_the_text()
    {
        var (world, text, renderer) = Setup();
        var plain = TextVertices(renderer, world);
        Assert.True(plain > 0, "the text drew no glyphs");

        text.OutlineColor = new Color(0.4f, 0.2f, 0f, 0.8f);
        // Eight rim copies plus the face make nine times the plain count.
        Assert.Equal(9 * plain, TextVertices(renderer, world));

        text.Color = Color.White.WithAlpha(0);
        // The outline keeps its own alpha of 0.8, so reaching zero shows that the text's alpha
        // governs the rim too.
        Assert.Equal(0, TextVertices(renderer, world));
    }

    [Fact]
    public void Drawing_outlined_texts_frame_after_frame_allocates_nothing()
    {
        var (world, text, renderer) = Setup();
        text.OutlineColor = Color.Black;
        // Created once, outside the measured loop, because a lambda that captures a variable
        // allocates when it is made.
        Action<World> build = w => renderer.Build(w);
        // Unmeasured frames let buffers and caches reach their working size, so the count below
        // sees only the steady state.
        for (var i = 0; i < 3; i++) world.Step(build);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++) world.Step(build);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
