/*
 * Builds the three tweened cards of the motion page, each placed from the top edge it is given.
 * Eases loops one orb per ease, Sequence loops a reward panel through a chain of tweens, and
 * CoinFlight sends three coins along a curve into a counter. The methods share no state and may be
 * called in any order. Their tweens loop without end once created, so no driver has to update
 * them.
 */
using System.Numerics;
using Coingrove.Art.Recipes;
using Coingrove.Engine;
using Coingrove.Engine.Animation;
using Coingrove.Engine.Rendering;
using Coingrove.Engine.Text;
using Coingrove.Engine.Trails;
using Coingrove.Engine.Tweening;

namespace Coingrove.Gallery.Motion;

/// <summary>The tweened sections of the motion page, top to bottom; each is given the top edge of its card.</summary>
internal static class MotionSections
{
    /// <summary>
    /// One row per entry, top to bottom. Ten rows fill the card: the last lies 0.97 + 9 × 0.445 =
    /// 4.975 below the top of a card 5.4 high.
    /// </summary>
    private static readonly Ease[] s_eases =
        [Ease.Linear, Ease.InOutSine, Ease.OutQuad, Ease.OutCubic, Ease.OutExpo, Ease.OutCirc, Ease.OutBack, Ease.InOutBack, Ease.OutElastic, Ease.OutBounce];

    /// <summary>
    /// The two ends of the orbs' travel in world x, shared by the track, the ticks and the tween.
    /// </summary>
    private const float TrackLeft = -1.4f;
    private const float TrackRight = 3.2f;

    /// <summary>One orb per ease family, there and back along its track.</summary>
    public static void Eases(MotionKit kit, Scene scene, float top)
    {
        const float height = 5.4f, step = 0.445f;
        kit.CreamCard(scene, "EasesCard", new Vector2(0, top - height / 2), new Vector2(10.4f, height));
        kit.Heading(scene, "Eases", new Vector2(-4.7f, top - 0.47f), onGlass: false);
        kit.Text(scene, null, "1.6 s there and back", new Vector2(4.7f, top - 0.47f), 0.26f, MotionKit.SoftInk, TextAnchor.MiddleRight);
        for (var i = 0; i < s_eases.Length; i++)
        {
            var ease = s_eases[i];
            var y = top - 0.97f - i * step;
            kit.Text(scene, null, ease.ToString(), new Vector2(-4.7f, y), 0.28f, MotionKit.Ink);
            // The bar is 0.3 longer than the travel, so it shows 0.15 beyond the tick at either
            // end.
            kit.Sliced(scene, null, $"Track {ease}", "bar_bg", new Vector2((TrackLeft + TrackRight) / 2, y), new Vector2(TrackRight - TrackLeft + 0.3f, 0.18f), 0.5f, order: 1);
            // Ticks at both ends: back and elastic eases run past them and come back.
            foreach (var x in new[] { TrackLeft, TrackRight })
                kit.Sliced(scene, null, "Tick", "white", new Vector2(x, y), new Vector2(0.05f, 0.3f), 1f, order: 1).Color = MotionKit.SoftInk.WithAlpha(0.7f);
            // The tones repeat from the first when there are fewer of them than eases. An orb_
            // sprite must exist for every tone used, since the kit throws on an unknown name.
            var tone = MotionProps.OrbTones[i % MotionProps.OrbTones.Count].Name;
            var dot = kit.Image(scene, null, $"Dot {ease}", $"orb_{tone}", new Vector2(TrackLeft, y), 0.56f, order: 2);
            // The tween has just an end value, so the orb must already stand at TrackLeft when it
            // is created.
            dot.Node.DOLocalMoveX(TrackRight, 1.6f).SetEase(ease).SetLoops(-1, LoopType.Yoyo);
        }
    }

    /// <summary>A reward panel that slides in, pops, waits and slides out, over and over.</summary>
    public static void Sequence(MotionKit kit, Scene scene, float top)
    {
        const float height = 2.4f;
        kit.GlassCard(scene, "SequenceCard", new Vector2(0, top - height / 2), new Vector2(10.4f, height));
        kit.Heading(scene, "Slide and pop", new Vector2(-4.7f, top - 0.4f), onGlass: true);

        var y = top - 1.45f;
        // The view is 10.8 wide, so it ends at x 5.4. Centred at 9 and 6.2 wide, the panel starts
        // with its left edge at 5.9, out of sight; at -9 it is hidden on the other side. The
        // pieces below are its children and move with it.
        var panel = kit.Sliced(scene, null, "Panel", "panel", new Vector2(9, y), new Vector2(6.2f, 1.6f), 1f, order: 10).Node;
        kit.Image(scene, panel, "Coin", "coin", new Vector2(-2.3f, 0.06f), 0.62f, order: 11);
        kit.Text(scene, panel, "+250", new Vector2(-1.7f, 0.2f), 0.5f, MotionKit.Ink, bold: true, order: 11);
        kit.Text(scene, panel, "Daily bonus", new Vector2(-1.68f, -0.26f), 0.26f, MotionKit.SoftInk, order: 11);
        // Drawn at scale 0.5, which its child text inherits: the size 0.66 below appears as 0.33.
        var button = kit.Sliced(scene, panel, "BtnCollect", "btn_green", new Vector2(1.65f, 0.04f), new Vector2(2.3f, 0.86f), 0.5f, order: 11).Node;
        kit.Text(scene, button, "Collect", new Vector2(0, 0.12f), 0.66f, Color.White, TextAnchor.MiddleCenter, bold: true, shadow: true, order: 13);
        // Runs apart from the panel's sequence. The target 0.54 is relative to the button's own
        // scale of 0.5, a growth of 8 percent.
        button.DOScale(new Vector3(0.54f, 0.54f, 1), 0.45f).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);

        // In, pop, a long look, out: the panel is on screen for most of each loop.
        var big = new Vector3(1.12f, 1.12f, 1);
        // One pass takes 0.45 + 0.12 + 0.3 + 2.0 + 0.35 + 0.2 = 3.42 s.
        panel.World!.Tweens().Sequence()
            .Append(panel.DOLocalMoveX(0, 0.45f).SetEase(Ease.OutCubic))
            .Append(panel.DOScale(big, 0.12f).SetEase(Ease.OutQuad))
            .Append(panel.DOScale(Vector3.One, 0.3f).SetEase(Ease.OutBack))
            .AppendInterval(2.0f)
            .Append(panel.DOLocalMoveX(-9, 0.35f).SetEase(Ease.InCubic))
            .AppendInterval(0.2f)
            .SetLoops(-1);
    }

    /// <summary>Coins from the pile fly along a curve into the counter, which pops and counts each.</summary>
    public static void CoinFlight(MotionKit kit, Scene scene, float top)
    {
        const float height = 2.6f;
        kit.GlassCard(scene, "CoinCard", new Vector2(0, top - height / 2), new Vector2(10.4f, height));
        kit.Heading(scene, "Coin along a curve", new Vector2(-4.7f, top - 0.4f), onGlass: true);

        var counterAt = new Vector2(3.35f, top - 0.45f);
        kit.Sliced(scene, null, "Counter", "bar_bg", counterAt, new Vector2(2.7f, 0.6f), 0.6f, order: 1);
        var icon = kit.Image(scene, null, "CounterCoin", "coin", counterAt - new Vector2(1.15f, 0), 0.5f, order: 3).Node;
        var count = kit.Text(scene, null, "1,200", counterAt + new Vector2(0.2f, 0.02f), 0.34f, Color.White, TextAnchor.MiddleCenter, bold: true, order: 3);

        var start = new Vector2(-3.9f, top - 1.95f);
        // Two coins at the bottom and two above them, the upper pair shifted 0.25 right and 0.2
        // up.
        for (var i = 0; i < 4; i++)
            kit.Image(scene, null, $"Pile{i}", "prop_coin", start + new Vector2((i % 2) * 0.5f - 0.25f + (i / 2) * 0.25f, -0.25f + (i / 2) * 0.2f), 0.6f, order: 1);
        // The same point as the counter's coin icon, so the flight ends on it.
        var end = counterAt - new Vector2(1.15f, 0);
        var control = new Vector2(-1f, top + 0.3f);
        // A quadratic Bézier curve: t = 0 gives start, t = 1 gives end, and control pulls the path
        // up without lying on it. Although control is 0.3 above the card, the path peaks about
        // 0.26 below the card's top, at t = 0.75, and then dips into the counter.
        Vector2 At(float t) => (1 - t) * (1 - t) * start + 2 * (1 - t) * t * control + t * t * end;
        // Faint dots mark the path the coin takes.
        for (var i = 1; i < 14; i++)
            kit.Image(scene, null, $"Path{i}", "circle", At(i / 14f), 0.12f, order: 2).Color = Color.White.WithAlpha(0.55f);

        // Must agree with the "1,200" the counter first shows; the first arrival turns it into
        // "1,225".
        var coins = 1200;
        var iconScale = icon.LocalScale;
        // The scene has roots by now, as the card and images above were added to it without a
        // parent.
        var tweens = scene.Roots[0].World!.Tweens();
        void Arrive()
        {
            coins += 25;
            count.Text = coins.ToString("N0", System.Globalization.CultureInfo.InvariantCulture);
            // Stops a running pop and restores the resting scale, so that pops do not build on a
            // half-grown icon. Arrivals are 0.34 s apart and a pop takes 0.33 s, which leaves
            // little room between them.
            icon.DOKill();
            icon.LocalScale = iconScale;
            tweens.Sequence()
                .Append(icon.DOScale(iconScale * new Vector3(1.35f, 1.35f, 1), 0.08f).SetEase(Ease.OutQuad))
                .Append(icon.DOScale(iconScale, 0.25f).SetEase(Ease.OutBack));
        }
        // A stream of three coins, a third of a flight apart.
        for (var c = 0; c < 3; c++)
        {
            var coin = kit.Image(scene, null, $"FlyingCoin{c}", "prop_coin", start, 0.6f, order: 4);
            var trail = coin.Node.AddComponent(new TrailRenderer
            {
                Time = 0.3f, MinVertexDistance = 0.05f, WidthMultiplier = 0.42f, SortingOrder = 3,
                Color = new Gradient((0f, new Color(1f, 0.95f, 0.55f, 0.95f)), (0.5f, new Color(1f, 0.75f, 0.2f, 0.6f)), (1f, new Color(1f, 0.55f, 0.1f, 0f))),
            });
            // A pass lasts 0.9 + 0.12 = 1.02 s, which is three delays of 0.34 s, so the coins stay
            // evenly spaced. Changing the flight time, the pause or the number of coins means
            // changing the delay too.
            tweens.Sequence()
                .AppendCallback(() =>
                {
                    coin.Node.LocalPosition = new Vector3(start, 0);
                    // Cleared after the move, or the ribbon would draw a streak from the counter
                    // back to the pile.
                    trail.Clear();
                })
                .Append(tweens.Float(0, 1, 0.9f, t =>
                {
                    coin.Node.LocalPosition = new Vector3(At(t), 0);
                    // A flip about the vertical axis: the coin turns as it flies.
                    var flip = 0.25f + 0.75f * MathF.Abs(MathF.Cos(t * 3 * MathF.PI));
                    // The coin shrinks from 0.6 to 0.38 on the way. The flip narrows just the
                    // width, down to a quarter at t = 1/6, 1/2 and 5/6, and is back to full width
                    // at t = 1, so the coin lands face on.
                    var size = 0.6f - 0.22f * t;
                    coin.Node.LocalScale = new Vector3(size * flip, size, 1);
                }).SetEase(Ease.InOutSine))
                .AppendCallback(Arrive)
                .AppendInterval(0.12f)
                .SetDelay(c * 0.34f)
                .SetLoops(-1);
        }
    }
}
