using System.Numerics;

namespace Coingrove.Engine.Input;

/// <summary>What happened to the pointer, keyboard or window.</summary>
public enum InputEventKind
{
    PointerMove,
    PointerDown,
    PointerUp,
    Wheel,
    KeyDown,
    KeyUp,
    Text,
    Focus,
}

/// <summary>
/// One input event. The backend and injected input (tests, scenarios) both produce these and feed
/// them through <see cref="InputQueue"/>, so both take exactly the same path into the game.
/// Positions are screen pixels with the origin at the bottom left of the window.
/// </summary>
public readonly record struct InputEvent(InputEventKind Kind, Vector2 Position = default, float Value = 0f, Key Key = Key.None, char Character = '\0')
{
    public static InputEvent Move(Vector2 p) => new(InputEventKind.PointerMove, p);
    public static InputEvent Down(Vector2 p) => new(InputEventKind.PointerDown, p);
    public static InputEvent Up(Vector2 p) => new(InputEventKind.PointerUp, p);
    public static InputEvent WheelBy(float delta) => new(InputEventKind.Wheel, Value: delta);
    public static InputEvent Pressed(Key k) => new(InputEventKind.KeyDown, Key: k);
    public static InputEvent Released(Key k) => new(InputEventKind.KeyUp, Key: k);
    public static InputEvent Typed(char c) => new(InputEventKind.Text, Character: c);
    public static InputEvent FocusChanged(bool focused) => new(InputEventKind.Focus, Value: focused ? 1f : 0f);
}
