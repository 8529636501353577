using System.Numerics;
using Coingrove.Engine.Backend;
using Coingrove.Engine.Input;
using Coingrove.Engine.Raylib.Fonts;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Coingrove.Engine.Raylib;

/// <summary>
/// The desktop backend: a resizable raylib window, mouse and keyboard turned into engine input
/// events (y flipped: engine pixels start at the bottom left), and the world's draw list drawn
/// with premultiplied alpha. Frame pacing is the host's business.
/// </summary>
public sealed class RaylibBackend : IPlatformBackend, IDesktopWindow
{
    private readonly FrameRenderer _renderer = new();
    private readonly TextureCache _textures = new();
    private readonly QuadStream _quads = new();
    private readonly RetainedLayer _layer = new();
    private readonly RetainedPicture _picture = new() { UseBlit = Environment.GetEnvironmentVariable("COINGROVE_PICTURE_BLIT") != "0" };
    private readonly LazyShader _greyscale = new(Shaders.Greyscale);
    private bool _open;
    private bool _pointerDown;
    private Vector2 _lastPointer = new(float.NaN);
    private bool _focused;
    private DrawList? _lastList;
    private PixelRect _windowed;

    public RaylibBackend() => _textureOf = _textures.Get;

    public string Name => "raylib";

    public bool IsHeadless => false;

    /// <summary>Colour of the letterbox bars around the game view.</summary>
    public Engine.Color BarColor { get; set; } = Engine.Color.Black;

    public bool CloseRequested => _open && Rl.WindowShouldClose();

    public DrawStats LastDrawStats { get; private set; }

    /// <summary>
    /// Keep the still part of the frame (sky, scenery, a page that stands still) as a finished
    /// picture and copy it instead of rasterising it again; on unless COINGROVE_RETAINED_LAYER=0.
    /// The pixels are the same either way.
    /// </summary>
    public bool RetainStillLayer { get; set; } = Environment.GetEnvironmentVariable("COINGROVE_RETAINED_LAYER") != "0";

    /// <summary>
    /// Copy the kept picture to the window with the driver's framebuffer blit where it has one
    /// (else as a quad); on unless COINGROVE_PICTURE_BLIT=0. The pixels are the same either way.
    /// </summary>
    public bool BlitStillLayer { get => _picture.UseBlit; set => _picture.UseBlit = value; }

    /// <summary>Whether the last frame copied the kept picture with the framebuffer blit.</summary>
    public bool BlittedStillLayer => RetainedQuads > 0 && _picture.Blitted;

    /// <summary>Whether anything has been drawn greyed out yet (the shader for it is made then).</summary>
    internal bool GreyscaleCompiled => _greyscale.Compiled;

    /// <summary>Quads the last frame took from the kept picture instead of drawing them (0 when it drew everything).</summary>
    public int RetainedQuads { get; private set; }

    /// <summary>What the last frame did with the kept picture.</summary>
    public RetainedLayerStep RetainedStep { get; private set; }

    // Made once: a method group handed over each frame would be a new delegate each frame.
    private readonly Func<Engine.Rendering.Texture, uint> _textureOf;

    public void Open(World world, string title)
    {
        if (_open) throw new InvalidOperationException("The window is already open.");
        Rl.SetTraceLogLevel(TraceLogLevel.Warning);
        Rl.SetConfigFlags(ConfigFlags.ResizableWindow);
        Rl.InitWindow(world.Screen.WindowWidth, world.Screen.WindowHeight, title);
        if (!Rl.IsWindowReady()) throw new InvalidOperationException("raylib could not open a window (is a display available?).");
        Rl.SetExitKey(KeyboardKey.Null);
        // Mirrored sprites and clockwise fills wind the other way; nothing here is one-sided.
        Rlgl.DisableBackfaceCulling();
        if (Environment.GetEnvironmentVariable("COINGROVE_IMMEDIATE_DRAW") != "1") _quads.Open();
        _focused = Rl.IsWindowFocused();
        _open = true;
        FontInstaller.Install(TextResources.For(world), _textures, world.Log);
        UISystem.For(world).Clipboard = new RaylibClipboard();
        world.Screen.Resize(Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }

    public PixelRect WindowedPlacement => _open && !IsFullscreen ? CurrentPlacement() : _windowed;

    public IReadOnlyList<PixelRect> Monitors
    {
        get
        {
            var monitors = new List<PixelRect>();
            if (!_open) return monitors;
            for (var i = 0; i < Rl.GetMonitorCount(); i++)
            {
                var p = Rl.GetMonitorPosition(i);
                monitors.Add(new PixelRect((int)p.X, (int)p.Y, Rl.GetMonitorWidth(i), Rl.GetMonitorHeight(i)));
            }
            return monitors;
        }
    }

    public bool IsFullscreen => _open && Rl.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void Place(PixelRect placement)
    {
        if (!_open || IsFullscreen) return;
        Rl.SetWindowSize(placement.Width, placement.Height);
        Rl.SetWindowPosition(placement.X, placement.Y);
        _windowed = placement;
    }

    // A borderless window over the whole screen: no video mode change, and the game view is
    // letterboxed on it like on any window size. The window comes back where it was.
    public void ToggleFullscreen()
    {
        if (!_open) return;
        if (!IsFullscreen) _windowed = CurrentPlacement();
        Rl.ToggleBorderlessWindowed();
    }

    public void SetIcon(byte[] png)
    {
        if (!_open) return;
        var image = Rl.LoadImageFromMemory(".png", png);
        try { Rl.SetWindowIcon(image); }
        finally { Rl.UnloadImage(image); }
    }

    private static PixelRect CurrentPlacement()
    {
        var p = Rl.GetWindowPosition();
        return new PixelRect((int)p.X, (int)p.Y, Rl.GetScreenWidth(), Rl.GetScreenHeight());
    }

    public void PollInput(World world)
    {
        if (!_open) return;
        var queue = world.Input.Queue;
        int w = Rl.GetScreenWidth(), h = Rl.GetScreenHeight();
        if (w != world.Screen.WindowWidth || h != world.Screen.WindowHeight) world.Screen.Resize(w, h);

        var focused = Rl.IsWindowFocused();
        if (focused != _focused)
        {
            _focused = focused;
            queue.Enqueue(InputEvent.FocusChanged(focused));
        }

        var m = Rl.GetMousePosition();
        var p = new Vector2(m.X, h - m.Y);
        if (p != _lastPointer)
        {
            _lastPointer = p;
            queue.Enqueue(InputEvent.Move(p));
        }
        var down = Rl.IsMouseButtonDown(MouseButton.Left);
        if (down != _pointerDown)
        {
            _pointerDown = down;
            queue.Enqueue(down ? InputEvent.Down(p) : InputEvent.Up(p));
        }
        var wheel = Rl.GetMouseWheelMove();
        if (wheel != 0) queue.Enqueue(InputEvent.WheelBy(wheel));

        foreach (var (key, rk) in KeyMap.Pairs)
        {
            if (Rl.IsKeyPressed(rk) || Rl.IsKeyPressedRepeat(rk)) queue.Enqueue(InputEvent.Pressed(key));
            if (Rl.IsKeyReleased(rk)) queue.Enqueue(InputEvent.Released(key));
        }
        for (var c = Rl.GetCharPressed(); c != 0; c = Rl.GetCharPressed())
            foreach (var ch in char.ConvertFromUtf32(c)) queue.Enqueue(InputEvent.Typed(ch));
    }

    public void Draw(World world)
    {
        if (!_open) return;
        _textures.Frame++;
        var started = System.Diagnostics.Stopwatch.GetTimestamp();
        var list = _renderer.Build(world);
        var built = System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Rl.BeginDrawing();
        Render(list);
        Rl.EndDrawing();
        _lastList = list;
        LastDrawStats = new DrawStats(built, System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds, list.Batches.Count, list.VertexCount);
    }

    public bool SaveScreenshot(string path)
    {
        if (!_open || _lastList == null) return false;
        // The back buffer is undefined after a swap, so the last frame is drawn again and read
        // before it is shown.
        Render(_lastList);
        Rlgl.DrawRenderBatchActive();
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Rl.LoadImageFromScreen();
        try { return Rl.ExportImage(image, full); }
        finally { Rl.UnloadImage(image); }
    }

    private void Render(DrawList list)
    {
        if (_quads.Ready && RetainStillLayer && RenderRetained(list)) return;
        RetainedQuads = 0;
        ClearWindow(list.InitialClear, Rl.GetScreenWidth(), Rl.GetScreenHeight());
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        if (_quads.Ready)
        {
            _quads.Draw(list, _textureOf, _greyscale, Rl.GetScreenWidth(), Rl.GetScreenHeight());
            Rl.EndBlendMode();
            return;
        }
        var h = Rl.GetScreenHeight();
        var clip = ClipRect.None;
        var effect = DrawEffect.None;
        var vertices = list.Vertices;
        var batches = list.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            var batch = batches[i];
            if (batch.Clip != clip)
            {
                Rlgl.DrawRenderBatchActive();
                clip = batch.Clip;
                if (clip.IsNone) Rl.EndScissorMode();
                else
                {
                    int x0 = (int)MathF.Round(clip.X), x1 = (int)MathF.Round(clip.XMax);
                    int y0 = (int)MathF.Round(clip.Y), y1 = (int)MathF.Round(clip.YMax);
                    Rl.BeginScissorMode(x0, h - y1, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
                }
            }
            if (batch.Effect != effect)
            {
                effect = batch.Effect;
                if (effect == DrawEffect.Greyscale) Rl.BeginShaderMode(_greyscale.Get());
                else Rl.EndShaderMode();
            }
            var texture = _textures.Get(batch.Texture);
            DrawTriangles(vertices.Slice(batch.FirstVertex, batch.VertexCount), texture, h);
        }
        if (effect != DrawEffect.None) Rl.EndShaderMode();
        if (!clip.IsNone) Rl.EndScissorMode();
        Rl.EndBlendMode();
    }

    /// <returns>False when the frame has no still layer worth keeping.</returns>
    private bool RenderRetained(DrawList list)
    {
        RetainedQuads = 0;
        int width = Rl.GetScreenWidth(), height = Rl.GetScreenHeight();
        var step = _layer.Plan(list, width, height, BarColor);
        if (step is RetainedLayerStep.Reuse or RetainedLayerStep.Mend && !_picture.IsReady(width, height)) step = RetainedLayerStep.Off;
        RetainedStep = step;
        if (step == RetainedLayerStep.Off)
        {
            _layer.Invalidate();
            return false;
        }
        RetainedQuads = _layer.PictureQuads;
        var after = _layer.After;
        if (step == RetainedLayerStep.Reuse) after = _quads.Upload(list, after);
        else
        {
            _quads.Upload(list);
            _picture.BeginPaint(width, height);
            var mend = step == RetainedLayerStep.Mend;
            if (mend)
                for (var i = 0; i < _layer.MendAreas.Count; i++) ClearWindow(list.InitialClear, width, height, _picture.TopRowFirst, _layer.MendAreas[i]);
            else ClearWindow(list.InitialClear, width, height, _picture.TopRowFirst);
            Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
            _quads.DrawRuns(mend ? _layer.Mend : _layer.Picture, _textureOf, _greyscale, width, height, _picture.TopRowFirst);
            Rl.EndBlendMode();
            _picture.EndPaint();
        }
        _picture.CopyToWindow(width, height);
        Rl.BeginBlendMode(BlendMode.AlphaPremultiply);
        _quads.DrawRuns(after, _textureOf, _greyscale, width, height);
        Rl.EndBlendMode();
        return true;
    }

    /// <summary>
    /// Paints the bars, then the first camera's background with the clear call rather than a
    /// blended quad; a camera that fills the window needs only the one clear. Given an
    /// <paramref name="area"/> (whole pixels), only that part of the target is painted.
    /// </summary>
    private void ClearWindow((ClipRect Rect, Engine.Color Color)? first, int width, int height, bool topRowFirst = false, ClipRect? area = null)
    {
        var within = area ?? ClipRect.None;
        if (!within.IsNone)
        {
            Rlgl.EnableScissorTest();
            QuadStream.Scissor(within, height, topRowFirst);
        }
        ClearWholeWindow(first, width, height, topRowFirst, within);
        Rlgl.DisableScissorTest();
    }

    private void ClearWholeWindow((ClipRect Rect, Engine.Color Color)? first, int width, int height, bool topRowFirst, ClipRect within)
    {
        if (first is not { } clear)
        {
            Rl.ClearBackground(ToRaylib(BarColor));
            return;
        }
        var (rect, colour) = clear;
        int x0 = (int)MathF.Round(rect.X), x1 = (int)MathF.Round(rect.XMax);
        int y0 = (int)MathF.Round(rect.Y), y1 = (int)MathF.Round(rect.YMax);
        if (x0 <= 0 && y0 <= 0 && x1 >= width && y1 >= height)
        {
            Rl.ClearBackground(ToRaylib(colour));
            return;
        }
        Rl.ClearBackground(ToRaylib(BarColor));
        Rlgl.EnableScissorTest();
        // Rounding commutes with taking the larger or smaller of a whole-pixel edge, so the
        // camera's part of an area is the same pixels as in a whole clear.
        QuadStream.Scissor(rect.Intersect(within), height, topRowFirst);
        Rl.ClearBackground(ToRaylib(colour));
    }

    private static void DrawTriangles(ReadOnlySpan<Vertex> vertices, uint texture, int windowHeight)
    {
        // Quads only: raylib resets the texture whenever the primitive mode changes, and new
        // draws start in quad mode, so staying in it keeps texture runs intact.
        const int chunk = 1200;
        for (var start = 0; start < vertices.Length; start += chunk)
        {
            var part = vertices.Slice(start, Math.Min(chunk, vertices.Length - start));
            Rlgl.CheckRenderBatchLimit(part.Length);
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            foreach (ref readonly var v in part)
            {
                var c = v.Color;
                Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, windowHeight - v.Position.Y);
            }
            Rlgl.End();
        }
        Rlgl.SetTexture(0);
    }

    private static Raylib_cs.Color ToRaylib(Engine.Color c) =>
        new((byte)(c.R * 255 + 0.5f), (byte)(c.G * 255 + 0.5f), (byte)(c.B * 255 + 0.5f), (byte)(c.A * 255 + 0.5f));

    public void Dispose()
    {
        if (!_open) return;
        _open = false;
        _quads.Dispose();
        _picture.Dispose();
        _textures.Dispose();
        _greyscale.Dispose();
        Rl.CloseWindow();
    }
}
