using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Input;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;
using Coingrove.Engine.UI;
using Coingrove.Testing;

namespace Coingrove.Game.Tests.Tweens;

/// <summary>A world with one empty scene on a hand-set clock; any escaped or logged error fails the test on dispose.</summary>
internal sealed class FrameWorld : IDisposable
{
    private readonly EscapedErrors _escaped;
    private Canvas? _canvas;

    public FrameWorld(double step = 0.1)
    {
        Clock = new ManualClockSource { StepSeconds = step };
        World = new World(Clock, screen: new Screen(540, 960));
        World.InstallOnCurrentThread();
        _escaped = new EscapedErrors(World);
        World.Log.ErrorLogged += line => Errors.Add(line);
        World.Scenes.Register(0, "test", _ => { });
        Scene = World.Scenes.LoadScene(0);
        // The first frame starts the clock; tests then count frames from here.
        World.Step();
    }

    public ManualClockSource Clock { get; }

    public World World { get; }

    public Scene Scene { get; }

    /// <summary>Errors written to the engine log; a test that expects some takes them, the rest fail the test.</summary>
    public List<string> Errors { get; } = [];

    public string[] TakeErrors()
    {
        var taken = Errors.ToArray();
        Errors.Clear();
        _escaped.Take();
        return taken;
    }

    /// <summary>A canvas for UI tests, made on first use.</summary>
    public Canvas Canvas => _canvas ??= Scene.CreateNode("Canvas").AddComponent<Canvas>();

    /// <summary>A 200 × 100 image at a canvas point, under <paramref name="parent"/> or the canvas.</summary>
    public Image Image(string name, Vector2 at, Node? parent = null)
    {
        var node = new Node(name, parent ?? Canvas.Node);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(200, 100);
        rect.AnchoredPosition = at;
        return node.AddComponent<Image>();
    }

    /// <summary>Sends one pointer event at a canvas point and runs the frame it arrives in.</summary>
    public void Pointer(InputEventKind kind, Vector2 at)
    {
        World.Input.Queue.Enqueue(new InputEvent(kind, World.Screen.CanvasToWindow(at)));
        World.Step();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }

    /// <summary>Steps frames of <see cref="ManualClockSource.StepSeconds"/> until <paramref name="seconds"/> have passed.</summary>
    public void Run(double seconds)
    {
        var frames = (int)Math.Round(seconds / Clock.StepSeconds);
        Step(frames);
    }

    public void Dispose()
    {
        _escaped.AssertNone();
        Assert.Empty(Errors);
    }
}
