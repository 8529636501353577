using System.Numerics;
using Coingrove.Engine.Input;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;
using Coingrove.Engine.UI;
using Coingrove.Testing;

namespace Coingrove.Engine.Tests.UI;

/// <summary>A world with one scene and a root canvas; pointer input given in canvas coordinates. An error that escapes fails the test at dispose.</summary>
internal sealed class UiWorld : IDisposable
{
    private readonly EscapedErrors _escaped;

    public UiWorld(int windowWidth = 540, int windowHeight = 960)
    {
        Clock = new ManualClockSource();
        World = new World(Clock, screen: new Screen(windowWidth, windowHeight));
        _escaped = new EscapedErrors(World);
        World.Scenes.Register(0, "test", _ => { });
        Scene = World.Scenes.LoadScene(0);
        Canvas = Scene.CreateNode("Canvas").AddComponent<Canvas>();
    }

    public ManualClockSource Clock { get; }

    public World World { get; }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    /// <summary>Errors that escaped; take the expected ones with <see cref="EscapedErrors.Take"/>.</summary>
    public EscapedErrors Escaped => _escaped;

    public void Dispose() => _escaped.AssertNone();

    /// <summary>A UI node under <paramref name="parent"/> (the canvas by default), centred at a canvas point when under the canvas.</summary>
    public RectTransform Rect(string name, Vector2 position, Vector2 size, Node? parent = null)
    {
        var node = new Node(name, parent ?? Canvas.Node);
        var rt = node.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return rt;
    }

    public Image Image(string name, Vector2 position, Vector2 size, Node? parent = null) => Rect(name, position, size, parent).Node.AddComponent<Image>();

    public Button Button(string name, Vector2 position, Vector2 size, Node? parent = null)
    {
        var image = Image(name, position, size, parent);
        return image.Node.AddComponent<Button>();
    }

    public Vector2 ToWindow(Vector2 canvas) => World.Screen.CanvasToWindow(canvas);

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }

    public void Down(Vector2 canvas) => Send(InputEvent.Down(ToWindow(canvas)));

    public void Up(Vector2 canvas) => Send(InputEvent.Up(ToWindow(canvas)));

    public void Move(Vector2 canvas) => Send(InputEvent.Move(ToWindow(canvas)));

    public void Tap(Vector2 canvas)
    {
        Down(canvas);
        Up(canvas);
    }

    /// <summary>Press, move in steps (one frame each), release.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Down(from);
        for (var i = 1; i <= steps; i++) Move(Vector2.Lerp(from, to, i / (float)steps));
        Up(to);
    }

    public void Send(InputEvent e)
    {
        World.Input.Queue.Enqueue(e);
        World.Step();
    }

    /// <summary>A second root canvas in its own sorting layer.</summary>
    public sealed class HighCanvas
    {
        public HighCanvas(UiWorld ui, int sortingLayer)
        {
            Node = ui.Scene.CreateNode("HighCanvas");
            Node.AddComponent<Canvas>().SortingLayer = sortingLayer;
        }

        public Node Node { get; }
    }
}
