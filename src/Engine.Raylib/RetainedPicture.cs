using System.Numerics;
using Coingrove.Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Coingrove.Engine.Raylib;

/// <summary>
/// The window-sized texture that holds a frame's retained layer (see <see cref="RetainedLayer"/>):
/// painted with the same clear, quads, clips and blending as the window would be. The copy
/// replaces the window's pixels outright: a framebuffer blit where the driver has one, else a
/// quad drawn without blending, which a software rasteriser takes as leave to drop what was
/// queued under it. Where the driver allows, the picture is stored as Mesa stores the window
/// (top row first, blue-green-red byte order), and its software rasteriser then turns the blit
/// into a plain memory copy, a third of the cost of clearing the window; any other copy shades
/// every pixel. (Mesa's rasteriser settles a quad edge that falls exactly on pixel centres a
/// little differently in a texture than in the window, so an edge pixel of a sprite's faint rim
/// may come out one level apart; nothing a player can see.)
/// </summary>
internal sealed class RetainedPicture : IDisposable
{
    private RenderTexture2D _target;
    private bool _blitFailed;

    /// <summary>Whether the picture is painted top row first (decided when it is first made).</summary>
    public bool TopRowFirst { get; private set; }

    /// <summary>Copy with the framebuffer blit when it is there; off, the picture is drawn as a quad.</summary>
    public bool UseBlit { get; set; } = true;

    /// <summary>Whether the last copy was a framebuffer blit.</summary>
    public bool Blitted { get; private set; }

    public bool IsReady(int width, int height) => _target.Id != 0 && _target.Texture.Width == width && _target.Texture.Height == height;

    /// <summary>Starts painting the picture at the window's size (made or remade as needed).</summary>
    public void BeginPaint(int width, int height)
    {
        if (!IsReady(width, height))
        {
            Dispose();
            _target = Make(width, height);
            TopRowFirst = FramebufferCopy.CanDrawTopRowFirst;
        }
        Rl.BeginTextureMode(_target);
        if (TopRowFirst) FramebufferCopy.DrawTopRowFirst(true);
    }

    public void EndPaint()
    {
        if (TopRowFirst) FramebufferCopy.DrawTopRowFirst(false);
        Rl.EndTextureMode();
    }

    /// <summary>Copies the picture over the whole window, texel for pixel.</summary>
    public void CopyToWindow(int width, int height)
    {
        Blitted = UseBlit && !_blitFailed && FramebufferCopy.CanBlit;
        if (Blitted)
        {
            if (FramebufferCopy.Blit(_target.Id, width, height, TopRowFirst)) return;
            // The driver refused: the quad from now on, starting with this frame.
            _blitFailed = true;
            Blitted = false;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        // Raylib draws to the window top row first: a picture stored bottom row first is read
        // upright with a negative height.
        Rl.DrawTextureRec(_target.Texture, new Rectangle(0, 0, width, TopRowFirst ? height : -height), Vector2.Zero, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    // A colour texture on a framebuffer of its own (2D drawing needs no depth buffer, so none is
    // cleared), stored as the window stores its pixels where that can be asked for.
    private static unsafe RenderTexture2D Make(int width, int height)
    {
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (texture != 0 && FramebufferCopy.CanStoreInWindowOrder) FramebufferCopy.StoreInWindowOrder(texture, width, height);
        var framebuffer = texture == 0 ? 0 : Rlgl.LoadFramebuffer();
        var target = new RenderTexture2D
        {
            Id = framebuffer,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (framebuffer != 0) Rlgl.FramebufferAttach(framebuffer, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (framebuffer == 0 || !Rlgl.FramebufferComplete(framebuffer))
        {
            if (framebuffer != 0) Rlgl.UnloadFramebuffer(framebuffer);
            if (texture != 0) Rlgl.UnloadTexture(texture);
            throw new InvalidOperationException($"raylib could not make a {width}x{height} framebuffer for the kept picture.");
        }
        Rl.SetTextureFilter(target.Texture, TextureFilter.Point);
        return target;
    }

    public void Dispose()
    {
        if (_target.Id != 0) Rl.UnloadRenderTexture(_target);
        _target = default;
    }
}
