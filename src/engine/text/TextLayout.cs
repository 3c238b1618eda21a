using System.Runtime.InteropServices;

namespace Brindlemoor.Engine;

/// <summary>A text broken into lines and shrunk until it fits its box, centred on the origin.</summary>
public sealed class TextLayout
{
    private const float LineSpacing = 1.25f;
    private const float ShrinkStep = 0.94f;

    // Wrapped text gives up this much of its size to keep a long word whole; beyond that the word is cut.
    private const float SmallestForWholeWords = 0.6f;

    private readonly List<Glyph> glyphs = [];
    private readonly List<(int Start, int End, float Width)> lines = [];

    public ReadOnlySpan<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public Typeface Face { get; private set; }

    /// <summary>The size after shrinking.</summary>
    public float FontSize { get; private set; }

    /// <summary>What the lines cover.</summary>
    public Rect Bounds { get; private set; }

    /// <summary>Counts the times it was laid out, so that a host can tell an old picture of it from a new one.</summary>
    public int Revision { get; private set; }

    /// <summary>Lays the label's text out. A side of the box that is 0 sets no limit.</summary>
    internal void Arrange(Label label, Vector2 box)
    {
        Revision++;
        Face = label.Face;
        var font = FontMetrics.Of(Face);
        ColorMarks.Read(label.Text, label.ObeysMarks, label.Capitals, font, glyphs);
        var limit = new Vector2(box.X > 0 ? box.X : float.MaxValue, box.Y > 0 ? box.Y : float.MaxValue);
        FontSize = label.FontSize;
        while (true)
        {
            var cutWords = FontSize < label.FontSize * SmallestForWholeWords;
            var extent = BreakLines(font, label.Wraps ? limit.X / FontSize : float.MaxValue, cutWords) * FontSize;
            var fit = Math.Min(limit.X / extent.X, limit.Y / extent.Y);
            if (fit >= 0.999f || FontSize < 1)
            {
                Place(font, label.Align, Math.Max(box.X, extent.X), extent);
                return;
            }

            FontSize *= label.Wraps ? ShrinkStep : fit;
        }
    }

    /// <summary>Fills the line list and gives the extent, all at font size 1.</summary>
    private Vector2 BreakLines(FontMetrics font, float maxWidth, bool cutWords)
    {
        lines.Clear();
        var widest = 0f;
        for (var start = 0; start <= glyphs.Count;)
        {
            var (end, width, space, widthAtSpace) = (start, 0f, -1, 0f);
            var separator = 1;
            for (; end < glyphs.Count && glyphs[end].Character != '\n'; end++)
            {
                var character = glyphs[end].Character;
                if (character == ' ')
                {
                    (space, widthAtSpace) = (end, width);
                }
                else if (width + font.Advance(character) > maxWidth && end > start && (space > start || cutWords))
                {
                    (end, width, separator) = space > start ? (space, widthAtSpace, 1) : (end, width, 0);
                    break;
                }

                width += font.Advance(character);
            }

            lines.Add((start, end, width));
            widest = Math.Max(widest, width);
            start = end + separator;
        }

        return new Vector2(widest, 1 + ((lines.Count - 1) * LineSpacing));
    }

    private void Place(FontMetrics font, TextAlign align, float boxWidth, Vector2 extent)
    {
        // Capitals are what the eye centres on.
        var baseline = (((lines.Count - 1) * LineSpacing) - font.CapHeight) * FontSize / 2;
        var placed = CollectionsMarshal.AsSpan(glyphs);
        foreach (var (start, end, width) in lines)
        {
            var x = LeftOf(width * FontSize);
            foreach (ref var glyph in placed[start..end])
            {
                glyph.Pen = new Vector2(x, baseline);
                x += font.Advance(glyph.Character) * FontSize;
            }

            baseline -= LineSpacing * FontSize;
        }

        Bounds = new Rect(LeftOf(extent.X), -extent.Y / 2, extent.X, extent.Y);

        float LeftOf(float width) => align switch
        {
            TextAlign.Left => -boxWidth / 2,
            TextAlign.Right => (boxWidth / 2) - width,
            _ => -width / 2,
        };
    }
}
