using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>
/// One graphic of a canvas, in draw order. <see cref="Scope"/> and <see cref="Effect"/> are fixed
/// when the canvas gathers its graphics; the rest is brought up to date every frame.
/// </summary>
internal readonly record struct CanvasEntry(Graphic Graphic, int Scope, DrawEffect Effect, Matrix3x2 LocalToCanvas, float Alpha, RectF? Clip, bool BlocksRaycasts);
