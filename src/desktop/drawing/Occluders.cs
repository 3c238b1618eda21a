namespace Brindlemoor.Desktop;

/// <summary>
/// Finds the quads that opaque quads drawn later hide whole, so that they aren't filled only to be painted over: each reel,
/// while it spins, hides the board's own tiles and gems in its column, and the board's tiles hide the glows beneath it.
/// What is hidden only in part is drawn whole: cut round the hidden part, a quad's pixels would be sampled from a
/// triangle of other corners, which rounds them a step differently along the cuts.
/// <para>
/// Only unturned quads hide anything, and only the pixels whose centres they cover by a clear margin, so that no rounding
/// of the rasteriser's can leave a pixel that was hidden uncovered. Tiles that share their edges join into one box.
/// </para>
/// </summary>
internal sealed class Occluders
{
    // The rasteriser snaps corners to a 256th of a pixel; a centre nearer an edge than this counts as on both sides.
    private const float Margin = 1f / 64;

    // Smaller quads hide too little to pay for the looking.
    private const int LeastSide = 8;

    private readonly List<Pixels> boxes = [];
    private readonly List<bool> hidden = [];

    /// <summary>Whether the quad at that place in the list is hidden whole.</summary>
    public bool IsHidden(int quad) => hidden[quad];

    /// <summary>Looks at the quads from the last to the first; those that join the held layer neither hide nor are hidden.</summary>
    public void Find(ReadOnlySpan<Quad> quads, List<bool> opaque, HeldLayer layer)
    {
        boxes.Clear();
        hidden.Clear();
        for (var i = 0; i < quads.Length; i++)
        {
            hidden.Add(false);
        }

        for (var i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var quad = ref quads[i];
            var bounds = Batcher.BoundsOf(quad);
            if (layer.QuadJoins(i) || bounds.IsEmpty)
            {
                continue;
            }

            var reach = Pixels.Reached(bounds);
            if (reach.IsEmpty)
            {
                continue;
            }

            if (IsCovered(reach))
            {
                hidden[i] = true;
                continue;
            }

            if (opaque[i] && quad.Across.Y == 0 && quad.Up.X == 0 && Pixels.Covered(bounds) is { Width: >= LeastSide, Height: >= LeastSide } covered)
            {
                Add(covered);
            }
        }
    }

    private bool IsCovered(Pixels reach)
    {
        foreach (var box in boxes)
        {
            if (box.Contains(reach))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Keeps the box, joined with those that share a whole edge with it or lie inside it.</summary>
    private void Add(Pixels box)
    {
        for (var i = 0; i < boxes.Count;)
        {
            var other = boxes[i];
            if (other.Contains(box))
            {
                return;
            }

            if (box.Contains(other) || box.Joins(other))
            {
                box = box.Union(other);
                boxes.RemoveAt(i);
                i = 0;
            }
            else
            {
                i++;
            }
        }

        boxes.Add(box);
    }

    /// <summary>A box of whole pixels, counted from the screen's bottom left; the right and top ones are outside it.</summary>
    internal readonly record struct Pixels(int Left, int Bottom, int Right, int Top)
    {
        public int Width => Right - Left;

        public int Height => Top - Bottom;

        public bool IsEmpty => Width <= 0 || Height <= 0;

        /// <summary>The pixels whose centres a quad with these bounds may cover.</summary>
        public static Pixels Reached(Rect bounds) => Inside(bounds, -Margin);

        /// <summary>The pixels whose centres an unturned quad with these bounds surely covers.</summary>
        public static Pixels Covered(Rect bounds) => Inside(bounds, Margin);

        public bool Contains(Pixels other) => Left <= other.Left && Right >= other.Right && Bottom <= other.Bottom && Top >= other.Top;

        /// <summary>Whether the two make a box together: they span the same columns or rows, and meet or overlap along them.</summary>
        public bool Joins(Pixels other) =>
            (Left == other.Left && Right == other.Right && Bottom <= other.Top && other.Bottom <= Top)
            || (Bottom == other.Bottom && Top == other.Top && Left <= other.Right && other.Left <= Right);

        public Pixels Union(Pixels other) =>
            new(Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

        /// <summary>The pixels whose centres lie inside the bounds by more than the inset, on the screen.</summary>
        private static Pixels Inside(Rect bounds, float inset)
        {
            var (x, y) = (bounds.X + (Screen.Width / 2f), bounds.Y + (Screen.Height / 2f));
            return new Pixels(
                Math.Max(First(x + inset), 0),
                Math.Max(First(y + inset), 0),
                Math.Min(First(x + bounds.Width - inset), Screen.Width),
                Math.Min(First(y + bounds.Height - inset), Screen.Height));
        }

        // The first pixel whose centre lies beyond the edge.
        private static int First(float edge) => (int)MathF.Ceiling(edge - 0.5f);
    }
}
