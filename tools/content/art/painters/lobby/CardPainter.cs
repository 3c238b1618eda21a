/*
 * Paints one picture for each lobby table and a locked overlay of the same size. Card builds the
 * common part, with an arched window, brass frame, name plate and crest, and receives the view
 * behind the window and the subject in front as ready markup. View takes a scene from another
 * painter and scales it to fit the window. Frame is the outline shared by window, frame and
 * overlay, so they stay aligned when it changes.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>The lobby's cards: a view of each table through an arched brass frame.</summary>
public static class CardPainter
{
    /// <summary>
    /// Symmetrical about x = 150. The T command mirrors the control point 88, 16 to 212, 16, so the
    /// right side of the arch follows the left; the other right-hand points are written out and
    /// must be kept in step by hand.
    /// </summary>
    private const string Frame = "M18 112Q18 62 62 48Q88 16 150 16T238 48Q282 62 282 112V360Q282 384 258 384H42Q18 384 18 360Z";

    /// <summary>
    /// View's last two numbers are the scene point that lands at 150, 0. At a scale of .5 the
    /// card's 300 units show 600 of the scene, from 84 to 684 around x = 384. The overlay's clip
    /// path leaves out 26 to 274 from y = 316 down, so the name plate is not dimmed there.
    /// </summary>
    public static IEnumerable<Picture> Paint() =>
    [
        Card("moves", "#b01e8c", View(JewelHallPainter.Scene(), .5, 384, 10), $"""
            {Halo("Pink", 150, 240, 150)}{Place("rays", 512, 150, 215, .55)}
            {Place("gem_teal", 80, 62, 226, .8, -20)}{Place("gem_yellow", 80, 240, 224, .8, 20)}
            {Place("gem_purple", 80, 84, 274, 1.15, -12)}{Place("gem_green", 80, 218, 274, 1.12, 12)}
            {Place("gem_diamond", 80, 150, 226, 2.05)}
            """),
        Card("time", "#b4500e", View(ClockTowerPainter.Scene(), .42, 384, 0), $"""
            {Halo("Dark", 150, 270, 150, .6, .6)}{Place("gem_red", 80, 66, 280, .9, -16)}{Place("gem_blue", 80, 236, 274, .95, 16)}
            {At(150, 234, """<use href="#hourglass" x="-60" y="-85"/>""", 1.02, 10)}
            """),
        Card("lightning", "#0e7c78", View(MoorPainter.Scene(), .42, 384, 160), $"""
            {Halo("Blue", 150, 160, 150)}{Halo("White", 150, 160, 100, .7)}{Place("gem_teal", 80, 72, 150, .7, -16)}
            {Place("gem_yellow", 80, 230, 210, .7, 16)}{At(150, 160, Thunderbolt)}
            """),
        Card("pirate", "#1650b0", View(ShipPainter.Scene(), .54, 376, 20), $"""
            {Place("gem_map", 80, 74, 286, 1.05, -14)}{Halo("Gold", 220, 270, 90, .8)}{Place("gem_chest", 80, 220, 274, 1.3, 6)}
            """),
        Picture.Paint("lobby", "card_locked", 300, 400, $"""
            <clipPath id="window"><path d="M0 0H300V400H274V316H26V400H0Z"/></clipPath>
            <path d="{Frame}" fill="#0e0630" opacity=".66" clip-path="url(#window)"/>
            <g filter="url(#outlineLarge)">{At(150, 168, FloorPainter.Links(9), 1.8, 30)}
            {At(150, 168, FloorPainter.Links(9), 1.8, -30)}</g>
            {Halo("Dark", 150, 272, 130, .8, .3)}{Place("icon_lock", 64, 150, 164, 2)}
            """),
    ];

    /// <summary>
    /// Spans about 100 units above and below the origin, so placing it puts its middle there. The
    /// shade and the highlight reuse corners of the bolt, so a moved corner has to be moved in
    /// those paths too.
    /// </summary>
    private const string Thunderbolt = """
        <g filter="url(#outlineLarge)" stroke-linejoin="round">
          <path d="M-12-104H54L20-34H66L-42 108-16 12H-60Z" fill="url(#gold)" stroke="#fff0a0" stroke-width="4"/>
          <path d="M54-104L20-34H66L-42 108 26-14H-10L24-86Z" fill="#d8700c" opacity=".55"/>
          <path d="M-12-104L24-86-2-86-32-6H8L-16 12H-60Z" fill="#fff" opacity=".5"/>
        </g>
        """;

    /// <summary>A place scaled down, with the given point of it at the middle of the card's top edge.</summary>
    private static string View(string scene, double scale, double x, double y) =>
        Scenery.Billow + At(150, 0, At(-x, -y, scene), scale);

    /// <summary>
    /// Order matters here. The inner shadow is clipped to the window, so half of its 34 unit stroke
    /// shows. The frame's strokes of 23, 20 and 10.5 leave 1.5 of brown and 4.75 of brass on either
    /// side of the enamel. The subject comes after the frame and may overlap it, then the name
    /// plate covers the subject's foot.
    /// </summary>
    private static Picture Card(string table, string colour, string view, string subject) =>
        Picture.Paint("lobby", $"card_{table}", 300, 400, $"""
            <clipPath id="window"><path d="{Frame}"/></clipPath>
            {Vertical("plate", colour, Mix(colour, "#14042c", .6))}
            <path d="{Frame}" transform="translate(0 4)" stroke="#05010f" stroke-width="19" opacity=".7" filter="url(#blur2)"/>
            <g clip-path="url(#window)">{view}
            <path d="{Frame}" fill="none" stroke="#05010f" stroke-width="34" opacity=".6" filter="url(#blur8)"/></g>
            <g fill="none" stroke-linejoin="round">
              <path d="{Frame}" stroke="#2e1208" stroke-width="23"/>
              <path d="{Frame}" stroke="url(#brass)" stroke-width="20" filter="url(#bevel)"/>
              <path d="{Frame}" stroke="{Mix(colour, "#14042c", .35)}" stroke-width="10.5"/>
              <g stroke-linecap="round" stroke-dasharray="0 24.2">
                <path d="{Frame}" stroke="#ffb030" stroke-width="13" filter="url(#blur2)"/>
                <path d="{Frame}" stroke="#fffbe6" stroke-width="7"/>
              </g>
            </g>
            {subject}
            <path d="M30 312H270Q272 326 288 330V362Q272 366 270 380H30Q28 366 12 362V330Q28 326 30 312Z"
                  fill="url(#gold)" filter="url(#emblem)"/>
            <path d="M34 317H266Q269 329 283 334V358Q269 363 266 375H34Q31 363 17 358V334Q31 329 34 317Z"
                  fill="url(#plate)" filter="url(#inset)"/>
            {At(150, 2, """<use href="#board_crest" x="-110"/>""", .62)}
            """);
}
