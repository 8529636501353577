using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.Text;

/// <summary>
/// One rasterised character of a <see cref="FontFace"/>: where its bitmap sits on the face's page
/// (texture pixels, origin top left), the bitmap's offset from the pen position at the top of the
/// line (x right, y down) and how far the pen advances. All in face pixels.
/// </summary>
public readonly record struct Glyph(int Codepoint, RectF Rect, float OffsetX, float OffsetY, float Advance);
