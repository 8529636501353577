/*
 * Gives the physics tests a ready world with helpers to place nodes, boxes and ground, queue
 * pointer events and let time pass. Nothing moves until frames are stepped, through Seconds or
 * World.Step, and queued pointer events wait for the next step too. Dispose fails the test if an
 * exception escaped from the world, so a test gets that check only by disposing the instance.
 */
using System.Numerics;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Timing;
using Coingrove.Testing;

namespace Coingrove.Engine.Tests.Physics;

/// <summary>A world at 60 frames per second with physics and a camera centred on the origin (50 px per unit).</summary>
internal sealed class PhysicsWorld : IDisposable
{
    private readonly EscapedErrors _escaped;

    public PhysicsWorld()
    {
        World = new World(Clock);
        Physics = PhysicsSystem.Of(World);
        _escaped = new EscapedErrors(World);
        var cam = World.Scenes.Persistent.Add(new Node("Camera"));
        cam.LocalPosition = new Vector3(0, 0, -10);
        Camera = cam.AddComponent<Camera>();
    }

    /// <summary>
    /// The initializer runs before the constructor body, which hands the clock to the world.
    /// </summary>
    public ManualClockSource Clock { get; } = new();

    /// <summary>
    /// Only checks for errors; it does not shut the world down.
    /// </summary>
    public void Dispose() => _escaped.AssertNone();

    public World World { get; }

    public PhysicsSystem Physics { get; }

    public Camera Camera { get; }

    public Node Add(string name, Vector3 position, Node? parent = null)
    {
        var node = new Node(name) { LocalPosition = position };
        // Passing false keeps the position as local to the parent instead of preserving it in
        // world space.
        if (parent != null) node.SetParent(parent, false);
        else World.Scenes.Persistent.Add(node);
        return node;
    }

    public (Node Node, Rigidbody2D Body, BoxCollider2D Box) AddBox(string name, Vector3 position, bool dynamic = true)
    {
        var node = Add(name, position);
        var rb = node.AddComponent<Rigidbody2D>();
        rb.BodyType = dynamic ? RigidbodyType2D.Dynamic : RigidbodyType2D.Static;
        return (node, rb, node.AddComponent<BoxCollider2D>());
    }

    public EdgeCollider2D AddGround(float y = 0, string tag = "Untagged")
    {
        var node = Add("Ground", new Vector3(0, y, 0));
        node.Tag = tag;
        var edge = node.AddComponent<EdgeCollider2D>();
        edge.Points = [new Vector2(-10, 0), new Vector2(10, 0)];
        return edge;
    }

    public void Seconds(float seconds)
    {
        // 0.1 seconds makes 6 steps. Rounding keeps a float product just below a whole number from
        // losing a step.
        for (var i = 0; i < (int)MathF.Round(seconds * 60); i++) World.Step();
    }

    public Vector2 ScreenOf(Vector2 world) => Camera.WorldToScreenPoint(new Vector3(world, 0));

    public void Pointer(Input.InputEvent e) => World.Input.Queue.Enqueue(e);
}
