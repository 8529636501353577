/*
 * Tracks the SDK from Init through loading to open or closed.
 */
namespace Coingrove.Game.Redeem;

public enum RdmStatus
{
    NOT_INIT = 0,
    INITING = 1,
    RDM_OPEN = 2,
    RDM_CLOSE = 3,
}
