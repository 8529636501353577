using System.Runtime.InteropServices;
using Coingrove.Engine.Rendering;
using Raylib_cs;
using EngineTexture = Coingrove.Engine.Rendering.Texture;

namespace Coingrove.Engine.Raylib;

/// <summary>GPU copies of engine textures, uploaded on first use and kept until disposal.</summary>
internal sealed unsafe class TextureCache : IDisposable
{
    private readonly Dictionary<int, Texture2D> _gpu = [];

    /// <summary>Frames drawn so far; caches use it to tell what is still in use.</summary>
    public long Frame { get; set; }

    /// <summary>Unloads a texture's GPU copy (it is uploaded again if it is drawn later and kept its pixels).</summary>
    public void Release(EngineTexture texture)
    {
        if (_gpu.Remove(texture.Id, out var t)) Raylib_cs.Raylib.UnloadTexture(t);
    }

    /// <summary>Registers a texture the backend made itself (a font page).</summary>
    public void Adopt(EngineTexture texture, Texture2D gpu) => _gpu[texture.Id] = gpu;

    public uint Get(EngineTexture texture)
    {
        if (_gpu.TryGetValue(texture.Id, out var t)) return t.Id;
        if (texture.Pixels != null)
        {
            fixed (byte* data = texture.Pixels)
            {
                var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                t = Raylib_cs.Raylib.LoadTextureFromImage(image);
            }
        }
        else if (texture.PixelSource is { } source) t = Stream(texture, source);
        else return 0;
        if (texture.Mipmaps) Raylib_cs.Raylib.GenTextureMipmaps(ref t);
        Raylib_cs.Raylib.SetTextureFilter(t, !texture.Smooth ? TextureFilter.Point : texture.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        _gpu[texture.Id] = t;
        texture.Uploaded();
        return t.Id;
    }

    /// <summary>Rows uploaded at a time from a pixel source: a strip of about this many bytes.</summary>
    private const int StripBytes = 1 << 20;

    // The page is made empty on the GPU and filled strip by strip, so only one strip is ever in
    // memory beside the driver's copy.
    private static Texture2D Stream(EngineTexture texture, ITexturePixelSource source)
    {
        const PixelFormat format = PixelFormat.UncompressedR8G8B8A8;
        var rowBytes = texture.Width * 4;
        var rows = Math.Clamp(StripBytes / rowBytes, 1, texture.Height);
        var id = Rlgl.LoadTexture(null, texture.Width, texture.Height, format, 1);
        var strip = (byte*)NativeMemory.Alloc((nuint)(rows * rowBytes));
        try
        {
            for (var y = 0; y < texture.Height; y += rows)
            {
                var count = Math.Min(rows, texture.Height - y);
                source.ReadRows(y, count, new Span<byte>(strip, count * rowBytes));
                Rlgl.UpdateTexture(id, 0, y, texture.Width, count, format, strip);
            }
        }
        finally
        {
            NativeMemory.Free(strip);
        }
        return new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = format };
    }

    public void Dispose()
    {
        foreach (var t in _gpu.Values) Raylib_cs.Raylib.UnloadTexture(t);
        _gpu.Clear();
    }
}
