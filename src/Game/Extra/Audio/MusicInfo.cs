using Coingrove.Engine.Audio;

namespace Coingrove.Game.Extra.Audio;

/// <summary>One music track: its volume and the source playing it (none while music is muted).</summary>
public sealed class MusicInfo(float volume, string fullPath, AudioSource? audioSource)
{
    /// <summary>0..1.</summary>
    public float Volume { get; set; } = volume;

    public string FullPath { get; } = fullPath;

    public AudioSource? AudioSource { get; set; } = audioSource;
}
