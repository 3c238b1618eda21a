/*
 * Turns marked text into glyphs in one pass, filling the caller's list and leaving each pen at its
 * default. Marks nest through a stack shared by all calls and cleared at the start of each, so
 * calls must not overlap.
 */
using System.Globalization;

namespace Brindlemoor.Engine;

/// <summary>Reads text in which "[rrggbb]" begins a colour and "[-]" ends it. "[[" is a plain bracket.</summary>
internal static class ColorMarks
{
    private const int MarkLength = 8;

    private static readonly Stack<Color> Open = new();

    public static void Read(string text, bool obeyMarks, bool capitals, FontMetrics font, List<Glyph> glyphs)
    {
        glyphs.Clear();
        Open.Clear();
        for (var i = 0; i < text.Length; i++)
        {
            var rest = text.AsSpan(i);
            if (obeyMarks && rest.StartsWith("[-]"))
            {
                // A surplus end mark is swallowed without effect.
                Open.TryPop(out _);
                i += 2;
            }
            else if (obeyMarks && rest.Length >= MarkLength && rest[0] == '[' && rest[MarkLength - 1] == ']'
                && int.TryParse(rest[1..(MarkLength - 1)], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgb))
            {
                Open.Push(Color.Hex(rgb));
                i += MarkLength - 1;
            }
            else if (rest[0] != '\r' && !char.IsLowSurrogate(rest[0]))
            {
                // Skips the second bracket: "[[-]" comes out as "[-]".
                i += obeyMarks && rest.StartsWith("[[") ? 1 : 0;
                var written = capitals && font.Has(char.ToUpperInvariant(rest[0])) ? char.ToUpperInvariant(rest[0]) : rest[0];
                // Line breaks are kept even though the font may lack them; other missing
                // characters become a space or a question mark.
                var character = written == '\n' || font.Has(written) ? written : char.IsWhiteSpace(written) ? ' ' : '?';
                glyphs.Add(new Glyph(character, default, Open.Count > 0 ? Open.Peek() : null));
            }
        }
    }
}
