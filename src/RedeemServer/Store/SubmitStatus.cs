/*
 * Names the ways a submission can end without an exception.
 */
namespace Coingrove.RedeemServer.Store;

public enum SubmitStatus
{
    Accepted,
    Duplicate,
    RateLimited,
}
