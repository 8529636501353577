using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Text;

/// <summary>
/// A placed element: <see cref="X"/> from the box's left edge, <see cref="LineTop"/> down from the
/// box's top edge, in layout units (reference pixels on a canvas). <see cref="Sprite"/> is set for
/// inline sprites; <see cref="Color"/> is the tag colour or null.
/// </summary>
public readonly record struct LaidGlyph(int Codepoint, float X, float LineTop, float Advance, Color? Color, Sprite? Sprite, int Line);
