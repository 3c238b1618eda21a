/*
 * Builds SVG markup as strings for the time table: a tower interior with a lit dial, and a loose
 * gear as a separate picture. Scene joins its layers from back to front, so wall, works, dial and
 * timbers must keep that order for the later ones to cover the earlier. Gear serves both pictures
 * and draws around the origin, leaving the placing to At. The random generators have fixed seeds,
 * so a repeat run gives the same colours.
 */
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Scenery;

namespace Brindlemoor.Content;

/// <summary>The time table: inside a clock tower, behind its glowing dial.</summary>
public static class ClockTowerPainter
{
    private const string Group = "bg_time";
    /// <summary>
    /// The 22 brick rows end at 21 * 40 + 36 = 876, so a floor set lower than that would leave a
    /// strip without bricks.
    /// </summary>
    private const int Floor = 850;

    /// <summary>
    /// Starts at XII because Dial turns entry i by i * 30 degrees: XII stays upright at 0 and III
    /// lands at 90.
    /// </summary>
    private static readonly string[] Hours = ["XII", "I", "II", "III", "IV", "V", "VI", "VII", "VIII", "IX", "X", "XI"];

    public static IEnumerable<Picture> Paint() =>
    [
        TableBackdrop(Group, Scene(), "#3a1006", .45),
        Picture.Paint(Group, "bg_time_gear", 220, 220, At(110, 110, Gear(104, 16, "brass")), Resolution),
    ];

    public static string Scene() => Wall() + Works() + At(Middle, 340, Dial()) + Timbers();

    private static string Wall()
    {
        // The bricks draw from this generator before the paving does, so changing their number
        // also recolours the floor. Odd rows shift left by half a brick: brick 13 is column 3 of
        // row 1, at x = 264 - 44 - 20 = 200, y = 40.
        var random = new Random(7);
        return $"""
            <rect width="{Width}" height="{Height}" fill="#1c0e10"/>
            {Repeat(10 * 22, i => $"""
                <rect x="{i % 10 * 88 - i / 10 % 2 * 44 - 20}" y="{i / 10 * 40}" width="84" height="36" rx="5"
                      fill="{Mix("#3c2020", "#6a3a26", random.NextDouble())}"/>
                <path d="M{i % 10 * 88 - i / 10 % 2 * 44 - 15} {i / 10 * 40 + 2}h74" stroke="#c8804a" stroke-width="2" opacity=".22"/>
                """)}
            {Band("gloom", 0, Floor, "0 #14081c .35", ".5 #14081c .1", "1 #14081c .7")}{Halo("Orange", Middle, 340, 560, .85)}
            {Paving(560, Floor, 2, 96, 0, (_, _) =>
                $"""fill="{Mix("#5a2c16", "#8a4a22", random.NextDouble())}" stroke="#241008" stroke-width="2.5" """)}
            {Band("boards", Floor, Height, "0 #14081c .75", ".4 #14081c .1", "1 #14081c .4")}
            {Halo("Gold", Middle, 950, 330, .55, .28)}
            """;
    }

    /// <summary>
    /// The rod's ends are hidden: its top at 560 by the dial, which reaches down to 340 + 276 =
    /// 616, and its foot at 860 by the disc, which starts at 880 - 62 = 818.
    /// </summary>
    private static string Works() => $"""
        <g opacity=".55">{At(190, 700, Gear(120, 20, "goldDeep"))}{At(590, 720, Gear(96, 16, "goldDeep"))}</g>
        <g filter="url(#shadowLarge)">
          {At(40, 190, Gear(118, 18, "goldDeep"))}{At(168, 66, Gear(66, 11, "brass"))}{At(22, 372, Gear(72, 12, "steel"))}
          {At(730, 150, Gear(128, 20, "brass"), turn: 8)}{At(582, 50, Gear(58, 10, "steel"))}{At(752, 350, Gear(80, 13, "goldDeep"))}
          {At(50, 590, Gear(104, 16, "brass"))}{At(722, 570, Gear(92, 15, "brass"))}
          <rect x="378" y="560" width="12" height="300" fill="url(#brassAcross)"/>
          <circle cx="384" cy="880" r="62" fill="url(#brass)" filter="url(#bevelLarge)"/>
          <circle cx="384" cy="880" r="46" fill="url(#goldReverse)"/>
          {At(384, 880, $"""<path d="{Star(12, 42, 22)}" fill="url(#gold)" filter="url(#emblem)"/>""")}
        </g>
        """;

    /// <summary>
    /// The long hand at 52 degrees shows nearly 9 minutes and the short one at -56, or 304, shows
    /// just past ten, so the two agree; a new time means turning both. The vertical stretch moves
    /// the numerals' baseline from 124 to 173.6, between the rings at 158 and 230.
    /// </summary>
    private static string Dial() => $"""
        {Radial("opal", "#fffbe0", "#ffe9a0", "#ffc458", "#f08a28")}
        <circle r="276" fill="url(#goldDeep)" filter="url(#outlineLarge)"/>
        <circle r="264" fill="none" stroke="url(#brass)" stroke-width="20" filter="url(#bevelLarge)"/>
        {Around(36, """<circle cy="-264" r="4" fill="url(#gold)" stroke="#5a2a08"/>""")}
        <circle r="252" fill="url(#opal)"/>
        <g fill="none" stroke="#4a2210">
          <circle r="250" stroke-width="6"/><circle r="230" stroke-width="3"/><circle r="158" stroke-width="7"/>
          <circle r="148" stroke-width="2"/>
          {Around(60, """<path d="M0-230V-250" stroke-width="2.5"/>""")}
          {Around(12, """
              <path d="M0-40Q44-100 0-148Q-44-100 0-40" stroke-width="2.2" opacity=".55"/>
              <path d="M0-228L7-240 0-252-7-240Z" fill="#4a2210"/>
              """)}
        </g>
        {Repeat(12, i => At(0, 0, $"""
            <text y="-124" transform="scale(1 1.4)" font-size="41" text-anchor="middle" fill="#3a180c">{Hours[i]}</text>
            """, turn: i * 30))}
        <g fill="#2a1008" filter="url(#shadowLarge)">{At(0, 0, Hand(), 1, 52)}{At(0, 0, Hand(), .72, -56)}</g>
        <circle r="20" fill="url(#gold)" filter="url(#emblem)"/>{Halo("White", 0, 0, 250, .2)}
        """;

    /// <summary>
    /// Points straight up from the pivot at the origin, so a turn of 0 means XII. The even-odd rule
    /// keeps the inner loop open as a hole.
    /// </summary>
    private static string Hand() => """
        <path d="M-9 46L-4-128Q-28-146-8-172L0-224 8-172Q28-146 4-128L9 46 0 36ZM0-138Q12-148 0-166Q-12-148 0-138Z"
              fill-rule="evenodd"/>
        """;

    private static string Timbers() => $"""
        {Vertical("shaft", "0 #ffd890 .26", "1 #ffd890 0")}
        <path d="M240 480L40 1000H210L330 520ZM440 520L560 1000H730L530 480Z" fill="url(#shaft)" filter="url(#blur16)"/>
        <g filter="url(#shadowLarge)">
          {Mirrored(Middle, """
              <path d="M-10 130L130-10H176L-10 176Z" fill="#3d1c0e" stroke="#8a4a22" stroke-width="2"/>
              <path d="M-10 146L146-10M0 156L160-4" stroke="#1c0a06" opacity=".5"/>
              <path d="M118 0V740" stroke="#2a1410" stroke-width="6" stroke-dasharray="11 3"/>
              <rect x="101" y="736" width="34" height="92" rx="9" fill="url(#brassAcross)"/>
              """)}
          <rect y="-4" width="{Width}" height="34" fill="#3d1c0e" stroke="#8a4a22" stroke-width="2"/>
        </g>
        {Motes(new Random(1), 60, "Gold")}
        """;

    /// <summary>
    /// The metal becomes a url(#...) fill, so it must be the id of a gradient present in the same
    /// picture.
    /// </summary>
    private static string Gear(double radius, int teeth, string metal)
    {
        (double Share, double Reach)[] tooth = [(-.3, .86), (-.16, 1), (.16, 1), (.3, .86)];
        // Share is a fraction of the tooth pitch and Reach one of the radius. With 16 teeth the
        // pitch is 22.5 degrees, so tooth 0 has corners at -6.75, -3.6, 3.6 and 6.75; they must
        // stay in rising order or the outline crosses itself.
        var rim = Polygon(Enumerable.Range(0, teeth)
            .SelectMany(i => tooth.Select(corner => Polar(radius * corner.Reach, (i + corner.Share) * 360 / teeth))));
        var (outer, inner) = (radius * .66, radius * .28);
        var windows = Repeat(5, i =>
        {
            // The window runs out along 8 to 64 degrees and back along 54 to 18, which leaves
            // spokes that widen towards the hub.
            var (a, b, c, d) =
                (Polar(outer, i * 72 + 8), Polar(outer, i * 72 + 64), Polar(inner, i * 72 + 54), Polar(inner, i * 72 + 18));
            return $"M{a.X:0.#} {a.Y:0.#}A{outer:0.#} {outer:0.#} 0 0 1 {b.X:0.#} {b.Y:0.#}L{c.X:0.#} {c.Y:0.#} {d.X:0.#} {d.Y:0.#}Z";
        });
        // Rim and windows share one path, so the even-odd rule cuts the windows out as real holes.
        return $"""
            <path d="{rim}{windows}" fill-rule="evenodd" fill="url(#{metal})"
                  stroke="#3a1a08" stroke-width="1.5" stroke-linejoin="round" filter="url(#bevelLarge)"/>
            <circle r="{radius * .76:0.#}" fill="none" stroke="#3a1a08" stroke-width="2" opacity=".45"/>
            <circle r="{radius * .17:0.#}" fill="url(#{metal})" filter="url(#emblem)"/><circle r="{radius * .07:0.#}" fill="#2a1008"/>
            """;
    }
}
