/*
 * Turns each display glyph into three stacked SVG pictures: a dark back layer and a gold and a
 * white face. Paint takes the outline from Typeface.Bold, once for each glyph, and hands the same
 * path to all layers, so they line up in one cell around a shared origin. Describe publishes that
 * origin, the em size and the widened advances, so whoever lays out the text must use the same
 * constants as the pictures.
 */
namespace Brindlemoor.Content;

/// <summary>The display lettering: the bold face fattened, as an outline layer and two fills a glyph.</summary>
public static class LetterPainter
{
    private const float Em = 48;
    private const float OriginX = 12;
    private const float OriginY = 57;
    private const float CellWidth = 78;
    private const float CellHeight = 81;

    /// <summary>The width of the stroke that fattens a glyph, half of it on each side.</summary>
    private const float Fattening = 2.6f;
    /// <summary>
    /// Rim left visible beyond the fattened face on each side: the back stroke is 2.6 + 2 * 2.7 = 8
    /// wide, so it reaches 4 from the glyph's edge where the face reaches 1.3.
    /// </summary>
    private const float Outline = 2.7f;
    /// <summary>
    /// At 8/3 pixels a unit the 78 by 81 cell comes to whole pixels, 208 by 216.
    /// </summary>
    private const string Attributes = """data-scale="2.6666667" """;

    /// <summary>
    /// The space is left out because it has no shape to paint; Describe puts it back for its
    /// advance.
    /// </summary>
    private static readonly char[] Glyphs = [.. Enumerable.Range('!', '~' - '!' + 1).Select(code => (char)code), .. "×€£’…"];

    public static IEnumerable<Picture> Paint()
    {
        foreach (var glyph in Glyphs)
        {
            // Describe adds half the fattening to each advance. Shifting the glyph by a quarter,
            // 0.65, puts half of that extra room on its left.
            var shape = Typeface.Bold.Outline(glyph.ToString(), Em, OriginX + Fattening / 4, OriginY);
            yield return Layer("back", glyph, $"""
                <g stroke-width="{Fattening + 2 * Outline}" stroke-linejoin="round">
                  <path d="{shape}" transform="translate(0 3.4)" stroke="#0b0218" opacity=".55" filter="url(#blur1)"/>
                  <path d="{shape}" transform="translate(0 1.6)" fill="#2a1004" stroke="#2a1004"/>
                  <path d="{shape}" fill="#431c06" stroke="#431c06"/>
                </g>
                """);
            yield return Layer("gold", glyph, Face(shape, "#fffbd6", "#ffe566", "#ffbe26", "#f58f12", "#a84a00"));
            yield return Layer("white", glyph, Face(shape, "#ffffff", "#ffffff", "#f1eef8", "#d8d2e6", "#7d7394"));
        }
    }

    /// <summary>The display entry of fonts.json.</summary>
    public static object Describe() => new
    {
        Em,
        Typeface.Bold.CapHeight,
        Advances = Glyphs.Prepend(' ').ToDictionary(glyph => (int)glyph, glyph => Typeface.Bold.Advance(glyph) + Fattening / 2 / Em),
        OriginX,
        OriginY,
    };

    /// <summary>
    /// The character code keeps punctuation out of sprite names: the gold A is display_gold_65.
    /// Names must stay unique, since Atlas.Describe keys its dictionary by them.
    /// </summary>
    private static Picture Layer(string layer, char glyph, string body) =>
        Picture.Paint("ui", $"display_{layer}_{(int)glyph}", CellWidth, CellHeight, body, Attributes);

    /// <summary>
    /// The gradient runs from cap height to baseline in cell units, not over each glyph's own box,
    /// so a comma and a capital share the same bands of colour. The edge filter floods the parts of
    /// the shape that a copy moved down leaves bare, which lights the upper edges, and shades the
    /// lower ones with a copy moved up.
    /// </summary>
    private static string Face(string shape, string top, string upper, string lower, string bottom, string shade) => $"""
        <linearGradient id="face" gradientUnits="userSpaceOnUse" x1="0" x2="0" y1="{OriginY - Em * Typeface.Bold.CapHeight}"
              y2="{OriginY}">
          <stop stop-color="{top}"/><stop offset=".42" stop-color="{upper}"/>
          <stop offset=".6" stop-color="{lower}"/><stop offset="1" stop-color="{bottom}"/>
        </linearGradient>
        <filter id="edge" filterUnits="userSpaceOnUse" x="0" y="0" width="{CellWidth}" height="{CellHeight}">
          <feOffset in="SourceAlpha" dx=".35" dy="1.1"/><feGaussianBlur stdDeviation=".3" result="down"/>
          <feFlood flood-color="#fff" flood-opacity=".9"/><feComposite in2="down" operator="out"/>
          <feComposite in2="SourceGraphic" operator="atop" result="lit"/>
          <feOffset in="SourceAlpha" dx="-.3" dy="-1.2"/><feGaussianBlur stdDeviation=".4" result="up"/>
          <feFlood flood-color="{shade}" flood-opacity=".65"/><feComposite in2="up" operator="out"/>
          <feComposite in2="lit" operator="atop"/>
        </filter>
        <path d="{shape}" fill="url(#face)" stroke="url(#face)" stroke-width="{Fattening}" stroke-linejoin="round"
              filter="url(#edge)"/>
        """;
}
