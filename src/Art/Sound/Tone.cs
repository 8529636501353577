namespace Coingrove.Art.Sound;

/// <summary>
/// The game's key, C major, so that every sound agrees with the music and with each other.
/// Notes are MIDI numbers (60 is middle C); pentatonic degrees never clash with any chord of the key.
/// </summary>
public static class Tone
{
    public const int C4 = 60;

    private static readonly int[] s_major = [0, 2, 4, 5, 7, 9, 11];
    private static readonly int[] s_pentatonic = [0, 2, 4, 7, 9];

    public static double Hz(int midi) => 440.0 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>A note of the major scale: degree 0 is C of <paramref name="octave"/> (4 is middle C's); degrees may run past 6.</summary>
    public static int Major(int degree, int octave) => Step(s_major, degree, octave);

    /// <summary>A note of the pentatonic scale (C D E G A): degree 0 is C of <paramref name="octave"/>.</summary>
    public static int Pentatonic(int degree, int octave) => Step(s_pentatonic, degree, octave);

    private static int Step(int[] scale, int degree, int octave)
    {
        var o = (int)Math.Floor(degree / (double)scale.Length);
        var d = degree - o * scale.Length;
        return 12 * (octave + 1 + o) + scale[d];
    }
}
