/*
 * Holds the audio, music and vibration switches in memory only, so a new instance starts with them
 * on; the identity and play-history values are constants, and Start completes at once with no
 * error.
 */
using Hearth;

namespace Coingrove.Game.Data;

/// <summary>Stand-in extra data until the device record lands: every switch on, nothing saved.</summary>
public sealed class PendingExtraDataManager : IExtraData, IExtraDataInternal
{
    public string UUID => string.Empty;

    public bool CanAudio { get; private set; } = true;

    public bool CanMusic { get; private set; } = true;

    public bool CanVibration { get; private set; } = true;

    public bool FirstPlay => true;

    public long FirstTimeStamp => 0;

    public long LastTimeStamp => 0;

    public int ActiveDay => 0;

    public Task<HearthError?> Start() => Task.FromResult<HearthError?>(null);

    public void Quit()
    {
    }

    public void SetAudio(bool on) => CanAudio = on;

    public void SetMusic(bool on) => CanMusic = on;

    public void SwitchAudio() => SetAudio(!CanAudio);

    public void SwitchMusic() => SetMusic(!CanMusic);

    /// <summary>
    /// The argument is inverted, unlike in SetAudio and SetMusic: true turns vibration off.
    /// </summary>
    public void SetVibration(bool mute) => CanVibration = !mute;
}
