using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Trails;
using Coingrove.Engine.Tweening;

namespace Coingrove.Gallery.Motion;

/// <summary>Drops props, fires the burst and steers the trail (the finger while pressed, a loop otherwise).</summary>
internal sealed class MotionGalleryDriver : Behaviour
{
    private readonly Random _random = new(5);
    private Camera _camera = null!;
    private ParticleSystem _burst = null!;
    private Node _finger = null!;
    private TrailRenderer _trail = null!;
    private float _nextProp;
    private float _nextBurst = 0.3f;
    private float _clock;
    private int _props;

    public void Setup(Camera camera, ParticleSystem burst, Node finger)
    {
        _camera = camera;
        _burst = burst;
        _finger = finger;
        _trail = finger.GetComponent<TrailRenderer>()!;
    }

    protected override void Update()
    {
        var dt = World.Time.DeltaTime;
        _clock += dt;
        _nextProp -= dt;
        if (_nextProp <= 0)
        {
            _nextProp = 0.7f;
            DropProp();
        }
        _nextBurst -= dt;
        if (_nextBurst <= 0)
        {
            _nextBurst = 2f;
            _burst.Play();
        }
        SteerTrail();
    }

    private void SteerTrail()
    {
        var input = World.Input;
        if (input.PointerPressedThisFrame || input.PointerReleasedThisFrame)
        {
            // Start a fresh ribbon where the finger lands instead of a streak across the screen.
            _trail.Enabled = false;
            _trail.Clear();
            _trail.Enabled = true;
        }
        var p = input.PointerHeld
            ? _camera.ScreenToWorldPoint(input.PointerPosition)
            : new Vector3(3.4f + 1.3f * MathF.Cos(_clock * 2.1f), -7.6f + 1.1f * MathF.Sin(_clock * 3.3f), 0);
        _finger.Position = p with { Z = 0 };
    }

    private void DropProp()
    {
        var size = new Vector2(0.35f + _random.NextSingle() * 0.4f, 0.35f + _random.NextSingle() * 0.4f);
        var color = new Color(0.5f + _random.NextSingle() * 0.5f, 0.4f + _random.NextSingle() * 0.5f, 0.3f + _random.NextSingle() * 0.4f);
        var prop = MotionGallery.Box(Node.Scene!, $"Prop{_props++}", new Vector3(-4.3f + _random.NextSingle() * 5f, -1.8f, 0), size, color);
        prop.LocalRotation = _random.NextSingle() * 90f;
        var rb = prop.AddComponent<Rigidbody2D>();
        prop.AddComponent<BoxCollider2D>().Bounciness = 0.2f;
        var touch = prop.AddComponent<ColliderPointerEvents>();
        var sprite = prop.GetComponent<SpriteRenderer>()!;
        touch.Entered += () =>
        {
            rb.WakeUp();
            rb.Velocity = new Vector2(_random.NextSingle() * 4 - 2, 7f);
            sprite.Color = Color.White;
        };
        World.Tweens().DelayedCall(8f, prop.Destroy);
    }
}
