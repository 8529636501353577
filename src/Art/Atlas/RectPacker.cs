namespace Coingrove.Art.Atlas;

/// <summary>
/// Packs boxes onto as few and as small pages as it can: every free rectangle of a page is kept
/// (overlapping ones included), each box goes where its top edge ends lowest, and the pages are
/// tried at several widths, the smallest total area winning. The driver keeps every pixel of a
/// page, so the space a packing wastes is memory for the whole session.
/// </summary>
internal static class RectPacker
{
    public readonly record struct Box(int Width, int Height);

    public readonly record struct Place(int Page, int X, int Y);

    // Widths tried between the widest box and the page limit; packing is fast, so a fine step costs little.
    private const int WidthStep = 32;

    /// <summary>Places every box (each fits <paramref name="maxSide"/> square); the result is in the order of <paramref name="boxes"/>.</summary>
    public static Place[] Pack(IReadOnlyList<Box> boxes, int maxSide)
    {
        if (boxes.Count == 0) return [];
        var widest = boxes.Max(b => b.Width);
        Place[]? best = null;
        (int Pages, long Area) bestScore = (int.MaxValue, long.MaxValue);
        for (var width = maxSide; ; width -= WidthStep)
        {
            var w = Math.Max(width, widest);
            var places = PackAt(boxes, w, maxSide, out var score);
            if (score.Pages < bestScore.Pages || score.Pages == bestScore.Pages && score.Area < bestScore.Area) (best, bestScore) = (places, score);
            if (w == widest) break;
        }
        return best!;
    }

    private static Place[] PackAt(IReadOnlyList<Box> boxes, int width, int height, out (int Pages, long Area) score)
    {
        var places = new Place[boxes.Count];
        var left = Enumerable.Range(0, boxes.Count).ToList();
        score = (0, 0);
        for (var page = 0; left.Count > 0; page++)
        {
            var free = new List<Rect> { new(0, 0, width, height) };
            var next = new List<int>();
            int usedWidth = 0, usedHeight = 0;
            foreach (var i in left)
            {
                var box = boxes[i];
                if (!FindSpot(free, box, out var spot))
                {
                    next.Add(i);
                    continue;
                }
                places[i] = new Place(page, spot.X, spot.Y);
                Occupy(free, spot);
                usedWidth = Math.Max(usedWidth, spot.Right);
                usedHeight = Math.Max(usedHeight, spot.Bottom);
            }
            // A box larger than an empty page would loop for ever; the caller has checked sizes.
            if (next.Count == left.Count) throw new ArgumentException("A box is larger than a page.", nameof(boxes));
            score = (score.Pages + 1, score.Area + (long)usedWidth * usedHeight);
            left = next;
        }
        return places;
    }

    private readonly record struct Rect(int X, int Y, int Width, int Height)
    {
        public int Right => X + Width;
        public int Bottom => Y + Height;
        public bool Overlaps(Rect o) => X < o.Right && o.X < Right && Y < o.Bottom && o.Y < Bottom;
        public bool Contains(Rect o) => o.X >= X && o.Y >= Y && o.Right <= Right && o.Bottom <= Bottom;
    }

    // The spot whose lower edge lies highest on the page (rows count down from the top), then the leftmost.
    private static bool FindSpot(List<Rect> free, Box box, out Rect spot)
    {
        spot = default;
        var found = false;
        foreach (var f in free)
        {
            if (box.Width > f.Width || box.Height > f.Height) continue;
            var candidate = new Rect(f.X, f.Y, box.Width, box.Height);
            if (!found || candidate.Bottom < spot.Bottom || candidate.Bottom == spot.Bottom && candidate.X < spot.X)
            {
                spot = candidate;
                found = true;
            }
        }
        return found;
    }

    // Cuts the used spot out of every free rectangle it overlaps, keeping the up to four maximal
    // pieces around it, then drops pieces that lie inside others.
    private static void Occupy(List<Rect> free, Rect used)
    {
        var pieces = new List<Rect>();
        for (var i = free.Count - 1; i >= 0; i--)
        {
            var f = free[i];
            if (!f.Overlaps(used)) continue;
            free.RemoveAt(i);
            if (used.X > f.X) pieces.Add(f with { Width = used.X - f.X });
            if (used.Right < f.Right) pieces.Add(f with { X = used.Right, Width = f.Right - used.Right });
            if (used.Y > f.Y) pieces.Add(f with { Height = used.Y - f.Y });
            if (used.Bottom < f.Bottom) pieces.Add(f with { Y = used.Bottom, Height = f.Bottom - used.Bottom });
        }
        foreach (var p in pieces)
            if (!free.Any(f => f.Contains(p)) && !pieces.Any(q => !q.Equals(p) && q.Contains(p))) free.Add(p);
    }
}
