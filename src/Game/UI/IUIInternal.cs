/*
 * Gives the UI its own service type, declaring no further members.
 */
using Coingrove.Game.Extra.Providers;

namespace Coingrove.Game.UI;

public interface IUIInternal : IServiceInternal
{
}
