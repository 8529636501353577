using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Physics;
using Coingrove.Engine.Rendering;
using Coingrove.Game.App;
using Coingrove.Game.Game.Board;
using Coingrove.Game.Game.Cameras;
using Hearth.Assets;

namespace Coingrove.Game.Assets.Board;

/// <summary>
/// The game board's template: the sky and its parallax layers (sun, clouds, far and near hills,
/// the bank building), the money-rain board and rainbow, the meadow with the line props land on,
/// the ten decoration slots and the container the tree grows in. Layers that follow the camera
/// more drift slower on screen, so the far ones seem far.
/// </summary>
public static class BoardTemplates
{
    /// <summary>Height of the invisible line that turns a falling prop solid, above the grass.</summary>
    public const float LineTriggerHeight = 0.35f;

    /// <summary>Decoration slots on the ground, by decoration id − 1 (x, y above the grass line).</summary>
    public static readonly Vector2[] DecorateSlots =
    [
        new(-3.7f, -0.2f), new(2.7f, -0.6f), new(-2.4f, -1.35f), new(3.9f, 0.45f), new(1.7f, -1.55f),
        new(-1.7f, -0.35f), new(-4.3f, 0.6f), new(3.4f, -1.6f), new(-3.6f, -1.65f), new(0f, -1.85f),
    ];

    public static void Register(IAssetFileSystem assets)
    {
        var sprites = new BoardSprites(assets);
        var t = assets.Templates;
        t.Register(GameManager.BoardPath, () => Board(sprites));
        DecorateTemplates.Register(t, sprites);
        EffectTemplates.Register(t, sprites);
    }

    public static Node Board(BoardSprites sprites)
    {
        var root = new Node("GameBoard");
        var horizon = GameConst.ScreenHORIZONY;
        var sky = Layer(root, "go_Background", sprites.Get("sky"), new Vector3(0, horizon - 4f, 0), new Vector3(18, 12.8f, 1), BoardSorting.Sky, 0.9f);
        sky.Node.Layer = GameScenes.BackgroundLayer;
        Layer(root, "Sun", sprites.Get("sun_glow"), new Vector3(-1.7f, 2.3f, 0), new Vector3(2.0f), BoardSorting.Sun, 0.95f);
        Clouds(root, sprites);
        HighSky(root, sprites);
        Layer(root, "HillsFar", sprites.Get("hills_far"), new Vector3(0, horizon - 1.2f, 0), new Vector3(2.1f), BoardSorting.HillsFar, 0.75f);
        var lou = Layer(root, "go_lou", sprites.Get("building"), new Vector3(-2.4f, horizon + 1.2f, 0), new Vector3(0.95f), BoardSorting.Building, 0.6f);
        lou.Node.SetActive(false);
        Fade(Layer(root, "go_game_rainbow", sprites.Get("rainbow"), new Vector3(-0.4f, horizon + 0.6f, 0), new Vector3(1.7f), BoardSorting.Rainbow, 0.7f));
        Layer(root, "HillsNear", sprites.Get("hills_near"), new Vector3(0, horizon - 1.4f, 0), new Vector3(2.1f), BoardSorting.HillsNear, 0.4f);
        Fade(Layer(root, "go_rainBorad", sprites.Get("rain_board"), new Vector3(0, 0, 0), new Vector3(9f, 8.4f, 1), BoardSorting.RainBoard, 1f));
        Ground(root, sprites, horizon);
        MoneyFall(root, sprites);

        var decorations = new Node("go_ContainerDecorate", root) { LocalPosition = new Vector3(0, horizon, 0) };
        decorations.AddComponent<ContainerDecorate>();
        for (var i = 0; i < DecorateSlots.Length; i++)
            _ = new Node("Slot" + (i + 1), decorations) { LocalPosition = new Vector3(DecorateSlots[i], 0) };

        _ = new Node("go_ContainerTree", root) { LocalPosition = new Vector3(0, horizon, 0) };
        return root;
    }

    private static void Clouds(Node root, BoardSprites sprites)
    {
        var clouds = new Node("Clouds", root);
        // Low clouds for the first screen, then a pair per screen higher up, drifting at their own pace.
        (float X, float Y, bool Big, float Seconds)[] low = [(1.0f, 3.2f, true, 70), (1.9f, 0.4f, false, 55), (3.4f, 5.8f, true, 90), (-4.2f, 7.9f, false, 80), (-3.6f, -1.6f, false, 65)];
        var index = 0;
        foreach (var (x, y, big, seconds) in low) Cloud(clouds, sprites, index++, new Vector3(x, y, 0), big, seconds, 0.6f);
        for (var screen = 1; screen <= 7; screen++)
        {
            var y = (1 - 0.3f) * GameConst.ScreenHeight_Tree * screen;
            Cloud(clouds, sprites, index++, new Vector3(-2.8f + screen % 3, y - 3f, 0), screen % 2 == 0, 75 + screen * 5, 0.3f);
            Cloud(clouds, sprites, index++, new Vector3(3f - screen % 2, y + 2.5f, 0), screen % 2 == 1, 95 - screen * 3, 0.3f);
        }
    }

    /// <summary>
    /// Life for the screens above the first: two balloons and three flocks, each nearer than the
    /// clouds, so they pass through the view screen by screen while the tree is climbed.
    /// </summary>
    private static void HighSky(Node root, BoardSprites sprites)
    {
        var sky = new Node("HighSky", root);
        (string Name, string Sprite, float X, float Y, float Scale, float Syn, float From, float To, float Seconds)[] drifters =
        [
            ("Balloon1", "balloon", -3.2f, 11f, 1.1f, 0.7f, -7f, 7f, 140),
            ("Balloon2", "balloon", 3.4f, 40f, -0.8f, 0.5f, 7f, -7f, 160),
            ("Birds1", "birds", 2.5f, 12f, 1.4f, 0.45f, -7f, 7f, 38),
            ("Birds2", "birds", -2f, 27f, 1.2f, 0.45f, -7f, 7f, 44),
            ("Birds3", "birds", 1f, 42.8f, 1.3f, 0.45f, -7f, 7f, 40),
        ];
        foreach (var (name, sprite, x, y, scale, syn, from, to, seconds) in drifters)
        {
            var layer = Layer(sky, name, sprites.Get(sprite), new Vector3(x, y, 0), new Vector3(scale, MathF.Abs(scale), 1), BoardSorting.Clouds + 1, syn);
            layer.SnapToPixels = true;
            var drift = layer.Node.AddComponent<AutoMoveX>();
            drift.StartX = from;
            drift.EndX = to;
            drift.Duraiton = seconds;
        }
    }

    private static void Cloud(Node parent, BoardSprites sprites, int index, Vector3 pos, bool big, float seconds, float syn)
    {
        var cloud = Layer(parent, "Cloud" + index, sprites.Get(big ? "cloud_big" : "cloud_small"), pos, new Vector3(big ? 1.25f : 1.1f), BoardSorting.Clouds, syn);
        // Clouds drift a fraction of a pixel a frame: stepping whole pixels lets the window keep
        // them in its still picture between steps instead of redrawing them and the HUD over them.
        cloud.SnapToPixels = true;
        var drift = cloud.Node.AddComponent<AutoMoveX>();
        drift.StartX = -7.5f;
        drift.EndX = 7.5f;
        // The first pass runs from where the cloud stands, so the clouds start spread over the sky.
        drift.Duraiton = seconds;
    }

    private static void Ground(Node root, BoardSprites sprites, float horizon)
    {
        Layer(root, "Ground", sprites.Get("ground"), new Vector3(0, horizon, 0), new Vector3(2.3f), BoardSorting.Ground, 0);
        var line = new Node("LineTrigger", root) { Tag = GameConst.Tag_LineTrigger, LocalPosition = new Vector3(0, horizon + LineTriggerHeight, 0) };
        var trigger = line.AddComponent<BoxCollider2D>();
        trigger.Size = new Vector2(14, 0.1f);
        trigger.IsTrigger = true;
        var body = new Node("GroundBody", root) { LocalPosition = new Vector3(0, horizon - 1f, 0) };
        body.AddComponent<BoxCollider2D>().Size = new Vector2(14, 2);
    }

    /// <summary>
    /// Notes and coins that flutter down over the meadow while a money rain falls. The emitter rides
    /// with the camera above the top of the view, so the money falls on whichever screen is shown.
    /// </summary>
    private static void MoneyFall(Node root, BoardSprites sprites)
    {
        var fall = new Node(GameBoardBehaviour.MoneyFallName, root) { LocalPosition = new Vector3(0, 10.5f, 0) };
        fall.AddComponent<ParallaxSynY>().SynPercent = 1f;
        // Notes flutter down slowly; coins drop faster.
        Faller(fall, "Notes", sprites.Get("dollar"), rate: 5f, size: new FloatRange(0.55f, 0.8f), spin: 140, speed: new FloatRange(1.6f, 2.6f));
        Faller(fall, "Coins", sprites.Get("coin_gold"), rate: 3.5f, size: new FloatRange(0.3f, 0.45f), spin: 360, speed: new FloatRange(3f, 4.2f));
    }

    private static void Faller(Node parent, string name, Sprite? sprite, float rate, FloatRange size, float spin, FloatRange speed)
    {
        // Upside down, so the cone's "up" points at the ground.
        var node = new Node(name, parent) { LocalRotation = 180 };
        var ps = node.AddComponent<ParticleSystem>();
        ps.PlayOnAwake = false;
        ps.Looping = true;
        ps.Duration = 1f;
        ps.Shape = ParticleShape.Cone;
        ps.ShapeRadius = 6.5f;
        ps.ShapeAngle = 12;
        ps.StartSpeed = speed;
        ps.GravityModifier = 0.06f;
        ps.StartLifetime = new FloatRange(6.5f, 8f);
        ps.StartSize = size;
        ps.StartRotation = new FloatRange(-180, 180);
        ps.AngularVelocity = new FloatRange(-spin, spin);
        ps.RateOverTime = rate;
        ps.MaxParticles = 64;
        ps.SimulationSpace = ParticleSpace.Local;
        ps.ColorOverLifetime = new Gradient((0f, Color.White.WithAlpha(0)), (0.08f, Color.White), (0.85f, Color.White), (1f, Color.White.WithAlpha(0)));
        var renderer = node.AddComponent<ParticleSystemRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = BoardSorting.MoneyFall;
    }

    private static SpriteRenderer Layer(Node parent, string name, Sprite? sprite, Vector3 pos, Vector3 scale, int order, float syn)
    {
        var node = new Node(name, parent) { LocalPosition = pos, LocalScale = scale };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = order;
        if (syn != 0) node.AddComponent<ParallaxSynY>().SynPercent = syn;
        return renderer;
    }

    private static void Fade(SpriteRenderer renderer) => renderer.Color = renderer.Color.WithAlpha(0);
}
