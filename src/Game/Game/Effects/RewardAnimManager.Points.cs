using System.Numerics;

namespace Coingrove.Game.Game.Effects;

public sealed partial class RewardAnimManager
{
    /// <summary>
    /// Distinct random points inside a circle; a point equal to an earlier one is drawn again. A
    /// circle too small to hold distinct points (radius 0) keeps the repeats after a few draws
    /// rather than drawing for ever.
    /// </summary>
    public static void DrawCirclePoints(Span<Vector2> points, Vector2 centre, float radius, Random random)
    {
        const int drawsPerPoint = 8;
        for (var i = 0; i < points.Length; i++)
        {
            Vector2 p;
            var draws = 0;
            do
            {
                var angle = random.NextSingle() * MathF.Tau;
                var distance = radius * MathF.Sqrt(random.NextSingle());
                p = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
            }
            while (++draws < drawsPerPoint && points[..i].Contains(p));
            points[i] = p;
        }
    }

    /// <summary>
    /// Orders the points so a point comes after another when it is greater in both x and y, and
    /// before it otherwise; an insertion sort keeps that partial order stable and never throws.
    /// </summary>
    public static void SortPoints(Span<Vector2> points)
    {
        for (var i = 1; i < points.Length; i++)
        {
            var p = points[i];
            var j = i - 1;
            while (j >= 0 && !(p.X > points[j].X && p.Y > points[j].Y))
            {
                points[j + 1] = points[j];
                j--;
            }
            points[j + 1] = p;
        }
    }
}
