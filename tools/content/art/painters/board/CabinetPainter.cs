/*
 * Paints a nine-sliced frame and a nine-sliced console for each table, differing only in the
 * lacquer colour. Paint walks the table list and passes each lacquer to Frame and Deck, which mix
 * it with dark ink or white for their shades. The data-border values tie the drawings to the
 * slicing: corner ornaments and rounded corners have to stay inside the border, or they stretch
 * with the sprite.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>The board's frame and the console under it. They hide most of the backdrop, so each table has its own lacquer.</summary>
public static class CabinetPainter
{
    private const string Ink = "#0b0218";

    /// <summary>
    /// Drawn for the top left corner only; Frame turns it to the others. It ends at 66, inside the
    /// 80 unit border.
    /// </summary>
    private const string FrameCorner = """
        <path d="M5 16Q3 3 16 5Q30 1 44 6Q54 9 66 7Q58 16 47 16L16 47Q16 58 7 66Q9 54 6 44Q1 30 5 16Z"
              fill="#f6c648" filter="url(#bevel)"/>
        <circle cx="28" cy="28" r="20" fill="url(#gold)" stroke="#6a3408" filter="url(#bevel)"/>
        """;

    /// <summary>
    /// The table name becomes part of the sprite names, such as board_frame_time and deck_time.
    /// </summary>
    private static readonly (string Table, string Lacquer)[] Tables =
        [("moves", "#a01c78"), ("time", "#9a3c10"), ("lightning", "#0c7c74"), ("pirate", "#164cb0")];

    public static IEnumerable<Picture> Paint() => Tables.SelectMany(table => new[]
    {
        Picture.Paint("board", $"board_frame_{table.Table}", 240, 240, Frame(table.Lacquer), """data-border="80 80 80 80" """),
        Picture.Paint("board", $"deck_{table.Table}", 96, 160, Deck(table.Lacquer), """data-border="32 32 32 32" """),
    });

    /// <summary>
    /// Strokes of unfilled rectangles build the frame, so its middle stays transparent. The base
    /// stroke, 43 wide and centred on 28, covers 6.5 to 49.5, and both metal rails lie within it
    /// with the lacquer showing between them.
    /// </summary>
    private static string Frame(string lacquer)
    {
        const string Channel = """x="28" y="28" width="184" height="184" rx="14" """;
        const string OuterRail = """x="11.5" y="11.5" width="217" height="217" rx="28" """;
        // The lacquered disc is centred on (28, 28), the corner of the channel's line, and covers
        // the middle of the gold one.
        var corner = $"""{FrameCorner}<circle cx="28" cy="28" r="15" fill="{Mix(lacquer, Ink, .4)}" filter="url(#inset)"/>""";
        // The corners are moved so that the frame's centre is the origin, turned in quarter turns
        // and moved back: (28, 28) becomes (-92, -92), then (92, -92), and lands at (212, 28).
        return $"""
            {Vertical("metal", "0 #ffe070", ".3 #f6c648", ".7 #dc9a26", "1 #eab038")}
            <g fill="none">
              <rect {Channel} transform="translate(0 2)" stroke="{Ink}" stroke-width="45" opacity=".75" filter="url(#blur2)"/>
              <rect {Channel} stroke="#2e1208" stroke-width="43"/>
              <rect {Channel} stroke="{Mix(lacquer, Ink, .35)}" stroke-width="32" filter="url(#inset)"/>
              <rect {Channel} stroke="{lacquer}" stroke-width="13" filter="url(#blur2)"/>
              <g filter="url(#shadow)" stroke="url(#metal)">
                <rect {OuterRail} stroke-width="7.5" filter="url(#bevel)"/>
                <rect x="44.5" y="44.5" width="151" height="151" rx="6" stroke-width="7" filter="url(#bevel)"/>
              </g>
              <rect {OuterRail} stroke="#fff8d0" opacity=".55"/>
            </g>
            <g filter="url(#shadow)">{At(120, 120, Around(4, At(-120, -120, corner)))}</g>
            """;
    }

    /// <summary>
    /// Each corner radius shrinks by as much as its rectangle is inset from the left, 21 at .5,
    /// 19.8 at 1.7 and 14 at 7.5, which keeps the rim even round the corners. All of them fit the
    /// 32 unit border.
    /// </summary>
    private static string Deck(string lacquer) => $"""
        {Vertical("face", $"0 {Mix(lacquer, "#fff", .12)}", $".3 {Mix(lacquer, Ink, .15)}", $"1 {Mix(lacquer, Ink, .6)}")}
        {Vertical("metal", "#ffe88a", "#f6c648", "#dc9a26")}
        <rect x="2" y="5" width="92" height="153" rx="20" fill="{Ink}" opacity=".7" filter="url(#blur1)"/>
        <rect x=".5" y=".5" width="95" height="157" rx="21" fill="#2e1208"/>
        <rect x="1.7" y="1.7" width="92.6" height="154.3" rx="19.8" fill="url(#metal)" filter="url(#bevel)"/>
        <rect x="7.5" y="7.5" width="81" height="142.5" rx="14" fill="url(#face)" stroke="#4a2008" stroke-width="1.2"/>
        <rect x="9.5" y="9.5" width="77" height="138.5" rx="12" fill="none" stroke="#fff" stroke-opacity=".14" stroke-width="1.5"/>
        """;
}
