using System.Numerics;

namespace Coingrove.Engine.Input;

/// <summary>
/// The frame's input: the pointer (one finger: pressed or not, where, what changed this frame),
/// keys held and pressed, typed text and window focus. Rebuilt at the start of every frame from
/// the events queued since the last one.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> _held = [];
    private readonly HashSet<Key> _pressed = [];
    private readonly HashSet<Key> _released = [];
    private readonly List<InputEvent> _frameEvents = [];
    private readonly System.Text.StringBuilder _text = new();

    public InputQueue Queue { get; } = new();

    /// <summary>Pointer position in screen pixels (origin bottom left).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement since the last frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    /// <summary>The finger is down.</summary>
    public bool PointerHeld { get; private set; }

    public bool PointerPressedThisFrame { get; private set; }

    public bool PointerReleasedThisFrame { get; private set; }

    /// <summary>Wheel notches this frame; positive is away from the user.</summary>
    public float WheelDelta { get; private set; }

    public bool HasFocus { get; private set; } = true;

    /// <summary>Text typed this frame, in order.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>This frame's events in arrival order, for dispatchers that need the exact sequence (valid until the next frame begins).</summary>
    public ReadOnlySpan<InputEvent> FrameEvents => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_frameEvents);

    /// <summary>Raised during <see cref="BeginFrame"/> when window focus changes.</summary>
    public event Action<bool>? FocusChanged;

    public bool IsHeld(Key key) => _held.Contains(key);

    public bool WasPressed(Key key) => _pressed.Contains(key);

    public bool WasReleased(Key key) => _released.Contains(key);

    public bool ControlHeld => IsHeld(Key.LeftControl) || IsHeld(Key.RightControl);

    public bool ShiftHeld => IsHeld(Key.LeftShift) || IsHeld(Key.RightShift);

    internal void BeginFrame()
    {
        _frameEvents.Clear();
        Queue.DrainInto(_frameEvents);
        _pressed.Clear();
        _released.Clear();
        _text.Clear();
        PointerPressedThisFrame = false;
        PointerReleasedThisFrame = false;
        WheelDelta = 0;
        var before = PointerPosition;
        foreach (var e in _frameEvents) Apply(e);
        PointerDelta = PointerPosition - before;
        TypedText = _text.Length == 0 ? "" : _text.ToString();
    }

    private void Apply(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputEventKind.PointerMove:
                PointerPosition = e.Position;
                break;
            case InputEventKind.PointerDown:
                PointerPosition = e.Position;
                PointerHeld = true;
                PointerPressedThisFrame = true;
                break;
            case InputEventKind.PointerUp:
                PointerPosition = e.Position;
                PointerHeld = false;
                PointerReleasedThisFrame = true;
                break;
            case InputEventKind.Wheel:
                WheelDelta += e.Value;
                break;
            case InputEventKind.KeyDown:
                _held.Add(e.Key);
                _pressed.Add(e.Key);
                break;
            case InputEventKind.KeyUp:
                _held.Remove(e.Key);
                _released.Add(e.Key);
                break;
            case InputEventKind.Text:
                _text.Append(e.Character);
                break;
            case InputEventKind.Focus:
                var focused = e.Value > 0.5f;
                if (focused == HasFocus) break;
                HasFocus = focused;
                FocusChanged?.Invoke(focused);
                break;
        }
    }
}
