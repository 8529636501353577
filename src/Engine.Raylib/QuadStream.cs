using System.Numerics;
using Coingrove.Engine.Rendering;
using Raylib_cs;

namespace Coingrove.Engine.Raylib;

/// <summary>
/// Draws the frame's draw list with one vertex upload: the quads become triangles in a dynamic
/// vertex buffer laid out exactly like <see cref="Vertex"/>, and each batch is one draw call with
/// its texture, clip and shader. Window pixels go in as they are (origin bottom left), through an
/// orthographic projection.
/// </summary>
internal sealed unsafe class QuadStream : IDisposable
{
    private const int Stride = 20;
    private uint _vao;
    private uint _vbo;
    private int _capacity;
    private Vertex[] _staging = new Vertex[6 * 1024];
    private readonly List<DrawBatch> _packed = [];

    public bool Ready => _vao != 0;

    public void Open()
    {
        _vao = Rlgl.LoadVertexArray();
        if (_vao == 0) return;
        Allocate(6 * 4096);
    }

    private void Allocate(int vertices)
    {
        Rlgl.EnableVertexArray(_vao);
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = Rlgl.LoadVertexBuffer(null, vertices * Stride, true);
        _capacity = vertices;
        Rlgl.SetVertexAttribute(0, 2, Rlgl.FLOAT, false, Stride, 0);
        Rlgl.EnableVertexAttribute(0);
        Rlgl.SetVertexAttribute(1, 2, Rlgl.FLOAT, false, Stride, 8);
        Rlgl.EnableVertexAttribute(1);
        Rlgl.SetVertexAttribute(3, 4, Rlgl.UNSIGNED_BYTE, true, Stride, 16);
        Rlgl.EnableVertexAttribute(3);
        Rlgl.DisableVertexArray();
    }

    /// <summary>Draws every batch; <paramref name="textureOf"/> gives a batch's GPU texture.</summary>
    public void Draw(DrawList list, Func<Texture, uint> textureOf, LazyShader greyscale, int width, int height)
    {
        if (Upload(list)) DrawRuns(list.Batches, textureOf, greyscale, width, height);
    }

    /// <summary>Puts the frame's quads in the vertex buffer, for <see cref="DrawRuns"/>; false when there are none.</summary>
    public bool Upload(DrawList list)
    {
        var quads = list.Vertices;
        if (quads.Length == 0) return false;
        Reserve(quads.Length / 4 * 6);
        Stage(quads, 0);
        Send(quads.Length / 4 * 6);
        return true;
    }

    /// <summary>
    /// Puts only the quads of <paramref name="runs"/> in the vertex buffer, one run after another,
    /// and returns the runs counted where they now lie, for <see cref="DrawRuns"/>: a frame that
    /// takes most of its quads from a kept picture sends only the rest, in fewer draw calls.
    /// </summary>
    public IReadOnlyList<DrawBatch> Upload(DrawList list, IReadOnlyList<DrawBatch> runs)
    {
        _packed.Clear();
        var total = 0;
        for (var i = 0; i < runs.Count; i++) total += runs[i].VertexCount;
        if (total == 0) return _packed;
        Reserve(total / 4 * 6);
        var quads = list.Vertices;
        var at = 0;
        for (var i = 0; i < runs.Count; i++)
        {
            var run = runs[i];
            Stage(quads.Slice(run.FirstVertex, run.VertexCount), at / 4 * 6);
            // Runs that now lie side by side with the same state are one draw call.
            if (_packed.Count > 0 && _packed[^1] is var last && last.Texture == run.Texture && last.Clip == run.Clip && last.Effect == run.Effect)
                _packed[^1] = last with { VertexCount = last.VertexCount + run.VertexCount };
            else _packed.Add(run with { FirstVertex = at });
            at += run.VertexCount;
        }
        Send(total / 4 * 6);
        return _packed;
    }

    private void Reserve(int vertices)
    {
        if (_staging.Length < vertices) Array.Resize(ref _staging, Math.Max(vertices, _staging.Length * 2));
    }

    // Each quad becomes two triangles, from vertex `to` of the staging buffer on.
    private void Stage(ReadOnlySpan<Vertex> quads, int to)
    {
        for (int q = 0, t = to; q < quads.Length; q += 4, t += 6)
        {
            _staging[t] = quads[q];
            _staging[t + 1] = quads[q + 1];
            _staging[t + 2] = quads[q + 2];
            _staging[t + 3] = quads[q];
            _staging[t + 4] = quads[q + 2];
            _staging[t + 5] = quads[q + 3];
        }
    }

    private void Send(int count)
    {
        // Whatever raylib queued goes first.
        Rlgl.DrawRenderBatchActive();
        if (count > _capacity) Allocate(Math.Max(count, _capacity * 2));
        Rlgl.EnableVertexArray(_vao);
        Rlgl.EnableVertexBuffer(_vbo);
        fixed (Vertex* data = _staging) Rlgl.UpdateVertexBuffer(_vbo, data, count * Stride, 0);
        Rlgl.DisableVertexArray();
    }

    /// <summary>
    /// Draws runs of the uploaded quads, each with its texture, clip and shader; a run's vertices
    /// count as in the draw list (four per quad). <paramref name="topRowFirst"/> says the target
    /// is being drawn upside down (see <see cref="FramebufferCopy.DrawTopRowFirst"/>), so clips
    /// count its rows from the top.
    /// </summary>
    public void DrawRuns(IReadOnlyList<DrawBatch> batches, Func<Texture, uint> textureOf, LazyShader greyscale, int width, int height, bool topRowFirst = false)
    {
        if (batches.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableVertexArray(_vao);
        var mvp = Raymath.MatrixOrtho(0, width, 0, height, -1, 1);
        uint shader = 0;
        var clip = ClipRect.None;
        Rlgl.DisableScissorTest();
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            var grey = batch.Effect == DrawEffect.Greyscale;
            var wanted = grey ? (uint)greyscale.Get().Id : Rlgl.GetShaderIdDefault();
            if (wanted != shader)
            {
                shader = wanted;
                Rlgl.EnableShader(shader);
                var locs = grey ? greyscale.Get().Locs : Rlgl.GetShaderLocsDefault();
                Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], mvp);
                var white = Vector4.One;
                Rlgl.SetUniform(locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
                var slot = 0;
                Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &slot, (int)ShaderUniformDataType.Int, 1);
            }
            if (batch.Clip != clip)
            {
                clip = batch.Clip;
                if (clip.IsNone) Rlgl.DisableScissorTest();
                else
                {
                    Rlgl.EnableScissorTest();
                    Scissor(clip, height, topRowFirst);
                }
            }
            Rlgl.ActiveTextureSlot(0);
            var id = textureOf(batch.Texture);
            Rlgl.EnableTexture(id != 0 ? id : Rlgl.GetTextureIdDefault());
            Rlgl.DrawVertexArray(batch.FirstVertex / 4 * 6, batch.VertexCount / 4 * 6);
        }
        Rlgl.DisableScissorTest();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
        Rlgl.DisableVertexArray();
    }

    /// <summary>Sets the scissor to <paramref name="clip"/> (window pixels, origin bottom left) on a target of <paramref name="height"/> rows.</summary>
    public static void Scissor(ClipRect clip, int height, bool topRowFirst)
    {
        int x0 = (int)MathF.Round(clip.X), x1 = (int)MathF.Round(clip.XMax);
        int y0 = (int)MathF.Round(clip.Y), y1 = (int)MathF.Round(clip.YMax);
        if (topRowFirst) (y0, y1) = (height - y1, height - y0);
        Rlgl.Scissor(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    public void Dispose()
    {
        if (_vbo != 0) Rlgl.UnloadVertexBuffer(_vbo);
        if (_vao != 0) Rlgl.UnloadVertexArray(_vao);
        _vbo = _vao = 0;
    }
}
