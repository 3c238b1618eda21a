/*
 * Checks the labels on show in each picture and prints a line for each faulty text. Check asks
 * FaultOf about every label and remembers the faulty texts, so one that recurs in another picture
 * or size is neither printed nor counted again.
 */
using System.Text.RegularExpressions;

namespace Brindlemoor.Bench;

/// <summary>Reports, once each, the texts on show that no player should have to read.</summary>
public sealed partial class TextAudit
{
    private const float SmallestReadable = 14;

    private readonly HashSet<string> reported = [];

    public int Faults => reported.Count;

    [GeneratedRegex(@"\{\d+(:[^}]*)?\}")]
    private static partial Regex Placeholder { get; }

    [GeneratedRegex(@"\[([0-9a-fA-F]{6}|-)\]")]
    private static partial Regex ColourMark { get; }

    [GeneratedRegex(@"\$[A-Za-z]\w*\$|^\w+_\w+$|^[A-Za-z][a-z]+([A-Z][a-z0-9]+)+$")]
    private static partial Regex RawKey { get; }

    public void Check(string picture, IEnumerable<Label> labels)
    {
        foreach (var label in labels)
        {
            if (FaultOf(label) is { } fault && reported.Add(label.Text))
            {
                Console.WriteLine($"{picture}: \"{label.Text.ReplaceLineEndings(" ")}\" {fault}");
            }
        }
    }

    private static string? FaultOf(Label label)
    {
        // Judges the glyphs laid out, not the label's own text, so that marks the layout has
        // consumed are no fault.
        var drawn = string.Concat(label.Lines.Glyphs.ToArray().Select(glyph => glyph.Character));
        var size = label.Lines.FontSize;
        // The first fault found wins. Shrinking counts below 14 alone: 20 drawn at 13 is a fault,
        // 20 drawn at 14 is not.
        return Placeholder.IsMatch(drawn) ? "holds a placeholder"
            : ColourMark.IsMatch(drawn) ? "holds a colour mark"
            : RawKey.IsMatch(drawn) ? "looks like a raw key"
            : drawn.Count('?') > label.Text.Count('?') ? "has a letter that its face lacks"
            : size < label.FontSize && size < SmallestReadable ? $"shrank from {label.FontSize} to {size:F1}"
            : null;
    }
}
