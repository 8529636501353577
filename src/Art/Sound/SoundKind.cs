namespace Coingrove.Art.Sound;

/// <summary>What a sound is for, which sets how loud it is made and whether it loops.</summary>
public enum SoundKind
{
    /// <summary>A one-shot sound effect; every effect is made equally loud.</summary>
    Effect,

    /// <summary>A looping music track.</summary>
    Music,

    /// <summary>A looping background ambience laid over the music.</summary>
    Ambience,
}
