using System.Numerics;

namespace Coingrove.Game.Extra.Utils;

/// <summary>One screen's adaptation: the top bar's offset, the view's scale and the shape.</summary>
public readonly record struct ScreenShape(Vector2 TopMove, float Scale, ScreenType Type);
