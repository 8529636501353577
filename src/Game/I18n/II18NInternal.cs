/*
 * Adds no members to IServiceInternal, giving the localisation managers their own service type.
 */
using Coingrove.Game.Extra.Providers;

namespace Coingrove.Game.I18n;

public interface II18NInternal : IServiceInternal
{
}
