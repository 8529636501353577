using System.Numerics;

namespace Coingrove.Engine.Animation;

/// <summary>
/// Plays named clips on its node and children. Setting <see cref="AnimationName"/> starts that clip
/// from its beginning (setting the same name again restarts it); the empty name stops and puts the
/// nodes back at rest. Clips play once unless <see cref="Loop"/> is on. The rest pose is taken when
/// a clip starts, and restored when it ends or stops. Only the channels a clip has tracks for are
/// written, so a scale pop leaves alone a position that a tween or the game is moving.
/// </summary>
public sealed class ClipAnimator : Component
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly List<RestPose> _rest = [];
    private readonly List<(AnimationTrack Track, int RestIndex)> _bound = [];
    private AnimationClip? _current;
    private string _name = "";

    [Flags]
    private enum Channels
    {
        None = 0,
        PositionX = 1,
        PositionY = 2,
        Rotation = 4,
        ScaleX = 8,
        ScaleY = 16,
    }

    /// <summary>A bound node's pose when the clip started, and which of its channels the clip animates.</summary>
    private readonly record struct RestPose(Node Node, Vector3 Position, float Rotation, Vector3 Scale, Channels Animated);

    public bool Loop { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Holds the clip where it is.</summary>
    public bool Paused { get; set; }

    /// <summary>Seconds into the current clip.</summary>
    public float Time { get; private set; }

    public bool IsPlaying => _current != null;

    public IReadOnlyCollection<string> ClipNames => _clips.Keys;

    /// <summary>Raised with the clip's name when a one-shot clip reaches its end.</summary>
    public event Action<string>? Completed;

    public ClipAnimator AddClip(string name, AnimationClip clip)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        _clips[name] = clip ?? throw new ArgumentNullException(nameof(clip));
        return this;
    }

    public bool HasClip(string name) => _clips.ContainsKey(name);

    /// <summary>The clip playing (or last asked for); "" when stopped.</summary>
    public string AnimationName
    {
        get => _name;
        set
        {
            StopClip();
            _name = value ?? "";
            if (_name.Length == 0) return;
            if (!_clips.TryGetValue(_name, out var clip))
            {
                Node.World?.Log.Warning($"'{Node.FullPath}' has no animation named '{_name}'.");
                return;
            }
            StartClip(clip);
        }
    }

    private void StartClip(AnimationClip clip)
    {
        _current = clip;
        Time = 0;
        Paused = false;
        foreach (var track in clip.Tracks)
        {
            var target = track.Path.Length == 0 ? Node : Node.Find(track.Path);
            if (target == null)
            {
                Node.World?.Log.Warning($"Animation '{_name}' on '{Node.FullPath}' animates '{track.Path}', which does not exist.");
                continue;
            }
            var index = _rest.FindIndex(r => r.Node == target);
            if (index < 0)
            {
                index = _rest.Count;
                _rest.Add(new RestPose(target, target.LocalPosition, target.LocalRotation, target.LocalScale, Channels.None));
            }
            _rest[index] = _rest[index] with { Animated = _rest[index].Animated | ChannelsOf(track.Property) };
            _bound.Add((track, index));
        }
        Apply();
    }

    private void StopClip()
    {
        if (_current == null) return;
        foreach (var rest in _rest) Write(rest, Vector3.Zero, Vector2.One);
        _rest.Clear();
        _bound.Clear();
        _current = null;
        Time = 0;
    }

    protected override void Update()
    {
        if (_current == null || Paused) return;
        Time += World.Time.DeltaTime * TimeScale;
        if (Time >= _current.Duration)
        {
            if (Loop)
            {
                Time %= _current.Duration;
            }
            else
            {
                var name = _name;
                StopClip();
                Completed?.Invoke(name);
                return;
            }
        }
        Apply();
    }

    protected override void OnDisable() => StopClip();

    private void Apply()
    {
        Span<Vector3> offsets = _rest.Count <= 16 ? stackalloc Vector3[_rest.Count] : new Vector3[_rest.Count];
        Span<Vector2> scales = _rest.Count <= 16 ? stackalloc Vector2[_rest.Count] : new Vector2[_rest.Count];
        scales.Fill(Vector2.One);
        foreach (var (track, i) in _bound)
        {
            var v = track.Curve.Evaluate(Time);
            switch (track.Property)
            {
                case AnimatedProperty.PositionX: offsets[i].X += v; break;
                case AnimatedProperty.PositionY: offsets[i].Y += v; break;
                case AnimatedProperty.Rotation: offsets[i].Z += v; break;
                case AnimatedProperty.ScaleX: scales[i].X *= v; break;
                case AnimatedProperty.ScaleY: scales[i].Y *= v; break;
                case AnimatedProperty.Scale: scales[i] *= v; break;
            }
        }
        for (var i = 0; i < _rest.Count; i++) Write(_rest[i], offsets[i], scales[i]);
    }

    /// <summary>Puts the animated channels of a node at rest plus <paramref name="offset"/> (x, y, angle) times <paramref name="scale"/>.</summary>
    private static void Write(in RestPose rest, Vector3 offset, Vector2 scale)
    {
        var node = rest.Node;
        var m = rest.Animated;
        if ((m & (Channels.PositionX | Channels.PositionY)) != 0)
        {
            var p = node.LocalPosition;
            node.LocalPosition = new Vector3(
                (m & Channels.PositionX) != 0 ? rest.Position.X + offset.X : p.X,
                (m & Channels.PositionY) != 0 ? rest.Position.Y + offset.Y : p.Y,
                p.Z);
        }
        if ((m & Channels.Rotation) != 0) node.LocalRotation = rest.Rotation + offset.Z;
        if ((m & (Channels.ScaleX | Channels.ScaleY)) != 0)
        {
            var s = node.LocalScale;
            node.LocalScale = new Vector3(
                (m & Channels.ScaleX) != 0 ? rest.Scale.X * scale.X : s.X,
                (m & Channels.ScaleY) != 0 ? rest.Scale.Y * scale.Y : s.Y,
                s.Z);
        }
    }

    private static Channels ChannelsOf(AnimatedProperty property) => property switch
    {
        AnimatedProperty.PositionX => Channels.PositionX,
        AnimatedProperty.PositionY => Channels.PositionY,
        AnimatedProperty.Rotation => Channels.Rotation,
        AnimatedProperty.ScaleX => Channels.ScaleX,
        AnimatedProperty.ScaleY => Channels.ScaleY,
        AnimatedProperty.Scale => Channels.ScaleX | Channels.ScaleY,
        _ => Channels.None,
    };
}
