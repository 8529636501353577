using Coingrove.Engine.Timing;
using Coingrove.Engine.Tweening;

namespace Coingrove.Engine.Tests.Tweening;

/// <summary>A world on a hand-set clock running 60 frames per second, with its tween system.</summary>
internal sealed class TweenWorld
{
    public TweenWorld()
    {
        World = new World(Clock);
        Tweens = World.Tweens();
        Scene = World.Scenes.Persistent;
        World.UnhandledException += (e, where) => throw new InvalidOperationException($"Unexpected exception in {where}", e);
    }

    public ManualClockSource Clock { get; } = new() { StepSeconds = 1.0 / 60.0 };

    public World World { get; }

    public TweenSystem Tweens { get; }

    public Scene Scene { get; }

    public long Frame => World.Time.FrameCount;

    public Node AddNode(string name = "n") => Scene.Add(new Node(name));

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step();
    }
}
