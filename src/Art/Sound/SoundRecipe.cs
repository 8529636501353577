namespace Coingrove.Art.Sound;

/// <summary>
/// How to make one sound: its packaged file name ("click.ogg"), what it is for, its channels and
/// length, and the rendering itself onto a canvas of that size. Music and ambiences loop: their
/// canvas wraps around, so whatever rings past the end sounds again at the start and the loop
/// has no seam.
/// </summary>
public sealed record SoundRecipe(string FileName, SoundKind Kind, int Channels, double Seconds, Action<SoundCanvas> Render)
{
    /// <summary>The file name without its extension: the name the game plays it by.</summary>
    public string Name => Path.GetFileNameWithoutExtension(FileName);

    public bool Loops => Kind != SoundKind.Effect;

    /// <summary>Loudness the sound is brought to (RMS over the whole clip, dB below full scale).</summary>
    public double TargetRmsDb { get; init; } = SoundLevels.DefaultTarget(Kind);

    /// <summary>Changes whenever the sound changes, so cached copies are made again.</summary>
    public int Revision { get; init; } = 1;
}
