/*
 * Extends IServiceInternal as a distinct type, adding no members.
 */
using Coingrove.Game.Extra.Providers;

namespace Coingrove.Game.Data;

public interface IPersistInternal : IServiceInternal
{
}
