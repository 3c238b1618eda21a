using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>
/// What a picture drew, and where: enough to tell which parts of the screen the next picture paints differently. A part of the
/// screen that only unchanged quads and texts cover, in the same order, comes out the same, so it needn't be painted again.
/// </summary>
internal sealed class DrawnPicture
{
    private readonly List<Quad> quads = [];
    private readonly List<int> versions = [];
    private readonly List<TextRun> texts = [];
    private readonly List<int> revisions = [];

    /// <summary>The part of the screen that each quad may cover, in the list's order; empty for one that covers none.</summary>
    public List<Rect> QuadBounds { get; } = [];

    /// <summary>The part of the screen that each text's glyphs may cover.</summary>
    public List<Rect> TextBounds { get; } = [];

    /// <summary>Takes the list's contents; the bounds are added while it is batched.</summary>
    public void Take(DrawList list)
    {
        quads.Clear();
        versions.Clear();
        texts.Clear();
        revisions.Clear();
        QuadBounds.Clear();
        TextBounds.Clear();
        quads.AddRange(CollectionsMarshal.AsSpan(list.Quads));
        foreach (ref readonly var quad in CollectionsMarshal.AsSpan(list.Quads))
        {
            versions.Add(quad.Texture.Version);
        }

        texts.AddRange(CollectionsMarshal.AsSpan(list.Texts));
        foreach (ref readonly var run in CollectionsMarshal.AsSpan(list.Texts))
        {
            revisions.Add(run.Text.Revision);
        }
    }

    /// <summary>
    /// Adds to the damage where this picture and the one before differ. Quads are paired in order: the same ones at the start,
    /// the same ones at the end, and those between side by side. Whatever isn't paired with its equal is damage, where it was
    /// and where it is.
    /// </summary>
    public void CompareWith(DrawnPicture before, RepaintedParts damage)
    {
        var (now, then) = (quads.Count, before.quads.Count);
        var start = 0;
        while (start < now && start < then && SameQuad(start, before, start))
        {
            start++;
        }

        var end = 0;
        while (end < now - start && end < then - start && SameQuad(now - 1 - end, before, then - 1 - end))
        {
            end++;
        }

        for (var i = start; i < Math.Max(now, then) - end; i++)
        {
            var paired = i < now - end && i < then - end;
            if (paired && SameQuad(i, before, i))
            {
                continue;
            }

            AddIf(damage, i < now - end, QuadBounds, i);
            AddIf(damage, i < then - end, before.QuadBounds, i);
        }

        // Texts are paired side by side. One that is the same must also lie between the same quads.
        for (var i = 0; i < Math.Max(texts.Count, before.texts.Count); i++)
        {
            if (i < texts.Count && i < before.texts.Count && SameText(i, before, MovedPlace(before.texts[i].QuadsBefore, start, end, now, then)))
            {
                continue;
            }

            AddIf(damage, i < texts.Count, TextBounds, i);
            AddIf(damage, i < before.texts.Count, before.TextBounds, i);
        }
    }

    /// <summary>Whether the quad at that place is the one at the same place in the earlier picture.</summary>
    public bool SameQuadAs(int index, DrawnPicture before) =>
        index < quads.Count && index < before.quads.Count && SameQuad(index, before, index);

    /// <summary>Whether the text at that place is the one at the same place in the earlier picture, with that many quads before it now.</summary>
    public bool SameTextAs(int index, DrawnPicture before, int place) =>
        index < texts.Count && index < before.texts.Count && SameText(index, before, place);

    /// <summary>How many quads lie behind the text.</summary>
    public int TextPlace(int index) => texts[index].QuadsBefore;

    private static void AddIf(RepaintedParts damage, bool present, List<Rect> bounds, int index)
    {
        if (present)
        {
            damage.Add(bounds[index]);
        }
    }

    /// <summary>Where a place between the earlier picture's quads lies among this one's, or -1 if it lies among unpaired ones.</summary>
    private static int MovedPlace(int place, int start, int end, int now, int then) =>
        now == then ? place : place <= start ? place : place >= then - end ? place + now - then : -1;

    public bool SameQuad(int index, DrawnPicture before, int other) =>
        quads[index] == before.quads[other] && versions[index] == before.versions[other];

    private bool SameText(int index, DrawnPicture before, int place) =>
        texts[index] with { QuadsBefore = 0 } == before.texts[index] with { QuadsBefore = 0 }
        && texts[index].QuadsBefore == place && revisions[index] == before.revisions[index];
}
