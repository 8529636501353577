using Coingrove.Engine;
using Coingrove.Engine.Logging;

namespace Coingrove.Game.Game.Board;

/// <summary>The board's decoration slots: child i holds the decoration with id i + 1.</summary>
public sealed class ContainerDecorate : Behaviour
{
    /// <summary>The slot at a 0-based index, or null (with an error logged) past the last slot.</summary>
    public Node? GetDecorateParent(int index)
    {
        if (index >= 0 && index < Node.ChildCount) return Node.GetChild(index);
        World.Log.Write(LogLevel.Error, $"GetDecorateParent:{index} 超过Decorates的数量");
        return null;
    }
}
