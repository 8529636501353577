using System.Numerics;
using Coingrove.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Coingrove.Engine.Raylib;

/// <summary>
/// The window-sized texture that holds a frame's retained layer (see <see cref="RetainedLayer"/>):
/// painted with the same clear, quads, clips and blending as the window would be. The copy
/// replaces the window's pixels outright (no blending), which a software rasteriser also takes as
/// leave to drop what was queued under it. (Mesa's rasteriser settles a quad edge that falls
/// exactly on pixel centres a little differently in a texture than in the window, so an edge
/// pixel of a sprite's faint rim may come out one level apart; nothing a player can see.)
/// </summary>
internal sealed class RetainedPicture : IDisposable
{
    private RenderTexture2D _target;

    public bool IsReady(int width, int height) => _target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height;

    /// <summary>Starts painting the picture at the window's size (made or remade as needed).</summary>
    public void BeginPaint(int width, int height)
    {
        if (!IsReady(width, height))
        {
            Dispose();
            _target = Rl.LoadRenderTexture(width, height);
            if (_target.Id == 0) throw new InvalidOperationException($"raylib could not make a {width}x{height} render texture for the kept picture.");
            Rl.SetTextureFilter(_target.Texture, TextureFilter.Point);
        }
        Rl.BeginTextureMode(_target);
    }

    public static void EndPaint() => Rl.EndTextureMode();

    /// <summary>Copies the picture over the whole window, texel for pixel.</summary>
    public void CopyToWindow(int width, int height)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Render textures are stored bottom row first: a negative height reads them upright.
        Rl.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, -height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_target.Id != 0) Rl.UnloadRenderTexture(_target);
        _target = default;
    }
}
