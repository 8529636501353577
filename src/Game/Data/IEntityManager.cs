/*
 * Gives callers read-only properties for reaching the record accessors, so they can depend on this
 * interface instead of the class that builds them. EntityManager implements it and returns
 * accessors already loaded by its constructor.
 */
namespace Coingrove.Game.Data;

/// <summary>The entity store: the accessor of every saved player record.</summary>
public interface IEntityManager
{
    TreeEntityExcute TreeEntityExcute { get; }

    GameEntityExcute GameEntityExcute { get; }

    TreeTaskEntityExcute TreeTaskEntityExcute { get; }

    PropEntityExcute PropEntityExcute { get; }

    RainEntityExcute RainEntityExcute { get; }

    DecorateEntityExcute DecorateEntityExcute { get; }

    WalletEntityExecute WalletEntityExecute { get; }

    IPhoneEntityExecute IPhoneEntityExecute { get; }

    CashoutEntityExecute CashoutEntityExecute { get; }

    RdmGamingEntityExcute RdmGamingEntityExcute { get; }

    SpinEntityExecute SpinEntityExecute { get; }
}
