/*
 * Gives the cash service an IServiceInternal type of its own, adding no members.
 */
using Coingrove.Game.Extra.Providers;

namespace Coingrove.Game.Sdk;

public interface IFXInternal : IServiceInternal
{
}
