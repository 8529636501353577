namespace Coingrove.Game.Data;

/// <summary>The entity store: hands out the accessors of the player's records.</summary>
public interface IEntityManager
{
    GameEntityExcute GameEntityExcute { get; }
}
