using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Inspection;
using Coingrove.Engine.Input;

namespace Coingrove.Hosting;

/// <summary>
/// Injected input for tests and scenarios: the same events a mouse makes, at canvas points
/// (reference pixels, origin bottom left) or at the centre of a node found by path.
/// </summary>
public sealed class InputInjector(World world)
{
    private readonly World _world = world;

    /// <summary>Window pixels of a canvas point.</summary>
    public Vector2 CanvasToWindow(Vector2 canvas) => _world.Screen.CanvasToWindow(canvas);

    /// <summary>Window pixels of a node's centre; throws naming the path when it cannot be found or placed.</summary>
    public Vector2 NodeCenter(string path)
    {
        var node = _world.Scenes.Find(path) ?? throw new InvalidOperationException($"No node at '{path}'.");
        return NodeLocator.ScreenCenter(_world, node) ?? throw new InvalidOperationException($"Node '{path}' is not on screen (no rectangle and no camera draws its layer).");
    }

    /// <summary>The node's rectangle on screen, window pixels.</summary>
    public (Vector2 Min, Vector2 Max) NodeRect(string path)
    {
        var node = _world.Scenes.Find(path) ?? throw new InvalidOperationException($"No node at '{path}'.");
        return NodeLocator.ScreenRect(node) ?? throw new InvalidOperationException($"Node '{path}' has no rectangle on screen.");
    }

    public void Move(Vector2 window) => _world.Input.Queue.Enqueue(InputEvent.Move(window));

    public void Press(Vector2 window)
    {
        Move(window);
        _world.Input.Queue.Enqueue(InputEvent.Down(window));
    }

    public void Release(Vector2 window) => _world.Input.Queue.Enqueue(InputEvent.Up(window));

    /// <summary>The game window gains or loses the focus (as a phone app goes to the background and back).</summary>
    public void Focus(bool focused) => _world.Input.Queue.Enqueue(InputEvent.FocusChanged(focused));

    public void Type(string text)
    {
        foreach (var ch in text) _world.Input.Queue.Enqueue(InputEvent.Typed(ch));
    }

    /// <summary>A key goes down and stays down (a modifier held for the keys after it).</summary>
    public void Hold(Key key) => _world.Input.Queue.Enqueue(InputEvent.Pressed(key));

    public void Release(Key key) => _world.Input.Queue.Enqueue(InputEvent.Released(key));

    public void Key(Key key)
    {
        _world.Input.Queue.Enqueue(InputEvent.Pressed(key));
        _world.Input.Queue.Enqueue(InputEvent.Released(key));
    }
}
