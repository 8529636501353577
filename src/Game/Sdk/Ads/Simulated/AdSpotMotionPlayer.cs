/*
 * Moves the emblem and the small pictures on an advert's stage. Build creates them once and gives
 * each piece a seed from 0 up to 1, which fixes its column, speed and starting phase. Update only
 * advances the clock, and Place works out the whole stage from it. Build must come before the
 * first Update, since Place writes to the emblem.
 */
using System.Numerics;
using Coingrove.Engine;
using Coingrove.Engine.UI;

namespace Coingrove.Game.Sdk.Ads.Simulated;

/// <summary>
/// Animates a spot's stage: the product emblem bobbing in the middle and a dozen small pictures
/// rising, twinkling or falling around it. Positions are worked out from the time alone, so the
/// stage costs nothing to keep and looks the same at any frame rate.
/// </summary>
public sealed class AdSpotMotionPlayer : Behaviour
{
    private const int Pieces = 14;
    private const float Width = 1000, Height = 1000;

    private readonly List<(RectTransform Rect, float Seed)> _pieces = [];
    private RectTransform _emblem = null!;
    private AdSpotMotion _motion;
    private float _time;

    internal void Build(AdViewKit kit, AdSpot spot)
    {
        _motion = spot.Motion;
        // .NET string hashes differ between processes, so a spot's layout repeats within one run
        // but can change in the next.
        var random = new Random(spot.Id.GetHashCode(StringComparison.Ordinal));
        for (var i = 0; i < Pieces; i++)
        {
            var pieceSize = 50 + (float)random.NextDouble() * 70;
            var colour = i % 3 == 0 ? Color.White.WithAlpha(0.75f) : spot.Accent.WithAlpha(0.85f);
            var piece = kit.Image($"Piece{i}", Node, Vector2.Zero, new Vector2(pieceSize, pieceSize), spot.Piece, colour);
            _pieces.Add((piece.RectTransform, (float)random.NextDouble()));
        }
        var picture = kit.Sprite(spot.Picture);
        var size = picture == null ? new Vector2(420, 420) : new Vector2(picture.Rect.Width, picture.Rect.Height) * 1.3f;
        _emblem = kit.Image("go_Picture", Node, Vector2.Zero, size, spot.Picture, Color.White).RectTransform;
        Place();
    }

    protected override void Update()
    {
        _time += World.Time.UnscaledDeltaTime;
        Place();
    }

    private void Place()
    {
        var bob = MathF.Sin(_time * 2.2f);
        _emblem.AnchoredPosition = new Vector2(0, bob * 24);
        _emblem.Node.LocalRotation = _motion == AdSpotMotion.Fall ? MathF.Sin(_time * 1.5f) * 12 : bob * 4;
        for (var i = 0; i < _pieces.Count; i++)
        {
            var (rect, seed) = _pieces[i];
            var x = (seed - 0.5f) * Width;
            // Fraction of the piece's path covered, from 0 up to 1. With seed 0.5 at 10 s it is
            // (10 * 0.17 + 3.5) % 1 = 0.2, which puts a rising piece at y -300 and a falling one
            // at 300.
            var phase = (_time * (0.12f + seed * 0.1f) + seed * 7) % 1f;
            switch (_motion)
            {
                case AdSpotMotion.Rise:
                    rect.AnchoredPosition = new Vector2(x + MathF.Sin(_time * 2 + seed * 9) * 40, (phase - 0.5f) * Height);
                    break;
                case AdSpotMotion.Fall:
                    rect.AnchoredPosition = new Vector2(x, (0.5f - phase) * Height);
                    rect.Node.LocalRotation = phase * 360 * (seed > 0.5f ? 1 : -1);
                    break;
                default:
                    // Multiplying the seed by 13 spreads the heights so that they don't simply
                    // follow x: seed 0.3 gives x -200 and y 400.
                    rect.AnchoredPosition = new Vector2(x, (((seed * 13) % 1f) - 0.5f) * Height);
                    // Swings between 0.2 and 1, so a star shrinks but never vanishes or flips.
                    var twinkle = 0.6f + 0.4f * MathF.Sin(_time * 3 + seed * 20);
                    rect.Node.LocalScale = new Vector3(twinkle, twinkle, 1);
                    break;
            }
        }
    }
}
