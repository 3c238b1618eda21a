using System.Runtime.InteropServices;

namespace Brindlemoor.Desktop;

/// <summary>
/// Picks what of the part of a picture beneath a holding dim (<see cref="DrawList.HeldQuads"/>) is composed once into a
/// picture of its own, which each frame then copies in place of black before the rest is drawn. An item joins when it has
/// been the same for a few pictures and nothing before it in the list that stays out shares a pixel with it, so that the
/// layer beneath and the rest over it leave each pixel as the list's own order would. The layer is kept while its items
/// stay the same and what stays out still shares no pixel with any of them that comes after it.
/// </summary>
internal sealed class HeldLayer
{
    /// <summary>Pictures that an item must stay the same for before it joins; fewer would compose a layer for each step of a fade.</summary>
    public const int StillPictures = 3;

    // Copying the layer costs its box in opaque fill, and composing it a little more once: a thinner one doesn't pay.
    private const float KeptAbove = 1.5f;

    // Each picture's pairs are read from the last one's; the lists take turns.
    private readonly List<int> stillA = [];
    private readonly List<int> stillB = [];
    private readonly List<bool> joinedA = [];
    private readonly List<bool> joinedB = [];
    private readonly List<Rect> bounds = [];
    private List<int> stillFor;
    private List<int> wasStill;
    private List<bool> quadsJoin;
    private List<bool> wasJoined;
    private readonly List<bool> textsJoin = [];
    private readonly List<Rect> leftOut = [];
    private Vector2 screen;
    private int held;
    private int heldTexts;
    private int textsStillFor;

    public HeldLayer() => (stillFor, wasStill, quadsJoin, wasJoined) = (stillA, stillB, joinedA, joinedB);

    /// <summary>Whether a layer is kept, and is drawn beneath the rest in this picture.</summary>
    public bool IsKept { get; private set; }

    /// <summary>Whether the layer is to be composed anew from this picture's items that join it.</summary>
    public bool Composing { get; private set; }

    /// <summary>The part of the screen that the layer's items cover; it is black elsewhere.</summary>
    public Rect Extent { get; private set; }

    public bool QuadJoins(int index) => IsKept && index < held && quadsJoin[index];

    public bool TextJoins(int index) => IsKept && index < heldTexts && textsJoin[index];

    /// <summary>Goes over the held part of a picture, against the one drawn before it, and says what joins the layer.</summary>
    public void Plan(DrawList list, DrawnPicture now, DrawnPicture before)
    {
        var quads = CollectionsMarshal.AsSpan(list.Quads);
        var texts = CollectionsMarshal.AsSpan(list.Texts);
        var (count, textCount) = (Math.Min(list.HeldQuads, quads.Length), 0);
        while (textCount < texts.Length && texts[textCount].QuadsBefore < count)
        {
            textCount++;
        }

        // Items are paired with the last picture's as the damage is found: the same ones at the start, the same ones at the
        // end, and those between side by side. A held spray's sparks die out one by one, and the rest stays paired.
        var comparable = textCount == heldTexts && Screen.Size == screen;
        var (then, same, sameAtEnd) = (comparable ? held : 0, 0, 0);
        while (same < count && same < then && now.SameQuadAs(same, before))
        {
            same++;
        }

        while (sameAtEnd < count - same && sameAtEnd < then - same && now.SameQuad(count - 1 - sameAtEnd, before, then - 1 - sameAtEnd))
        {
            sameAtEnd++;
        }

        (held, heldTexts, screen, Composing) = (count, textCount, Screen.Size, false);
        (wasStill, wasJoined) = (stillFor, quadsJoin);
        (stillFor, quadsJoin) = (wasStill == stillA ? stillB : stillA, wasJoined == joinedA ? joinedB : joinedA);
        stillFor.Clear();
        quadsJoin.Clear();
        bounds.Clear();
        IsKept &= comparable;
        for (var i = 0; i < count; i++)
        {
            var from = i < same ? i : i >= count - sameAtEnd ? i - count + then : i - same < then - same - sameAtEnd ? i : -1;
            var paired = from >= 0 && (i < same || i >= count - sameAtEnd || now.SameQuad(i, before, from));
            stillFor.Add(paired ? wasStill[from] + 1 : 0);
            quadsJoin.Add(paired && wasJoined[from]);
            bounds.Add(Batcher.BoundsOf(quads[i]));
        }

        // A quad of the layer that isn't in this picture as it was leaves the layer wrong.
        for (var i = same; i < then - sameAtEnd && IsKept; i++)
        {
            IsKept = !wasJoined[i] || (i < count - sameAtEnd && now.SameQuad(i, before, i));
        }

        // A text's bounds are known only once it is laid out, so a text that changed keeps the layer away altogether.
        var textsSame = comparable;
        for (var i = 0; i < textCount && textsSame; i++)
        {
            var place = before.TextPlace(i);
            var moved = place <= same ? place : place >= then - sameAtEnd ? place + count - then : count == then ? place : -1;
            textsSame = moved >= 0 && now.SameTextAs(i, before, moved);
        }

        textsStillFor = textsSame ? textsStillFor + 1 : 0;
        if (IsKept && !StillHolds(texts, before, textsSame))
        {
            IsKept = false;
        }

        if (!IsKept && count > 0 && textsStillFor >= StillPictures && StillPixels() >= KeptAbove * Area(StillExtent()))
        {
            Choose(texts, before);
        }
    }

    /// <summary>Has the layer composed again from the same items, when what they show changed in place (a glyph atlas grew).</summary>
    public void Recompose() => Composing |= IsKept;

    private bool StillHolds(ReadOnlySpan<TextRun> texts, DrawnPicture before, bool textsSame)
    {
        if (!textsSame)
        {
            return false;
        }

        // What joined must be as it was, and what stays out may have moved, but not onto anything of the layer after it.
        leftOut.Clear();
        var nextText = 0;
        for (var i = 0; i < held; i++)
        {
            for (; nextText < heldTexts && texts[nextText].QuadsBefore == i; nextText++)
            {
                if (!Holds(textsJoin[nextText], before.TextBounds[nextText], isStill: true))
                {
                    return false;
                }
            }

            if (!Holds(quadsJoin[i], bounds[i], stillFor[i] > 0))
            {
                return false;
            }
        }

        return true;
    }

    private bool Holds(bool joined, Rect box, bool isStill)
    {
        if (!joined)
        {
            leftOut.Add(box);
            return true;
        }

        return isStill && !TouchesLeftOut(box);
    }

    private void Choose(ReadOnlySpan<TextRun> texts, DrawnPicture before)
    {
        leftOut.Clear();
        textsJoin.Clear();
        var (filled, nextText, extent) = (0f, 0, default(Rect));
        for (var i = 0; i < held; i++)
        {
            for (; nextText < heldTexts && texts[nextText].QuadsBefore == i; nextText++)
            {
                textsJoin.Add(Joins(before.TextBounds[nextText], isStill: true));
                extent = Widened(extent, textsJoin[^1], before.TextBounds[nextText]);
            }

            quadsJoin[i] = Joins(bounds[i], stillFor[i] >= StillPictures);
            filled += quadsJoin[i] ? Area(bounds[i]) : 0;
            extent = Widened(extent, quadsJoin[i], bounds[i]);
        }

        Extent = extent.Intersection(Rect.Centered(Vector2.Zero, screen));
        IsKept = Composing = filled > 0 && filled >= KeptAbove * Area(Extent);
    }

    /// <summary>The extent taken out to the box, if the box counts and covers anything.</summary>
    private static Rect Widened(Rect extent, bool counts, Rect box) =>
        !counts || box.IsEmpty ? extent : extent.IsEmpty ? box : extent.Union(box);

    private bool Joins(Rect box, bool isStill)
    {
        if (isStill && !TouchesLeftOut(box))
        {
            return true;
        }

        leftOut.Add(box);
        return false;
    }

    private bool TouchesLeftOut(Rect box)
    {
        foreach (var other in CollectionsMarshal.AsSpan(leftOut))
        {
            if (SharesPixels(box, other, screen))
            {
                return true;
            }
        }

        return false;
    }

    private Rect StillExtent()
    {
        var extent = default(Rect);
        for (var i = 0; i < held; i++)
        {
            extent = Widened(extent, stillFor[i] >= StillPictures, bounds[i]);
        }

        return extent;
    }

    /// <summary>What the items that have stood still long enough cover, whether or not they may join.</summary>
    private float StillPixels()
    {
        var sum = 0f;
        for (var i = 0; i < held; i++)
        {
            sum += stillFor[i] >= StillPictures ? Area(bounds[i]) : 0;
        }

        return sum;
    }

    private float Area(Rect box) => box.Intersection(Rect.Centered(Vector2.Zero, screen)).Area;

    /// <summary>
    /// Whether some pixel's centre lies within both boxes, edges included: the rasteriser fills a pixel by its centre, so
    /// boxes that only abut share none, and a tile that moves doesn't keep its neighbours out.
    /// </summary>
    internal static bool SharesPixels(Rect one, Rect other, Vector2 screen)
    {
        return !one.IsEmpty && !other.IsEmpty && Shares(one.X, one.Right, other.X, other.Right, screen.X)
            && Shares(one.Y, one.Top, other.Y, other.Top, screen.Y);

        // Rounding on the rasteriser's grid may move an edge by less than the slack.
        static bool Shares(float from, float to, float otherFrom, float otherTo, float side)
        {
            const float Slack = 1f / 128;
            var (low, high) = (Math.Max(from, otherFrom) + (side / 2) - Slack, Math.Min(to, otherTo) + (side / 2) + Slack);
            return MathF.Floor(high - 0.5f) >= MathF.Ceiling(low - 0.5f);
        }
    }
}
