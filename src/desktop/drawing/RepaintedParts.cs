namespace Brindlemoor.Desktop;

/// <summary>
/// The parts of the screen that the next picture must repaint, kept to a few boxes. Each box is repainted whole, so boxes may
/// overlap; fewer, larger boxes cost a little more fill and far fewer passes over the batches.
/// </summary>
internal sealed class RepaintedParts
{
    private const int MostBoxes = 6;

    private readonly Rect[] boxes = new Rect[MostBoxes];
    private int used;

    public ReadOnlySpan<Rect> Boxes => boxes.AsSpan(0, used);

    /// <summary>Whether the whole screen is to be repainted.</summary>
    public bool IsWhole { get; private set; }

    public void Clear() => (used, IsWhole) = (0, false);

    public void Whole() => (used, IsWhole) = (0, true);

    /// <summary>Adds a box in screen coordinates; what lies off the screen is dropped.</summary>
    public void Add(Rect box)
    {
        box = box.Intersection(Rect.Centered(Vector2.Zero, Screen.Size));
        if (IsWhole || box.IsEmpty)
        {
            return;
        }

        // The box that grows least by taking this one in takes it, unless there is room for it alone and it overlaps none.
        var (best, growth) = (-1, float.MaxValue);
        for (var i = 0; i < used; i++)
        {
            var union = boxes[i].Union(box);
            var grown = (union.Width * union.Height) - (boxes[i].Width * boxes[i].Height);
            (best, growth) = grown < growth ? (i, grown) : (best, growth);
            if (grown <= 0)
            {
                return;
            }
        }

        if (used < MostBoxes && (best < 0 || !boxes[best].Overlaps(box)))
        {
            boxes[used++] = box;
            return;
        }

        boxes[best] = boxes[best].Union(box);
    }
}
