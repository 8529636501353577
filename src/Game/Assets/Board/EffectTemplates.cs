/*
 * Builds the short-lived feedback pieces and registers a factory for each under the path its user
 * loads it by. The trail, label and dollar burst live in board space and take their drawing order
 * from BoardSorting.Effects, while the reward coin is a UI piece sized by RectTransforms. Each
 * factory wires child renderers and particle systems into the component that drives them. In a
 * world without art the sprites are null, yet the same nodes and components are built.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Particles;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Trails;
using Coingrove.Engine.UI;
using Coingrove.Game.App;
using Coingrove.Game.Game.Board;
using Coingrove.Game.Game.Effects;
using Hearth.Assets;

namespace Coingrove.Game.Assets.Board;

/// <summary>Templates of the feedback pieces: the finger trail, floating labels, the dollar burst and the reward coin.</summary>
public static class EffectTemplates
{
    /// <summary>Reward coin sprites by reward kind.</summary>
    public static readonly string[] CoinSprites = ["coin_pp", "coin_amz", "coin_frag", "coin_coupon"];

    public static void Register(TemplateRegistry templates, BoardSprites sprites)
    {
        templates.Register(GameManager.MouseTrailPath, () => MouseTrail(sprites));
        templates.Register(FloatingGmPool.PrefabPath, () => Floating(sprites));
        templates.Register(BranchDollarPool.PrefabPath, () => Dollar(sprites));
        templates.Register(AppManager.RewardAnimPath, () => RewardCoin(sprites));
    }

    private static Node MouseTrail(BoardSprites sprites)
    {
        var root = new Node("MouseTrail");
        var trail = root.AddComponent<TrailRenderer>();
        trail.Time = 0.25f;
        trail.MinVertexDistance = 0.08f;
        trail.WidthMultiplier = 0.45f;
        // The curve scales WidthMultiplier, so the trail narrows from 0.45 to 0.045 while its
        // colour fades from opaque to clear.
        trail.Width = Curve.Linear(1f, 0.1f);
        trail.Color = Gradient.Between(new Color(1f, 1f, 0.92f, 1f), new Color(1f, 0.78f, 0.2f, 0f));
        // Order 510 keeps the trail over the dollars and icons at 500 and the label text at 501.
        trail.SortingOrder = BoardSorting.Effects + 10;
        _ = sprites;
        root.AddComponent<MouseTrail>();
        return root;
    }

    private static Node Floating(BoardSprites sprites)
    {
        var root = new Node("FloatingGm");
        var icon = Sprite(root, "Icon", null, new Vector3(-0.55f, 0, 0), 0.6f);
        var money = Sprite(root, "Money", sprites.Get("money_sign"), new Vector3(-0.6f, 0, 0), 0.9f);
        var text = new Node("TxtNum", root).AddComponent<TextRenderer>();
        text.FontSize = 0.62f;
        // Left alignment pins the number's start just right of the icon, so longer amounts grow
        // away from it instead of over it.
        text.Alignment = TextAnchor.MiddleLeft;
        text.Node.LocalPosition = new Vector3(-0.25f, 0, 0);
        text.SortingOrder = BoardSorting.Effects + 1;
        // A brown rim keeps gold numbers readable over the pale sky and the rainbow.
        text.OutlineColor = new Color(0.42f, 0.22f, 0.05f, 0.9f);
        text.OutlineWidth = 0.045f;
        var label = root.AddComponent<FloatingGm>();
        label.Icon = icon;
        label.Money = money;
        label.TxtNum = text;
        label.MoneyColor = new Color(1f, 0.87f, 0.24f);
        label.PropColor = Color.White;
        return root;
    }

    private static Node Dollar(BoardSprites sprites)
    {
        var root = new Node("BranchDollar");
        var ps = root.AddComponent<ParticleSystem>();
        // The burst stays silent until something plays it, so building the template shows no
        // dollars.
        ps.PlayOnAwake = false;
        ps.Looping = false;
        ps.Duration = 1.2f;
        ps.StartLifetime = new FloatRange(0.6f, 1.0f);
        ps.StartSpeed = new FloatRange(2.5f, 4.5f);
        ps.StartSize = new FloatRange(0.35f, 0.55f);
        ps.StartRotation = new FloatRange(-30, 30);
        ps.AngularVelocity = new FloatRange(-180, 180);
        ps.RateOverTime = 0;
        // With a rate of 0 this burst is the only source: 6 to 9 notes at once, within the cap of
        // 16. They live at most 1.0 s, so all are gone before the 1.2 s cycle ends.
        ps.Bursts.Add(new ParticleBurst(0, new FloatRange(6, 9)));
        ps.GravityModifier = 1.2f;
        ps.Shape = ParticleShape.Cone;
        ps.ShapeAngle = 40;
        ps.ShapeRadius = 0.2f;
        ps.MaxParticles = 16;
        // World space lets notes already thrown keep their own path when the node is moved.
        ps.SimulationSpace = ParticleSpace.World;
        ps.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        var renderer = root.AddComponent<ParticleSystemRenderer>();
        renderer.Sprite = sprites.Get("dollar");
        renderer.SortingOrder = BoardSorting.Effects;
        root.AddComponent<BranchDollarEffect>();
        return root;
    }

    private static Node RewardCoin(BoardSprites sprites)
    {
        var root = new Node("RewardCoin");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(96, 96);
        var image = root.AddComponent<Image>();
        // The coin must not catch touches meant for the controls beneath it.
        image.RaycastTarget = false;
        var coin = root.AddComponent<RewardAnimCoin>();
        coin.Image = image;
        // Keeps the order of CoinSprites, since the reward kind is the index. Without art the
        // entries are null but the length stays the same.
        coin.Sprites = [.. CoinSprites.Select(sprites.Get)];
        coin.Tran = UiParticles(root, "Tran", sprites.Get("spark"), trail: true);
        coin.Boom = UiParticles(root, "Boom", sprites.Get("spark"), trail: false);
        return root;
    }

    /// <summary>
    /// Builds both coin emitters from one switch. With trail set it loops and starts by itself: 30
    /// a second living up to 0.4 s is about 12 alive, under the cap of 24. Otherwise it waits to be
    /// played and throws 8 to 12 sparks once, under the cap of 14. Sizes, radii and speeds are in
    /// UI units, beside a coin 96 wide, hence far larger than the board's.
    /// </summary>
    private static ParticleSystem UiParticles(Node parent, string name, Sprite? sprite, bool trail)
    {
        var node = new Node(name, parent);
        node.AddComponent<RectTransform>();
        var ps = node.AddComponent<ParticleSystem>();
        ps.SimulationSpace = ParticleSpace.World;
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = trail ? 10 : 16;
        ps.StartSize = trail ? new FloatRange(14, 24) : new FloatRange(20, 34);
        ps.StartLifetime = trail ? new FloatRange(0.25f, 0.4f) : new FloatRange(0.3f, 0.45f);
        ps.StartSpeed = trail ? new FloatRange(10, 30) : new FloatRange(120, 260);
        ps.ColorOverLifetime = Gradient.Between(Color.White, Color.White.WithAlpha(0));
        ps.MaxParticles = trail ? 24 : 14;
        ps.Looping = trail;
        ps.PlayOnAwake = trail;
        ps.RateOverTime = trail ? 30 : 0;
        if (!trail) ps.Bursts.Add(new ParticleBurst(0, new FloatRange(8, 12)));
        ps.Duration = trail ? 1 : 0.4f;
        var renderer = node.AddComponent<UIParticleRenderer>();
        renderer.Sprite = sprite;
        return ps;
    }

    /// <summary>
    /// Everything made here draws at BoardSorting.Effects; a piece that must lie on top, as the
    /// label's text does, raises its own order.
    /// </summary>
    private static SpriteRenderer Sprite(Node parent, string name, Sprite? sprite, Vector3 pos, float scale)
    {
        var node = new Node(name, parent) { LocalPosition = pos, LocalScale = new Vector3(scale) };
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingOrder = BoardSorting.Effects;
        return renderer;
    }
}
