/*
 * Holds the accessors of the player's saved records and hands them out through IEntityManager. All
 * the work happens in the constructor: it builds the accessors first, then passes the same persist
 * service to each one's Load. The properties have no setters, so callers share one accessor per
 * record for the manager's lifetime. An exception in any load leaves the constructor, so no caller
 * receives a partly loaded manager.
 */
using Coingrove.Engine;
using Hearth;

namespace Coingrove.Game.Data;

/// <summary>
/// Builds the eleven record accessors and loads each (creating and saving the records a first
/// run lacks), always in the same order: tree, player state, tree tasks, props, rain,
/// decorations, wallet, prize event, cash-out, redeem gaming, spin.
/// </summary>
public sealed class EntityManager : IEntityManager
{
    public EntityManager(IPersist persist, EventBus events, World world)
    {
        ArgumentNullException.ThrowIfNull(persist);
        ArgumentNullException.ThrowIfNull(events);
        ArgumentNullException.ThrowIfNull(world);
        TreeEntityExcute = new TreeEntityExcute(world.Log);
        // Needs the bus because AddMoneyAmount announces the new balance on it.
        GameEntityExcute = new GameEntityExcute(events);
        TreeTaskEntityExcute = new TreeTaskEntityExcute();
        PropEntityExcute = new PropEntityExcute();
        RainEntityExcute = new RainEntityExcute();
        DecorateEntityExcute = new DecorateEntityExcute();
        WalletEntityExecute = new WalletEntityExecute();
        IPhoneEntityExecute = new IPhoneEntityExecute();
        CashoutEntityExecute = new CashoutEntityExecute();
        RdmGamingEntityExcute = new RdmGamingEntityExcute();
        SpinEntityExecute = new SpinEntityExecute();

        TreeEntityExcute.Load(persist);
        // Its override also lifts total earnings to the balance when they are lower: 50 held with
        // 0 earned becomes 50 earned.
        GameEntityExcute.Load(persist);
        TreeTaskEntityExcute.Load(persist);
        PropEntityExcute.Load(persist);
        RainEntityExcute.Load(persist);
        DecorateEntityExcute.Load(persist);
        WalletEntityExecute.Load(persist);
        // Its override saves on every start, after filling in whichever parts are null.
        IPhoneEntityExecute.Load(persist);
        CashoutEntityExecute.Load(persist);
        RdmGamingEntityExcute.Load(persist);
        SpinEntityExecute.Load(persist);
    }

    public TreeEntityExcute TreeEntityExcute { get; }

    public GameEntityExcute GameEntityExcute { get; }

    public TreeTaskEntityExcute TreeTaskEntityExcute { get; }

    public PropEntityExcute PropEntityExcute { get; }

    public RainEntityExcute RainEntityExcute { get; }

    public DecorateEntityExcute DecorateEntityExcute { get; }

    public WalletEntityExecute WalletEntityExecute { get; }

    public IPhoneEntityExecute IPhoneEntityExecute { get; }

    public CashoutEntityExecute CashoutEntityExecute { get; }

    public RdmGamingEntityExcute RdmGamingEntityExcute { get; }

    public SpinEntityExecute SpinEntityExecute { get; }
}
