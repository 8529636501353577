/*
 * Keeps IServiceInternal's members off INTP, whose callers only read or sync; NTPManager
 * implements both.
 */
using Coingrove.Game.Extra.Providers;

namespace Coingrove.Game.Extra.NTP;

public interface INTPInternal : IServiceInternal
{
}
