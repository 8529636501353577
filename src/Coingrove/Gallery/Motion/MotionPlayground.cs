/*
 * Lays out the bottom of the motion page and hands its moving parts to MotionGalleryDriver. Build
 * makes the props box with its collider, the burst card with four particle emitters, and the trail
 * card with the fingertip, all measured from the given top edge down to a fixed bottom. It starts
 * nothing itself: the returned Pieces tell the driver where to drop props, which systems to play
 * and where to steer the finger. Emitter holds the settings the four particle systems share.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Trails;

namespace Coingrove.Gallery.Motion;

/// <summary>The bottom of the motion page: the props box on the left, the burst and the trail on the right.</summary>
internal static class MotionPlayground
{
    /// <summary>What the driver plays with.</summary>
    internal sealed record Pieces(RectF PropBox, float GroundY, Node Burst, ParticleSystem[] BurstSystems, Node BurstStar, Node Finger, RectF TrailBox);

    public static Pieces Build(MotionKit kit, Scene scene, float top)
    {
        // World units. The props card runs from x -5.2 to split, and the two cards on the right
        // from split + gap to 5.2. With top at -2.68 the area is 6.82 high.
        const float bottom = -9.5f, split = 0.95f, gap = 0.1f;
        // Props: a cream box with grass at the bottom and walls at the sides.
        kit.CreamCard(scene, "PropsCard", new Vector2((-5.2f + split) / 2, (top + bottom) / 2), new Vector2(split + 5.2f, top - bottom));
        kit.Heading(scene, "Physics props", new Vector2(-4.75f, top - 0.47f), onGlass: false);
        kit.Text(scene, null, "press and swipe", new Vector2(split - 0.4f, top - 0.47f), 0.24f, MotionKit.SoftInk, TextAnchor.MiddleRight);
        float left = -4.85f, right = split - 0.35f, groundY = bottom + 0.85f;
        // The grass is centred 0.2 below the collider's floor and is 0.51 high, so its top edge
        // lies about 0.05 above the floor. Order 3 keeps it behind the props, which the driver
        // draws at 4.
        kit.Sliced(scene, null, "Grass", "ground", new Vector2((left + right) / 2, groundY - 0.2f), new Vector2(right - left + 0.1f, 0.51f), 0.8f, order: 3);
        var ground = scene.Add(new Node("Ground"));
        // One open line: down the left wall, along the floor and up the right wall. The top stays
        // open, and the driver drops props 0.2 below the wall tops so that they start between the
        // walls.
        ground.AddComponent<EdgeCollider2D>().Points = [new(left, top - 1.2f), new(left, groundY), new(right, groundY), new(right, top - 1.2f)];

        // Burst: a star that coughs up coins, stars, sparks and glow.
        var burstCard = new RectF(split + gap, top - 3.31f, 5.2f - split - gap, 3.31f);
        kit.GlassCard(scene, "BurstCard", burstCard.Center, burstCard.Size);
        kit.Heading(scene, "Burst", new Vector2(burstCard.X + 0.35f, burstCard.YMax - 0.4f), onGlass: true);
        // Parent of the halo, the star and the emitters, so their positions are relative to this
        // point.
        var burst = scene.Add(new Node("Burst") { LocalPosition = new Vector3(burstCard.Center.X, burstCard.Center.Y + 0.05f, 0) });
        var glow = kit.Image(scene, burst, "Halo", "glow", Vector2.Zero, 1.3f, order: 4);
        glow.Color = new Color(1f, 0.85f, 0.35f, 0.6f);
        // The driver's pop starts from and returns to 0.85, so a new scale here must be changed
        // there as well. Order 8 puts the star in front of the particles at 5 to 7.
        var star = kit.Image(scene, burst, "Star", "star", Vector2.Zero, 0.85f, order: 8).Node;
        ParticleSystem[] systems =
        [
            Emitter(kit, burst, "Glow", "glow", 14, new FloatRange(0.5f, 1.1f), new FloatRange(0.4f, 1.5f), new ColorRange(new Color(1f, 0.8f, 0.25f, 0.8f), new Color(1f, 0.5f, 0.15f, 0.6f)), 0.2f, 5),
            Emitter(kit, burst, "Sparks", "spark", 16, new FloatRange(0.2f, 0.42f), new FloatRange(1.2f, 2.1f), new ColorRange(new Color(1f, 0.95f, 0.6f), new Color(1f, 0.7f, 0.3f)), 0.25f, 6),
            Emitter(kit, burst, "Coins", "prop_coin", 10, new FloatRange(0.3f, 0.45f), new FloatRange(1.3f, 2.1f), new ColorRange(Color.White, Color.White), 0.3f, 7),
            Emitter(kit, burst, "Stars", "star", 8, new FloatRange(0.28f, 0.42f), new FloatRange(1.2f, 2f), new ColorRange(Color.White, new Color(1f, 0.9f, 0.75f)), 0.25f, 7),
        ];

        // Trail: the fingertip follows the pointer, or loops by itself.
        var trailCard = new RectF(burstCard.X, bottom, burstCard.Width, burstCard.Y - gap - bottom);
        kit.GlassCard(scene, "TrailCard", trailCard.Center, trailCard.Size);
        kit.Heading(scene, "Finger trail", new Vector2(trailCard.X + 0.35f, trailCard.YMax - 0.4f), onGlass: true);
        var finger = scene.Add(new Node("Finger") { LocalPosition = new Vector3(trailCard.Center, 0) });
        // The driver fetches this renderer from the finger node and also uses its Time, 0.5 s, as
        // the wait after a swipe before the loop resumes.
        finger.AddComponent(new TrailRenderer
        {
            Time = 0.5f, MinVertexDistance = 0.06f, WidthMultiplier = 0.34f, SortingOrder = 8,
            Color = new Gradient((0f, new Color(1f, 1f, 1f, 0.95f)), (0.35f, new Color(1f, 0.86f, 0.35f, 0.85f)), (1f, new Color(1f, 0.45f, 0.3f, 0f))),
        });
        kit.Image(scene, finger, "Tip", "finger", Vector2.Zero, 0.7f, order: 9);
        // Leaves 0.3 at the sides and bottom and 0.8 at the top, which keeps the idle loop clear
        // of the heading.
        var trailBox = new RectF(trailCard.X + 0.3f, trailCard.Y + 0.3f, trailCard.Width - 0.6f, trailCard.Height - 1.1f);
        // The props box reaches from the floor to the wall tops, so its YMax is the height props
        // are dropped from.
        return new Pieces(new RectF(left, groundY, right - left, top - 1.2f - groundY), groundY, burst, systems, star, finger, trailBox);
    }

    private static ParticleSystem Emitter(MotionKit kit, Node burst, string name, string sprite, int count, FloatRange size, FloatRange speed,
        ColorRange color, float gravity, int order)
    {
        var node = new Node(name);
        node.SetParent(burst, false);
        // With a rate of zero and no play on awake, particles come solely from the burst added
        // below, when the driver calls Play. They live at most 0.95 s and the driver fires every
        // 1.5 s, so one burst is gone before the next. The seed mixes order and count to differ
        // per emitter: 60, 69, 70 and 68.
        var ps = node.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false, Looping = false, Duration = 1.2f, RateOverTime = 0f, StartLifetime = new FloatRange(0.6f, 0.95f),
            StartSpeed = speed, StartSize = size, Shape = ParticleShape.Circle, ShapeRadius = 0.15f, GravityModifier = gravity,
            StartRotation = new FloatRange(-30f, 30f), AngularVelocity = new FloatRange(-200f, 200f),
            StartColor = color, ColorOverLifetime = new Gradient((0f, Color.White), (0.55f, Color.White), (1f, Color.White.WithAlpha(0f))),
            SizeOverLifetime = Curve.Linear(1f, 0.45f), Seed = 11 + order * 7 + count,
        });
        ps.Bursts.Add(new ParticleBurst(0f, count));
        var r = node.AddComponent<ParticleSystemRenderer>();
        r.Sprite = kit.Sprite(sprite);
        r.SortingOrder = order;
        return ps;
    }
}
