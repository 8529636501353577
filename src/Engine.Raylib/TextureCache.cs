using System.Runtime.InteropServices;
using Coingrove.Engine.Raylib.Gl;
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
        if (texture.Pixels == null && texture.PixelSource == null) return 0;
        if (texture.Mipmaps && GlCalls.TexSubImage2D != null) t = UploadWithLevels(texture);
        else
        {
            t = texture.Pixels != null ? UploadWhole(texture, texture.Pixels) : Stream(texture, texture.PixelSource!);
            // Without a way to fill the levels ourselves, the driver makes them.
            if (texture.Mipmaps) Raylib_cs.Raylib.GenTextureMipmaps(ref t);
        }
        Raylib_cs.Raylib.SetTextureFilter(t, !texture.Smooth ? TextureFilter.Point : texture.Mipmaps ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib_cs.Raylib.SetTextureWrap(t, TextureWrap.Clamp);
        _gpu[texture.Id] = t;
        texture.Uploaded();
        return t.Id;
    }

    private static Texture2D UploadWhole(EngineTexture texture, byte[] pixels)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = Format };
            return Raylib_cs.Raylib.LoadTextureFromImage(image);
        }
    }

    private const PixelFormat Format = PixelFormat.UncompressedR8G8B8A8;

    /// <summary>Rows uploaded at a time from a pixel source: a strip of about this many bytes.</summary>
    private const int StripBytes = 1 << 20;

    private static void ReadRows(EngineTexture texture, int firstRow, int count, Span<byte> into)
    {
        var rowBytes = texture.Width * 4;
        if (texture.Pixels != null) texture.Pixels.AsSpan(firstRow * rowBytes, count * rowBytes).CopyTo(into);
        else texture.PixelSource!.ReadRows(firstRow, count, into);
    }

    // The page is made empty on the GPU and filled strip by strip, so only one strip is ever in
    // memory beside the driver's copy.
    private static Texture2D Stream(EngineTexture texture, ITexturePixelSource source)
    {
        var rowBytes = texture.Width * 4;
        var rows = Math.Clamp(StripBytes / rowBytes, 1, texture.Height);
        var id = Rlgl.LoadTexture(null, texture.Width, texture.Height, Format, 1);
        var strip = (byte*)NativeMemory.Alloc((nuint)(rows * rowBytes));
        try
        {
            for (var y = 0; y < texture.Height; y += rows)
            {
                var count = Math.Min(rows, texture.Height - y);
                source.ReadRows(y, count, new Span<byte>(strip, count * rowBytes));
                Rlgl.UpdateTexture(id, 0, y, texture.Width, count, Format, strip);
            }
        }
        finally
        {
            NativeMemory.Free(strip);
        }
        return new Texture2D { Id = id, Width = texture.Width, Height = texture.Height, Mipmaps = 1, Format = Format };
    }

    // A mipmapped page is made with all its levels at once and filled level by level: the top
    // strip by strip as it streams in, the second made from those strips on the way, each further
    // one from the last. Only the level being made is held whole (a quarter of the page at most),
    // and the driver never copies the page into a larger texture to make the levels itself.
    private static Texture2D UploadWithLevels(EngineTexture texture)
    {
        int width = texture.Width, height = texture.Height, rowBytes = width * 4;
        var levels = MipChain.LevelCount(width, height);
        var id = Rlgl.LoadTexture(null, width, height, Format, levels);
        var (nextWidth, nextHeight) = MipChain.Below(width, height);
        // Whole pairs of rows a strip, so each strip makes whole rows of the level below.
        var rows = Math.Min(Math.Max(2, StripBytes / rowBytes / 2 * 2), height);
        var strip = (byte*)NativeMemory.Alloc((nuint)(rows * rowBytes));
        byte* next = null;
        try
        {
            if (levels > 1) next = (byte*)NativeMemory.Alloc((nuint)(nextWidth * nextHeight * 4));
            for (var y = 0; y < height; y += rows)
            {
                var count = Math.Min(rows, height - y);
                var part = new Span<byte>(strip, count * rowBytes);
                ReadRows(texture, y, count, part);
                Rlgl.UpdateTexture(id, 0, y, width, count, Format, strip);
                if (next == null) continue;
                for (var below = y / 2; below < nextHeight && 2 * below < y + count; below++)
                {
                    var upper = part.Slice((2 * below - y) * rowBytes, rowBytes);
                    var lower = part.Slice((Math.Min(2 * below + 1, height - 1) - y) * rowBytes, rowBytes);
                    MipChain.HalveRows(upper, lower, width, new Span<byte>(next + below * nextWidth * 4, nextWidth * 4));
                }
            }
            NativeMemory.Free(strip);
            strip = null;
            FillLevels(id, levels, ref next, nextWidth, nextHeight);
        }
        finally
        {
            NativeMemory.Free(strip);
            NativeMemory.Free(next);
        }
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = levels, Format = Format };
    }

    // Uploads level 1 from <paramref name="level"/> and makes and uploads each level below it.
    private static void FillLevels(uint id, int levels, ref byte* level, int width, int height)
    {
        var texSubImage2D = GlCalls.TexSubImage2D;
        Rlgl.EnableTexture(id);
        try
        {
            for (var i = 1; i < levels; i++)
            {
                texSubImage2D(GlCalls.Texture2D, i, 0, 0, width, height, GlCalls.Rgba, GlCalls.UnsignedByte, level);
                if (i == levels - 1) break;
                var (w, h) = MipChain.Below(width, height);
                var below = (byte*)NativeMemory.Alloc((nuint)(w * h * 4));
                MipChain.Halve(new ReadOnlySpan<byte>(level, width * height * 4), width, height, new Span<byte>(below, w * h * 4));
                NativeMemory.Free(level);
                level = below;
                (width, height) = (w, h);
            }
        }
        finally
        {
            Rlgl.DisableTexture();
        }
    }

    public void Dispose()
    {
        foreach (var t in _gpu.Values) Raylib_cs.Raylib.UnloadTexture(t);
        _gpu.Clear();
    }
}
