using Coingrove.Engine;

namespace Coingrove.Game.Game.Board;

/// <summary>A decoration placed on the board; its id is the decoration id (1 to 99).</summary>
public class DecorateComp : Behaviour
{
    public int Id { get; private set; }

    public void SetId(int id) => Id = id;
}
