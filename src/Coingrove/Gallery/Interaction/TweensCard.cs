/*
 * Builds a card of tweens that run without any input. Build stacks one lane per entry of s_lanes
 * in a vertical layout group, then adds a pulsing coin and a bobbing star to the right. Lane makes
 * the name, track and coin of a single ease. All the tweens go through Swing, which sets the range
 * and timing and turns on ping-pong and play on awake.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.Text;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Engine.UI.Layout;
using Coingrove.Game.Tweens;

namespace Coingrove.Gallery.Interaction;

/// <summary>
/// The tween components at work: a coin swinging along a lane for each of five eases, a pulsing
/// coin and a bobbing star, all ping-pong transform tweens that start by themselves.
/// </summary>
internal static class TweensCard
{
    /// <summary>
    /// The order here is the order of the lanes. A sixth ease would need a taller Lanes box.
    /// </summary>
    private static readonly EaseType[] s_lanes = [EaseType.Linear, EaseType.EaseOutQuad, EaseType.EaseInOutCubic, EaseType.EaseOutBack, EaseType.EaseInOutExpo];

    public static void Build(InteractionKit kit, Node column)
    {
        var card = kit.Card("Tweens", column, 420, "Tweens");
        // The height fits the lanes exactly: 5 lanes of 56 plus 4 gaps of 6 make 304.
        var lanes = InteractionKit.Rect("Lanes", card.Node, new Vector2(720, 304), new Vector2(-120, -24)).Node;
        var stack = lanes.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = 6;
        stack.ChildAlignment = TextAnchor.MiddleCenter;
        foreach (var ease in s_lanes) Lane(kit, lanes, ease);

        // At its largest the coin is 150 across and reaches down to y -35, while the star below
        // rises to about -50, so the two do not touch.
        var pulse = kit.Image("Pulse", card.Node, new Vector2(120, 120), SkinSprites.Coin, new Vector2(380, 40));
        Swing(pulse.Node.AddComponent<TransformScaleTween>(), Vector3.One, new Vector3(1.25f, 1.25f, 1), 0.5f, EaseType.EaseInOutSine);

        // The star bobs inside a holder, so its swing is about the holder's centre.
        var holder = InteractionKit.Rect("BobHolder", card.Node, new Vector2(120, 120), new Vector2(380, -120)).Node;
        var star = kit.Image("Bob", holder, new Vector2(96, 96), SkinSprites.Star);
        Swing(star.Node.AddComponent<TransformMoveTween>(), new Vector3(0, -22, 0), new Vector3(0, 22, 0), 0.7f, EaseType.EaseInOutQuad);
    }

    private static void Lane(InteractionKit kit, Node lanes, EaseType ease)
    {
        var lane = InteractionKit.Rect($"Lane {ease}", lanes, new Vector2(720, 56)).Node;
        InteractionKit.Label("Name", lane, new Vector2(220, 50), ease.ToString(), 30, InteractionKit.SoftInk, new Vector2(-250, 0), TextAnchor.MiddleLeft);
        var track = kit.Image("Track", lane, new Vector2(470, 20), SkinSprites.BarBackground, new Vector2(115, 0), ImageType.Sliced);
        var orb = kit.Image("Orb", track.Node, new Vector2(48, 48), SkinSprites.Coin);
        var tween = orb.Node.AddComponent<TransformMoveTween>();
        // The coin is a child of the track, so the range is about the track's centre. At 210 its
        // edge is at 234, just inside the track's half width of 235; EaseOutBack overshoots past
        // that.
        Swing(tween, new Vector3(-210, 0, 0), new Vector3(210, 0, 0), 1.2f, ease);
        // The same pause is set for both directions, so the coin rests 0.35 s at either end.
        tween._PingPongDelay = tween._PongDelay = 0.35f;
    }

    private static void Swing(TransformTweenBase tween, Vector3 from, Vector3 to, float duration, EaseType ease)
    {
        tween._FromValue = from;
        tween._ToValue = to;
        tween._Duration = duration;
        tween._EaseType = ease;
        tween._PingPong = true;
        tween._PlayOnAwake = true;
    }
}
