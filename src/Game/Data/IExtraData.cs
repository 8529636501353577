namespace Coingrove.Game.Data;

/// <summary>Device settings and install facts: sound, music and vibration switches, play stamps.</summary>
public interface IExtraData
{
    string UUID { get; }

    bool CanAudio { get; }

    bool CanMusic { get; }

    bool CanVibration { get; }

    bool FirstPlay { get; }

    long FirstTimeStamp { get; }

    long LastTimeStamp { get; }

    int ActiveDay { get; }

    void SetAudio(bool on);

    void SetMusic(bool on);

    void SwitchAudio();

    void SwitchMusic();

    /// <summary>Takes the mute state: true switches vibration off.</summary>
    void SetVibration(bool mute);
}
