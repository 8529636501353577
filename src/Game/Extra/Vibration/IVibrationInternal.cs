/*
 * Gives vibration its own service type, adding no members to IServiceInternal.
 */
using Coingrove.Game.Extra.Providers;

namespace Coingrove.Game.Extra.Vibration;

public interface IVibrationInternal : IServiceInternal
{
}
