using System.Numerics;
using Coingrove.Art.Recipes;
using Coingrove.Engine;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Trails;
using Coingrove.Engine.Tweening;

namespace Coingrove.Gallery.Motion;

/// <summary>
/// Drops props into their box, fires the burst and steers the trail: the fingertip follows the
/// pointer while it is held, and swipes a looping figure through its card otherwise.
/// </summary>
internal sealed class MotionGalleryDriver : Behaviour
{
    /// <summary>Seconds a prop lies before it is taken away again.</summary>
    public const float PropLifetime = 8f;

    private readonly Random _random = new(5);
    private MotionKit _kit = null!;
    private Camera _camera = null!;
    private TrailRenderer _trail = null!;
    private float _nextProp;
    private float _nextBurst = 0.3f;
    private float _clock;
    private float _resumeLoopAt;
    private int _props;

    /// <summary>The props box, the burst and the trail this driver plays with.</summary>
    public MotionPlayground.Pieces Play { get; private set; } = null!;

    public void Setup(MotionKit kit, Camera camera, MotionPlayground.Pieces play)
    {
        _kit = kit;
        _camera = camera;
        Play = play;
        _trail = play.Finger.GetComponent<TrailRenderer>()!;
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        _clock += dt;
        _nextProp -= dt;
        if (_nextProp <= 0)
        {
            _nextProp = 0.55f;
            DropProp();
        }
        _nextBurst -= dt;
        if (_nextBurst <= 0)
        {
            _nextBurst = 1.5f;
            Burst();
        }
        SteerTrail();
    }

    private void Burst()
    {
        foreach (var ps in Play.BurstSystems) ps.Play();
        var star = Play.BurstStar;
        star.DOKill();
        star.LocalScale = new Vector3(0.85f, 0.85f, 1);
        star.DOScale(new Vector3(1.2f, 1.2f, 1), 0.1f).SetEase(Ease.OutQuad).OnComplete(() =>
            star.DOScale(new Vector3(0.85f, 0.85f, 1), 0.45f).SetEase(Ease.OutElastic));
    }

    private void SteerTrail()
    {
        var input = World.Input;
        var finger = Play.Finger;
        if (input.PointerPressedThisFrame)
        {
            // A fresh ribbon where the finger lands instead of a streak from the loop.
            finger.Position = Pointer();
            _trail.Clear();
            _trail.Emitting = true;
            return;
        }
        if (input.PointerHeld)
        {
            finger.Position = Pointer();
            return;
        }
        if (input.PointerReleasedThisFrame)
        {
            // Let the swipe fade where it ended before the tip goes back to its loop.
            _trail.Emitting = false;
            _resumeLoopAt = _clock + _trail.Time;
        }
        if (_clock < _resumeLoopAt) return;
        var box = Play.TrailBox;
        finger.Position = new Vector3(box.Center.X + box.Width * 0.42f * MathF.Sin(_clock * 2.2f), box.Center.Y + box.Height * 0.4f * MathF.Sin(_clock * 4.4f + 0.6f), 0);
        if (!_trail.Emitting)
        {
            _trail.Clear();
            _trail.Emitting = true;
        }
    }

    private Vector3 Pointer() => _camera.ScreenToWorldPoint(World.Input.PointerPosition) with { Z = 0 };

    private void DropProp()
    {
        var names = MotionProps.PropNames;
        var sprite = _kit.Sprite(names[_props % names.Count]);
        var box = Play.PropBox;
        var at = new Vector2(box.X + 0.5f + _random.NextSingle() * (box.Width - 1f), box.YMax - 0.2f);
        var scale = 0.75f + _random.NextSingle() * 0.25f;
        var prop = Node.Scene!.Add(new Node($"Prop{_props++}") { LocalPosition = new Vector3(at, 0), LocalScale = new Vector3(scale, scale, 1), LocalRotation = _random.NextSingle() * 360f });
        var look = prop.AddComponent<SpriteRenderer>();
        look.Sprite = sprite;
        look.SortingOrder = 4;
        var rb = prop.AddComponent<Rigidbody2D>();
        rb.AngularVelocity = _random.NextSingle() * 240f - 120f;
        // A little rolling resistance, so the pile settles soon after a knock.
        rb.AngularDamping = 2.5f;
        rb.LinearDamping = 0.2f;
        var outline = prop.AddComponent<PolygonCollider2D>();
        outline.SetPathFromSprite(0, sprite);
        outline.Bounciness = 0.25f;
        outline.Friction = 0.6f;
        prop.AddComponent<ColliderPointerEvents>().Entered += () =>
        {
            rb.WakeUp();
            rb.Velocity = new Vector2(_random.NextSingle() * 4 - 2, 7f);
            rb.AngularVelocity = _random.NextSingle() * 600f - 300f;
        };
        World.Tweens().Sequence()
            .AppendInterval(PropLifetime - 0.3f)
            .Append(look.DOFade(0f, 0.3f))
            .OnComplete(prop.Destroy);
    }
}
