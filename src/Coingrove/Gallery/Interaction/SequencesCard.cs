/*
 * Builds a card with two ways of playing tweens from buttons. Sequence chains steps on one
 * TweenSequence and starts it through a SimpleTweenPlayer; Player gives a badge two named tweens
 * and starts one by its name. Both create their tweens through Scale and Move, which add a
 * component to the moving node and pass it to Setup for its values. Nothing plays until a pill is
 * clicked, and say reports what was started.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.UI;
using Coingrove.Engine.UI.Building;
using Coingrove.Game.Extra.Buttons;
using Coingrove.Game.Tweens;

namespace Coingrove.Gallery.Interaction;

/// <summary>
/// A tween sequence played by a button (a coin pops in and slides over, a star pops beside it
/// and pulses), and a named-tween player that shows and hides a badge.
/// </summary>
internal static class SequencesCard
{
    public static void Build(InteractionKit kit, Node column, Action<string> say)
    {
        var card = kit.Card("Sequences", column, 310, "Sequences and players");
        Sequence(kit, card.Node, say);
        Player(kit, card.Node, say);
    }

    private static void Sequence(InteractionKit kit, Node card, Action<string> say)
    {
        var stage = InteractionKit.Rect("Stage", card, new Vector2(420, 130), new Vector2(-250, 10)).Node;
        // The coin is placed at x -60, which is also where its slide from -150 ends.
        var coin = kit.Image("SeqCoin", stage, new Vector2(100, 100), SkinSprites.Coin, new Vector2(-60, 0)).Node;
        var star = kit.Image("SeqStar", stage, new Vector2(100, 100), SkinSprites.Star, new Vector2(90, 0)).Node;

        var sequence = stage.AddComponent<TweenSequence>();
        // Ready is true for the pops and the slide, so they take their starting state when the
        // sequence begins: coin and star at zero scale, coin at -150. Without it the star would be
        // in view before its turn.
        sequence._Sequences.Add(Step(0.1f, (Scale(coin, Vector3.Zero, Vector3.One, 0.35f, EaseType.EaseOutBack), true)));
        // The slide and the star's pop share a step, so the star appears while the coin is still
        // moving (0.35 s against 0.4 s).
        sequence._Sequences.Add(Step(0.1f,
            (Move(coin, new Vector3(-150, 0, 0), new Vector3(-60, 0, 0), 0.4f, EaseType.EaseInOutQuad), true),
            (Scale(star, Vector3.Zero, Vector3.One, 0.35f, EaseType.EaseOutBack), true)));
        // A pulse to finish. Readied when they play, so they do not undo the star's pop before the sequence gets there.
        var big = new Vector3(1.3f, 1.3f, 1);
        // The star grows from 1 to 1.3 here and the next step starts at the same 1.3, so there is
        // no jump between the two and it ends at its normal size.
        sequence._Sequences.Add(Step(0, (Scale(star, Vector3.One, big, 0.2f, EaseType.EaseOutQuad), false)));
        sequence._Sequences.Add(Step(0, (Scale(star, big, Vector3.One, 0.25f, EaseType.EaseInOutSine), false)));
        sequence.OnFinish = () => say("Sequence finished");

        var play = kit.Pill("BtnSequence", card, new Vector2(260, 100), ButtonColour.Purple, "Play", null);
        // The pill is created without a position, so it is placed afterwards, centred under the
        // stage at x -250.
        play.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(-250, -100);
        var player = play.Node.AddComponent<SimpleTweenPlayer>();
        player.Tween = sequence;
        play.Node.AddComponent<XScaleButton>().OnClick.AddListener(() =>
        {
            player.BeginPlay();
            say("Sequence playing");
        });
    }

    private static void Player(InteractionKit kit, Node card, Action<string> say)
    {
        var badge = kit.Image("Badge", card, new Vector2(300, 120), SkinSprites.PanelInner, new Vector2(250, 20), ImageType.Sliced).Node;
        kit.Image("Icon", badge, new Vector2(80, 80), SkinSprites.Star, new Vector2(-90, 0)).RaycastTarget = false;
        InteractionKit.Label("Caption", badge, new Vector2(180, 70), "Bonus!", 42, InteractionKit.Ink, new Vector2(40, 0), bold: true);
        var player = badge.AddComponent<MultiTweensPlayer>();
        player.Tweens.Add(new TweenInfo { Name = "show", Tween = Scale(badge, Vector3.Zero, Vector3.One, 0.35f, EaseType.EaseOutBack) });
        player.Tweens.Add(new TweenInfo { Name = "hide", Tween = Scale(badge, Vector3.One, Vector3.Zero, 0.3f, EaseType.EaseInBack) });

        // The names must match the TweenInfo names above, because BeginPlay looks the tween up by
        // them. The pills sit at 150 and 350, evenly about the badge at 250; at 180 wide they
        // leave a gap of 20.
        foreach (var (name, x, colour) in new[] { ("show", 150f, ButtonColour.Green), ("hide", 350f, ButtonColour.Red) })
        {
            // Only the caption and node name are capitalised ("show" becomes "Show"); the click
            // below still uses the lower-case name.
            var title = char.ToUpperInvariant(name[0]) + name[1..];
            var pill = kit.Pill($"Btn{title}", card, new Vector2(180, 96), colour, title);
            pill.Node.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(x, -100);
            pill.Node.AddComponent<XScaleButton>().OnClick.AddListener(() =>
            {
                player.BeginPlay(name);
                say($"Badge: {name}");
            });
        }
    }

    /// <summary>
    /// Makes one step of the sequence from its tweens; delayAfter is the pause in seconds before
    /// the next step.
    /// </summary>
    private static SeqItem Step(float delayAfter, params (TweenComponentBase Tween, bool Ready)[] tweens)
    {
        var step = new SeqItem { DelayAfter = delayAfter };
        foreach (var (tween, ready) in tweens) step.Tweens.Add(new TweenItem { TweenComponent = tween, ReadyOnSequenceStart = ready });
        return step;
    }

    /// <summary>
    /// Adds a new component on each call, so one node can hold several scale tweens: the star has
    /// three and the badge two.
    /// </summary>
    private static TransformScaleTween Scale(Node node, Vector3 from, Vector3 to, float duration, EaseType ease) => Setup(node.AddComponent<TransformScaleTween>(), from, to, duration, ease);

    private static TransformMoveTween Move(Node node, Vector3 from, Vector3 to, float duration, EaseType ease) => Setup(node.AddComponent<TransformMoveTween>(), from, to, duration, ease);

    /// <summary>
    /// Generic so that Scale and Move get their own tween type back while the shared fields are set
    /// in one place.
    /// </summary>
    private static T Setup<T>(T tween, Vector3 from, Vector3 to, float duration, EaseType ease) where T : TransformTweenBase
    {
        (tween._FromValue, tween._ToValue, tween._Duration, tween._EaseType) = (from, to, duration, ease);
        return tween;
    }
}
