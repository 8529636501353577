using System.Numerics;
using Coingrove.Engine.Rendering;

namespace Coingrove.Game.Game;

/// <summary>Stand-in collect feedback until the floating labels and the dollar burst land: shows nothing.</summary>
public sealed class PendingCollectEffects : ICollectEffects
{
    public void CreateCollectFloating(Vector3 position, double amount, float scale, bool isMovePosition)
    {
    }

    public void CreatePropFloating(Vector3 position, Sprite? sprite, int amount, float scale)
    {
    }

    public void CreateDollarEffect(Vector3 position)
    {
    }
}
