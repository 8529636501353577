using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Tweening;

namespace Coingrove.Gallery.Motion;

/// <summary>
/// The motion page of the gallery (<c>coingrove --gallery motion</c>), in world space under its
/// own camera over a drifting sky: a row of eases as moving orbs, a reward panel that slides in
/// and pops, a coin flying along a curve into a counter, props falling onto the grass (press and
/// swipe across them to knock them up), a burst of coins and stars and a finger trail.
/// </summary>
public static class MotionGallery
{
    /// <summary>Fills <paramref name="scene"/> with the motion page.</summary>
    public static void Build(Scene scene)
    {
        var camNode = scene.Add(new Node("MotionCamera") { LocalPosition = new Vector3(0, 0, -10) });
        var world = camNode.World ?? throw new InvalidOperationException("The gallery scene is not in a world.");
        var camera = camNode.AddComponent<Camera>();
        camera.BackgroundColor = Color.FromBytes(0x6C, 0xC4, 0xF0);
        ColliderPointerSystem.Of(world);
        var kit = new MotionKit(world);

        Sky(kit, scene);
        Header(kit, scene);
        MotionSections.Eases(kit, scene, top: 8.02f);
        MotionSections.Sequence(kit, scene, top: 2.52f);
        MotionSections.CoinFlight(kit, scene, top: 0.02f);
        var play = MotionPlayground.Build(kit, scene, top: -2.68f);

        var driver = scene.Add(new Node("MotionDriver")).AddComponent<MotionGalleryDriver>();
        driver.Setup(kit, camera, play);
    }

    private static void Sky(MotionKit kit, Scene scene)
    {
        (Vector2 At, float Scale, float Speed, float Alpha)[] clouds =
        [
            (new(3.2f, 1.5f), 0.8f, 0.16f, 0.4f), (new(-2.6f, -1.8f), 0.9f, 0.1f, 0.35f), (new(4.4f, -8.4f), 0.7f, 0.13f, 0.35f),
        ];
        for (var i = 0; i < clouds.Length; i++)
        {
            var (at, scale, speed, alpha) = clouds[i];
            var cloud = kit.Image(scene, null, $"Cloud{i}", "cloud", at, scale, order: -30);
            cloud.Color = Color.White.WithAlpha(alpha);
            cloud.Node.AddComponent<CloudDrift>().Speed = speed;
        }
    }

    private static void Header(MotionKit kit, Scene scene)
    {
        kit.CreamCard(scene, "Header", new Vector2(0, 8.82f), new Vector2(10.4f, 1.44f));
        // A coin and a star either side of the title, bobbing gently.
        (string Sprite, float X, float Tilt, float Scale)[] badges = [("coin", -4.35f, -8f, 0.6f), ("star", 4.35f, 8f, 0.8f)];
        foreach (var (sprite, x, tilt, scale) in badges)
        {
            var badge = kit.Image(scene, null, $"Badge {sprite}", sprite, new Vector2(x, 8.82f), scale, order: 2).Node;
            badge.DOLocalMoveY(8.92f, 1.1f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
            badge.DOLocalRotateZ(tilt, 1.7f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        kit.Text(scene, null, "Motion Gallery", new Vector2(0, 9.08f), 0.62f, MotionKit.Ink, TextAnchor.MiddleCenter, bold: true);
        kit.Text(scene, null, "Tweens <sprite=\"UISkin\" name=\"coin\"> physics <sprite=\"UISkin\" name=\"star\"> particles and trails",
            new Vector2(0, 8.52f), 0.3f, MotionKit.SoftInk, TextAnchor.MiddleCenter);
    }
}
