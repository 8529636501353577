using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Game.Game;

/// <summary>
/// The feedback the tree asks for when it pays: floating numbers and prop icons over the tree and
/// the dollar burst at the finger (the floating-label and dollar pools). Positions are world points.
/// </summary>
public interface ICollectEffects
{
    /// <summary>A floating amount: self-moving for automatic income, "+" text beside the branch for a tap.</summary>
    void CreateCollectFloating(Vector3 position, double amount, float scale, bool isMovePosition);

    /// <summary>A floating prop icon with "+count".</summary>
    void CreatePropFloating(Vector3 position, Sprite? sprite, int amount, float scale);

    void CreateDollarEffect(Vector3 position);
}
