using Coingrove.Engine;
using Coingrove.Engine.Particles;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.Extra.Buttons;

namespace Coingrove.Game.UI.FlyGift;

/// <summary>
/// The fly gift as a page builds it: a flight area over the screen's upper half that lets touches
/// through, the winged gift box inside it, and the sparkle trail it leaves.
/// </summary>
public static class FlyGiftTemplate
{
    public const float GiftSize = 170;

    /// <summary>Adds the fly gift ("go_FlyGift" with its button "go_BtnFlyGift") under <paramref name="parent"/>.</summary>
    public static FlyGiftComp Build(UiBuilder ui, Node parent, string name = "go_FlyGift")
    {
        var area = UiBuilder.Rect(parent, name).At(Anchor.StretchTop).Sized(0, 1300);
        var image = ui.Image(area.Node, "go_BtnFlyGift", RewardSprites.FlyGift).At(Anchor.Center).Sized(GiftSize, GiftSize);
        image.PreserveAspect = true;
        image.Node.AddComponent<Button>();
        var button = image.Node.AddComponent<XScaleButton>();
        button.AudioName = "click";

        var trail = UiBuilder.Rect(image.Node, "Trail", 10, 10).At(Anchor.Center, -40, -20);
        var sparks = trail.Node.AddComponent(new ParticleSystem
        {
            Looping = true,
            RateOverTime = 26f,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(20f, 60f),
            StartSize = new FloatRange(18f, 38f),
            StartColor = new ColorRange(Color.FromBytes(0xFF, 0xF2, 0x9A), Color.FromBytes(0xFF, 0xC8, 0x3C)),
            Shape = ParticleShape.Circle,
            ShapeRadius = 30f,
            SimulationSpace = ParticleSpace.World,
            MaxParticles = 48,
        });
        _ = sparks;
        trail.Node.AddComponent<UIParticleRenderer>().Sprite = ui.Sprite(RewardSprites.GiftTrail);
        trail.Node.SetAsFirstSibling();

        // Set up before it is added: on a live page the gift wakes at once.
        return area.Node.AddComponent(new FlyGiftComp { RectPanel = area, go_BtnFlyGift = button });
    }
}
