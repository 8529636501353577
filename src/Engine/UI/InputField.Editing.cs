using Coingrove.Engine.Input;
using Coingrove.Engine.Text;

namespace Coingrove.Engine.UI;

/// <summary>The input field's keyboard handling and caret placement.</summary>
public sealed partial class InputField
{
    private void HandleKeys(InputState input)
    {
        var ctrl = input.ControlHeld;
        foreach (var e in input.FrameEvents)
        {
            if (!IsFocused) return;
            if (e.Kind == InputEventKind.Text && !ctrl) Type(e.Character);
            if (e.Kind != InputEventKind.KeyDown) continue;
            switch (e.Key)
            {
                case Key.Backspace: Backspace(); break;
                case Key.Delete: DeleteForward(); break;
                case Key.Left: CaretPosition -= CaretPosition > 0 ? Utf16Text.UnitsBefore(_text, CaretPosition) : 0; RestartBlink(); break;
                case Key.Right: CaretPosition += CaretPosition < _text.Length ? Utf16Text.UnitsAt(_text, CaretPosition) : 0; RestartBlink(); break;
                case Key.Home: CaretPosition = 0; RestartBlink(); break;
                case Key.End: CaretPosition = _text.Length; RestartBlink(); break;
                case Key.V when ctrl: Insert(UISystem.For(World).Clipboard.GetText()); break;
                case Key.C when ctrl && !Masked: UISystem.For(World).Clipboard.SetText(_text); break;
                case Key.Enter:
                    OnSubmit.Invoke(_text);
                    Deactivate();
                    break;
                case Key.Escape: Deactivate(); break;
            }
        }
    }

    // The window hands over a character beyond the basic plane as its two UTF-16 halves, one
    // event each: the first half waits for the second, and a half without its partner is dropped.
    private void Type(char unit)
    {
        if (char.IsHighSurrogate(unit))
        {
            _pendingHigh = unit;
            return;
        }
        var high = _pendingHigh;
        _pendingHigh = '\0';
        if (char.IsLowSurrogate(unit))
        {
            if (high != '\0') Insert(new string([high, unit]));
            return;
        }
        Insert(unit.ToString());
    }

    /// <summary>The caret's x from the text box's left edge (before scrolling), in reference pixels.</summary>
    internal float CaretX()
    {
        if (TextComponent == null) return 0;
        var glyphs = TextComponent.Layout.Glyphs;
        if (glyphs.Count == 0)
        {
            var col = (int)TextComponent.Alignment % 3;
            return TextComponent.RectTransform.Size.X * col / 2f;
        }
        // One glyph per character, so the caret's UTF-16 offset counts characters to find its glyph.
        var i = Math.Min(Utf16Text.Count(_text.AsSpan(0, CaretPosition)), glyphs.Count);
        return i < glyphs.Count ? glyphs[i].X : glyphs[^1].X + glyphs[^1].Advance;
    }

    private void KeepCaretInView()
    {
        if (TextComponent == null) return;
        var width = TextComponent.RectTransform.Size.X;
        var x = CaretX();
        var scroll = TextComponent.ScrollX;
        if (x - scroll > width - CaretWidth) scroll = x - width + CaretWidth;
        if (x - scroll < 0) scroll = x;
        TextComponent.ScrollX = Math.Max(0, scroll);
    }

    private int CaretFromPointer(System.Numerics.Vector2 window)
    {
        if (TextComponent == null || !UIUtility.WindowToLocal(TextComponent.RectTransform, window, out var local)) return _text.Length;
        var x = local.X - TextComponent.RectTransform.Rect.X + TextComponent.ScrollX;
        var glyphs = TextComponent.Layout.Glyphs;
        for (var i = 0; i < glyphs.Count; i++)
            if (x < glyphs[i].X + glyphs[i].Advance / 2) return Utf16Text.Offset(_text, i);
        return _text.Length;
    }
}
