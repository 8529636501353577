using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Engine.UI;

/// <summary>One graphic as the canvas collected it this frame, in draw order.</summary>
internal readonly record struct CanvasEntry(Graphic Graphic, Matrix3x2 LocalToCanvas, float Alpha, RectF? Clip, DrawEffect Effect, bool BlocksRaycasts);
