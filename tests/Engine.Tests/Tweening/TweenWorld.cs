using Coingrove.Engine.Timing;
using Coingrove.Engine.Tweening;
using Coingrove.Testing;

namespace Coingrove.Engine.Tests.Tweening;

/// <summary>A world on a hand-set clock running 60 frames per second, with its tween system; an error that escapes fails the test at dispose.</summary>
internal sealed class TweenWorld : IDisposable
{
    private readonly EscapedErrors _escaped;

    public TweenWorld()
    {
        World = new World(Clock);
        Tweens = World.Tweens();
        Scene = World.Scenes.Persistent;
        _escaped = new EscapedErrors(World);
    }

    public ManualClockSource Clock { get; } = new() { StepSeconds = 1.0 / 60.0 };

    public World World { get; }

    public TweenSystem Tweens { get; }

    public Scene Scene { get; }

    public long Frame => World.Time.FrameCount;

    public EscapedErrors Escaped => _escaped;

    public void Dispose() => _escaped.AssertNone();

    public Node AddNode(string name = "n") => Scene.Add(new Node(name));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }
}
