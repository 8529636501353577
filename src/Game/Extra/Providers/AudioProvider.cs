/*
 * Binds IAudio to one shared AudioManager, started and quit through IAudioInternal.
 */
using Coingrove.Game.Extra.Audio;

namespace Coingrove.Game.Extra.Providers;

public sealed class AudioProvider : ServiceProvider<IAudio, AudioManager, IAudioInternal>
{
    public override string ServiceName => "Hearth.AudioManager";
}
