namespace Coingrove.Engine.Animation;

/// <summary>Keyframed tracks on a node and its children, played by a <see cref="ClipAnimator"/>.</summary>
public sealed class AnimationClip
{
    public AnimationClip(float duration, params AnimationTrack[] tracks)
    {
        if (!(duration > 0) || !float.IsFinite(duration)) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A clip must last a positive number of seconds.");
        ArgumentNullException.ThrowIfNull(tracks);
        Duration = duration;
        Tracks = tracks;
    }

    /// <summary>Seconds.</summary>
    public float Duration { get; }

    public IReadOnlyList<AnimationTrack> Tracks { get; }

    /// <summary>The same tracks, played together, lasting as long as the longer clip.</summary>
    public AnimationClip With(AnimationClip other) =>
        new(Math.Max(Duration, other.Duration), [.. Tracks, .. other.Tracks]);
}
