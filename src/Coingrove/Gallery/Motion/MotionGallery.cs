using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Trails;
using Coingrove.Engine.Tweening;

namespace Coingrove.Gallery.Motion;

/// <summary>
/// The motion page of the gallery, in world space under its own camera: a row of eases as moving
/// dots, a panel that slides and pops, a coin flying along a curve, props falling onto a ground
/// line (press and swipe across them to knock them up), a particle burst and a finger trail.
/// </summary>
public static class MotionGallery
{
    private static readonly Ease[] s_eases =
        [Ease.Linear, Ease.InOutSine, Ease.OutQuad, Ease.OutCubic, Ease.OutExpo, Ease.OutCirc, Ease.OutBack, Ease.InOutBack, Ease.OutElastic, Ease.OutBounce];

    /// <summary>Fills <paramref name="scene"/> with the motion page.</summary>
    public static void Build(Scene scene)
    {
        var camNode = scene.Add(new Node("MotionCamera") { LocalPosition = new Vector3(0, 0, -10) });
        var world = camNode.World ?? throw new InvalidOperationException("The gallery scene is not in a world.");
        var camera = camNode.AddComponent<Camera>();
        camera.BackgroundColor = new Color(0.12f, 0.16f, 0.2f);
        ColliderPointerSystem.Of(world);

        Label(scene, "Eases", new Vector2(-5, 9.1f), 0.4f);
        for (var i = 0; i < s_eases.Length; i++) EaseDot(scene, s_eases[i], 8.4f - i * 0.5f);

        Label(scene, "Sequence: slide and pop", new Vector2(-5, 3.2f), 0.4f);
        Panel(scene, new Vector2(0, 2.1f));

        Label(scene, "Coin along a curve", new Vector2(-5, 0.6f), 0.4f);
        Coin(scene, new Vector3(-4, -1.2f, 0), new Vector3(4, 0.2f, 0));

        Label(scene, "Props: press and swipe", new Vector2(-5, -2.2f), 0.4f);
        var ground = scene.Add(new Node("Ground") { LocalPosition = new Vector3(-1.75f, -8.5f, 0) });
        ground.AddComponent<EdgeCollider2D>().Points = [new Vector2(-3.2f, 0), new Vector2(3.2f, 0)];
        Box(scene, "GroundLine", new Vector3(-1.75f, -8.55f, 0), new Vector2(6.4f, 0.1f), new Color(0.55f, 0.8f, 0.45f));

        Label(scene, "Burst", new Vector2(2.4f, -2.2f), 0.4f);
        var burst = scene.Add(new Node("Burst") { LocalPosition = new Vector3(3.5f, -4.2f, 0) });
        var ps = burst.AddComponent(new ParticleSystem
        {
            PlayOnAwake = false, Looping = false, Duration = 1.5f, RateOverTime = 0f, StartLifetime = new FloatRange(0.6f, 1.2f),
            StartSpeed = new FloatRange(2f, 5f), StartSize = new FloatRange(0.15f, 0.35f), Shape = ParticleShape.Circle, ShapeRadius = 0.1f,
            GravityModifier = 0.6f, StartColor = new ColorRange(new Color(1f, 0.85f, 0.2f), new Color(1f, 0.5f, 0.1f)),
            ColorOverLifetime = Engine.Animation.Gradient.Between(Color.White, Color.White.WithAlpha(0f)),
            SizeOverLifetime = Engine.Animation.Curve.Linear(1f, 0.3f), Seed = 11,
        });
        ps.Bursts.Add(new ParticleBurst(0f, 40));
        burst.AddComponent<ParticleSystemRenderer>();

        Label(scene, "Trail", new Vector2(2.4f, -6.2f), 0.4f);
        var finger = scene.Add(new Node("Finger"));
        finger.AddComponent(new TrailRenderer
        {
            Time = 0.45f, MinVertexDistance = 0.08f, WidthMultiplier = 0.35f,
            Color = Engine.Animation.Gradient.Between(new Color(0.6f, 0.95f, 1f), new Color(0.3f, 0.5f, 1f, 0f)),
        });

        var driver = scene.Add(new Node("MotionDriver")).AddComponent<MotionGalleryDriver>();
        driver.Setup(camera, burst.GetComponent<ParticleSystem>()!, finger);
    }

    internal static Sprite Square { get; } = new("gallery-square", Texture.White, new RectF(0, 0, 1, 1), pixelsPerUnit: 1);

    internal static Sprite Dot { get; } = new("gallery-dot", ParticleSystemRenderer.DefaultDot, new RectF(0, 0, 32, 32), pixelsPerUnit: 32);

    internal static Node Box(Scene scene, string name, Vector3 position, Vector2 size, Color color)
    {
        var node = scene.Add(new Node(name) { LocalPosition = position, LocalScale = new Vector3(size, 1) });
        var sr = node.AddComponent<SpriteRenderer>();
        sr.Sprite = Square;
        sr.Color = color;
        return node;
    }

    private static void Label(Scene scene, string text, Vector2 at, float size, Node? parent = null)
    {
        var node = new Node($"Label {text}") { LocalPosition = new Vector3(at, 0) };
        if (parent != null) node.SetParent(parent, false);
        else scene.Add(node);
        var t = node.AddComponent<TextRenderer>();
        t.Text = text;
        t.FontSize = size;
        t.Alignment = TextAnchor.MiddleLeft;
        t.Color = new Color(0.9f, 0.92f, 0.95f);
    }

    private static void EaseDot(Scene scene, Ease ease, float y)
    {
        Label(scene, ease.ToString(), new Vector2(-5, y), 0.26f);
        Box(scene, $"Track {ease}", new Vector3(0.75f, y, 1), new Vector2(7.5f, 0.04f), new Color(1, 1, 1, 0.15f));
        var dot = scene.Add(new Node($"Dot {ease}") { LocalPosition = new Vector3(-3f, y, 0), LocalScale = new Vector3(0.32f) });
        var sr = dot.AddComponent<SpriteRenderer>();
        sr.Sprite = Dot;
        sr.Color = new Color(0.45f, 0.85f, 1f);
        dot.DOLocalMoveX(4.5f, 1.6f).SetEase(ease).SetLoops(-1, LoopType.Yoyo);
    }

    private static void Panel(Scene scene, Vector2 at)
    {
        var size = new Vector3(3.4f, 1.3f, 1);
        var panel = Box(scene, "Panel", new Vector3(8, at.Y, 0), new Vector2(size.X, size.Y), new Color(0.95f, 0.75f, 0.3f));
        panel.World!.Tweens().Sequence()
            .Append(panel.DOLocalMoveX(at.X, 0.5f).SetEase(Ease.OutCubic))
            .Append(panel.DOScale(size * new Vector3(1.15f, 1.15f, 1), 0.12f).SetEase(Ease.OutQuad))
            .Append(panel.DOScale(size, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(1.2f)
            .Append(panel.DOLocalMoveX(-8, 0.4f).SetEase(Ease.InCubic))
            .AppendInterval(0.3f)
            .SetLoops(-1);
    }

    private static void Coin(Scene scene, Vector3 from, Vector3 to)
    {
        var coin = scene.Add(new Node("Coin") { LocalPosition = from, LocalScale = new Vector3(0.45f) });
        var sr = coin.AddComponent<SpriteRenderer>();
        sr.Sprite = Dot;
        sr.Color = new Color(1f, 0.82f, 0.15f);
        var offset = to - from;
        coin.World!.Tweens().Sequence()
            .Append(coin.DOLocalMoveX(to.X, 1f).SetEase(Ease.Linear).OnUpdate(() =>
            {
                // The height follows an in-circ curve of the distance travelled.
                var t = (coin.LocalPosition.X - from.X) / offset.X;
                coin.LocalPosition = coin.LocalPosition with { Y = from.Y + offset.Y * EaseFunctions.Evaluate(Ease.InCirc, t) };
            }))
            .Append(coin.DOScale(0.7f, 0.15f).SetEase(Ease.OutQuad))
            .Append(coin.DOScale(0.45f, 0.15f))
            .AppendInterval(0.4f)
            .SetLoops(-1);
    }
}
