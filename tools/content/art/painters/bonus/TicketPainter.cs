/*
 * Paints the three pictures of the scratch card: the print with its nine wells, the plate for a
 * winning cell and the foil that covers the field. Cells lays one shape out on the three by three
 * grid for both print and foil, so wells and seals line up as long as both keep their origin in
 * the middle of the field. Paint is an iterator, so a picture is made when the caller asks for the
 * next one.
 */
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Treasure;

namespace Brindlemoor.Content;

/// <summary>The scratch card: its print, which lies over paper of any colour, and its foil.</summary>
public static class TicketPainter
{
    /// <summary>
    /// Pitch of the grid. The wells are 154 wide, which leaves 6 between neighbours.
    /// </summary>
    private const int Cell = 160;
    /// <summary>
    /// Side of the foil picture, 480. The foil's rectangle starts at a literal -240, and its 96
    /// slanted lines start from -720 to 230 in steps of 10 to cover that width, so these change
    /// along with the cell size.
    /// </summary>
    private const int Field = 3 * Cell;

    /// <summary>
    /// The lamps on the border are dashes of no length with round caps. The rounded rectangle
    /// measures about 2506 around, and 2506 / 25.06 gives 100 even gaps; a new size or corner
    /// radius needs a new dash length. The fixed seed makes the heap come out the same on each run.
    /// </summary>
    public static IEnumerable<Picture> Paint()
    {
        // The origin is the middle of the field, 40 below the middle of the card.
        yield return Picture.Paint("ticket", "ticket_print", 620, 740, At(310, 410, $"""
            {Definitions}{Radial("well", "#43208c", "#1c0c4a")}
            <clipPath id="paper"><rect x="-286" y="-386" width="572" height="692"/></clipPath>
            <g clip-path="url(#paper)">
              {At(0, -300, Around(22, """<path d="M0 0L-52-720H52Z" fill="#fff" fill-opacity=".1"/>"""))}
              {Halo("Gold", 0, -310, 260, .7, .4)}
            </g>
            <g fill="none">
              <rect x="-288" y="-388" width="576" height="696" rx="22" stroke="url(#brass)" stroke-width="20" filter="url(#emblem)"/>
              <rect x="-288" y="-388" width="576" height="696" rx="22" stroke="#fffbe6" stroke-width="7"
                    stroke-linecap="round" stroke-dasharray="0 25.06"/>
            </g>
            <g filter="url(#outline)">{Mirrored(0, Heap(new Random(3), 205, -252, 62, 34, .6))}</g>
            {Place("gem_diamond", 80, -226, -312, .95, -14)}{Place("gem_purple", 80, 226, -312, .95, 14)}
            <rect x="-251" y="-251" width="502" height="502" rx="16" fill="url(#gold)" filter="url(#emblem)"/>
            <rect x="-241" y="-241" width="482" height="482" rx="4" fill="#431c06"/>
            {Cells("""<rect x="-77" y="-77" width="154" height="154" rx="10" fill="url(#well)" stroke="#c4841f" stroke-width="2"/>""")}
            {Twinkle(-282, -384, 17)}{Twinkle(248, 246, 12)}
            """), """data-scale="1.5" """);

        // With its stroke the plate is 156 wide, just like a well with its own stroke, so it
        // covers one completely. The remaining 10 units on each side hold the glow.
        yield return Picture.Paint("ticket", "ticket_win", 176, 176, At(88, 88, $"""
            {Radial("lit", "#ffd24a", "#e0780f", "#8a2a10")}
            <rect x="-76" y="-76" width="152" height="152" rx="10" fill="none" stroke="#ffc545" stroke-width="10" filter="url(#blur4)"/>
            <rect x="-76" y="-76" width="152" height="152" rx="10" fill="url(#lit)" stroke="#fff7c2" stroke-width="4"/>
            """), """data-scale="1.5" """);

        // In a group of its own: it is copied texel by texel and never drawn from the atlas.
        yield return Picture.Paint("foil", "ticket_foil", Field, Field, At(Field / 2, Field / 2, $"""
            {Diagonal("foil", "#a9aed0", "#f4f5ff", "#b4b8da", "#e6dcf8", "#fff", "#aab6dc", "#dfe3f6", "#9298c0")}
            <rect x="-240" y="-240" width="{Field}" height="{Field}" fill="url(#foil)"/>
            {Repeat(96, i => $"""<path d="M{i * 10 - 720} 240l480-480" stroke="#fff" stroke-opacity=".22" stroke-width="2"/>""")}
            {Cells(Seal)}
            """), """data-scale="1.25" data-trim="false" """);
    }

    /// <summary>
    /// Pairs of light and dark shapes, shifted by a unit or two, make the frame and the question
    /// mark look embossed. The white mark is drawn last, over its shadow.
    /// </summary>
    private static string Seal => $"""
        <g fill="none" stroke-width="2">
          <rect x="-74" y="-73" width="149" height="149" rx="12" stroke="#fff"/>
          <rect x="-75" y="-75" width="149" height="149" rx="12" stroke="#7d82b0"/>
        </g>
        <path d="{Star(20, 56, 49)}" fill="url(#silver)" stroke="#7d82b0" stroke-width="1.5" filter="url(#bevel)"/>
        <circle r="41" fill="#9a9fca" filter="url(#inset)"/>
        <text y="22" font-size="62" text-anchor="middle" fill="#565b8c">?</text>
        <text y="20" font-size="62" text-anchor="middle" fill="#fff">?</text>
        {Around(4, At(58, 58, """<use href="#twinkle" fill="#8a8fbc"/>""", .8))}
        """;

    /// <summary>
    /// Goes row by row from the top left: i = 5 gives column 1 and row 0, which is the place 160,
    /// 0.
    /// </summary>
    private static string Cells(string shape) => Repeat(9, i => At((i % 3 - 1) * Cell, (i / 3 - 1) * Cell, shape));
}
