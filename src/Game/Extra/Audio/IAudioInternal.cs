/*
 * Keeps IServiceInternal's members off IAudio, so callers holding IAudio see only playback.
 */
using Coingrove.Game.Extra.Providers;

namespace Coingrove.Game.Extra.Audio;

public interface IAudioInternal : IServiceInternal
{
}
