/*
 * Paints a fair tent, an open door, an invitation and a trophy in laurels, and a small prize
 * wheel. The first four are subjects in 240 by 200 units that PrizePainter.Prize frames with halo,
 * outline, twinkles and the coin definitions. The wheel is different: it goes straight to
 * Picture.Paint at 96 by 96, in the "rewards" group and about its own centre. Depth throughout
 * comes from the order of the fragments.
 */
using SkiaSharp;
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.PrizePainter;
using static Brindlemoor.Content.Treasure;

namespace Brindlemoor.Content;

/// <summary>The pictures of the rarer popups, in a group of their own that most sittings never load.</summary>
public static class VignettePainter
{
    private const string Group = "vignettes";
    /// <summary>
    /// An eighth of a disc of radius 40, since 40 * sin 45 is 28.3. It fits the eight fills below
    /// and the wheel's step of 45 degrees, so a different number of wedges needs all three changed.
    /// </summary>
    private const string Wedge = "M0 0V-40A40 40 0 0 1 28.3-28.3Z";
    /// <summary>
    /// Fills the night sky and then strokes the gold frame, which keeps the two in line.
    /// </summary>
    private const string Arch = "M70 172V74A50 50 0 0 1 170 74V172Z";

    private static readonly string[] WedgeFills = ["ruby", "ivory", "sapphire", "gold", "emerald", "rose", "amethyst", "gold"];

    public static IEnumerable<Picture> Paint()
    {
        // Only the invitation's heap draws on this.
        var random = new Random(2);
        yield return Prize("fair_tent", "Violet", Tent(), Group);
        yield return Prize("open_door", "Blue", Door() + Stack(44, 166, 6, 1) + Stack(68, 178, 2, 1), Group);
        yield return Prize("invitation", "Pink", Envelope(random), Group);
        yield return Prize("laurel_cup", "Gold", Mirrored(120, Laurel()) + Place("icon_trophy", 64, 120, 104, 2.7), Group);
        yield return Picture.Paint("rewards", "prize_wheel", 96, 96, At(48, 48, Wheel()));
    }

    private static string Tent()
    {
        // Odd, so that both outer stripes are ruby.
        const int Stripes = 7;
        static string Cloth(int stripe) => stripe % 2 == 0 ? "url(#ruby)" : "url(#ivory)";
        // Gives the seams at the eaves, from 36 to 204 in steps of 24. The roof's scallops are
        // arcs of radius 12, exactly one step wide, so the two numbers belong together.
        static double Eave(int stripe) => 36 + stripe * 24;
        // The wall's stripes start 21.15 apart but are 21.4 wide, and the small overlap hides the
        // joins. The roof is drawn later and covers their top. Its seams bend through a point two
        // fifths of the way from the peak to the eave: for the first, 120 - 84 * .4 = 86.4. Eight
        // bulbs mark the seven stripes' edges.
        return $"""
            <path d="M56 14A24 24 0 1 0 72 50A20 20 0 0 1 56 14Z" fill="url(#gold)" filter="url(#bevel)"/>
            {Repeat(Stripes, i => $"""<path d="M{46 + i * 21.15} 104h21.4L{Eave(i + 1)} 178H{Eave(i)}Z" fill="{Cloth(i)}"/>""")}
            <path d="M46 104H194L197 128H43Z" fill="#14042c" opacity=".35"/>
            <path d="M120 112Q116 152 90 178H150Q124 152 120 112Z" fill="#ffcf5a" stroke="#7a1428" stroke-width="2"/>
            {Halo("White", 120, 168, 18, .9)}
            <path d="M120 44V12" stroke="#f2b63a" stroke-width="3.5" stroke-linecap="round"/>
            <path d="M122 12Q134 8 140 15T156 18Q146 30 138 26T122 28Z" fill="url(#sapphire)"/>
            {Repeat(Stripes, i => $"""
                <path d="M120 38Q{double.Lerp(120, Eave(i), .4)} 82 {Eave(i)} 104a12 12 0 0 0 24 0
                         Q{double.Lerp(120, Eave(i + 1), .4)} 82 120 38Z"
                      fill="{Cloth(i)}" stroke="#7a1428" stroke-width=".8"/>
                """)}
            <path d="M35 103H205" stroke="#f2b63a" stroke-width="5" stroke-linecap="round"/>
            {Repeat(Stripes + 1, i => Place("bulb_on", 28, Eave(i), 103, .5))}
            <circle cx="120" cy="40" r="6" fill="url(#gold)"/>
            """;
    }

    /// <summary>
    /// The view is painted first and the frame over its edge. The open leaf comes last, starting at
    /// x 166, so it covers the right jamb from which it swings.
    /// </summary>
    private static string Door() => $"""
        {Vertical("night", "#160c5c", "#5a2cb0", "#ff8ab0")}
        <path d="{Arch}" fill="url(#night)"/>
        <path d="M104 44A15 15 0 1 0 115 67A12.5 12.5 0 0 1 104 44Z" fill="#fff0b0"/>
        {Twinkle(128, 50, 5)}{Twinkle(88, 92, 4)}{Twinkle(122, 96, 3)}
        <path d="M70 146Q96 128 120 140T170 134V172H70Z" fill="#2a1260"/>
        <path d="M92 172Q122 154 112 138Q138 152 134 172Z" fill="#ffd9a0" opacity=".8"/>
        <path d="{Arch}" fill="none" stroke="url(#gold)" stroke-width="13" stroke-linejoin="round" filter="url(#bevel)"/>
        <rect x="54" y="170" width="132" height="13" rx="4" fill="url(#amethyst)" filter="url(#bevel)"/>
        <g filter="url(#outline)">
          <path d="M166 170V72Q170 30 208 18V190Z" fill="url(#wood)" filter="url(#bevel)"/>
          <path d="M180 42V176M194 27V183" stroke="#3d1a0a" stroke-width="1.6"/>
          <path d="M166 80L208 68M166 146L208 156" stroke="#f2b63a" stroke-width="7"/>
          <circle cx="198" cy="114" r="6" fill="url(#gold)" filter="url(#bevel)"/>
        </g>
        {Place("gem_red", 80, 120, 23, .36, 45)}
        """;

    /// <summary>
    /// Coins lie between the back and the flaps, which hide the heap's foot at y 132. The left flap
    /// reaches x 124, so with its mirror image it overlaps by 8 at the centre and leaves no slit.
    /// </summary>
    private static string Envelope(Random random) => $"""
        <path d="M44 84L120 18 196 84V172H44Z" fill="#c0386a" stroke="#ffe9c0" stroke-width="5" stroke-linejoin="round"/>
        {Heap(random, 120, 132, 72, 60, .75)}
        {Place("icon_coin", 64, 86, 80, .74, -16)}{Place("icon_coin", 64, 156, 82, .7, 18)}{Place("icon_coin", 64, 122, 60, .9, 4)}
        <g fill="url(#ivory)" stroke="#b8885a" stroke-width="1.2" stroke-linejoin="round" filter="url(#shadow)">
          {Mirrored(120, """<path d="M41 84L124 138 41 175Z"/>""")}<path d="M41 176L120 120 199 176Z"/>
        </g>
        <g filter="url(#emblem)">{At(120, 134, """<use href="#heart" fill="url(#ruby)"/>""", 2.2)}</g>
        """;

    /// <summary>
    /// Makes one branch, which Paint mirrors about x 120, the same x as the centre used here.
    /// </summary>
    private static string Laurel() => Repeat(7, i =>
    {
        const string Leaf = """<path d="M0 0Q-11-14 0-30Q11-14 0 0Z" fill="url(#emerald)" stroke="#0a5a24"/>""";
        // Seven pairs climb from 158 to 68 degrees while shrinking from 1 to .76. The two leaves
        // of a pair share a root and are turned 60 degrees apart, the second a tenth smaller.
        var (angle, size) = (158 - i * 15, 1 - i * .04);
        var place = new SKPoint(120, 94) + Polar(88, angle);
        return At(place.X, place.Y, Leaf, size, angle - 56) + At(place.X, place.Y, Leaf, size * .9, angle - 116);
    });

    /// <summary>
    /// The gold ring covers radii 34.5 to 43.5 and so hides the wedges' rim at 40. The twelve bulbs
    /// sit on its middle line at 39, and the star covers the point where the wedges meet.
    /// </summary>
    private static string Wheel() => $"""
        <g filter="url(#outline)">
          {Repeat(WedgeFills.Length, i => At(0, 0, $"""<path d="{Wedge}" fill="url(#{WedgeFills[i]})"/>""", 1, i * 45))}
          <circle r="39" fill="none" stroke="url(#gold)" stroke-width="9" filter="url(#bevel)"/>
          {Around(12, """<circle cy="-39" r="2.4" fill="#fff" stroke="#8a4a0a" stroke-width=".8"/>""")}
        </g>
        {Place("icon_star", 64, 0, -1, .5)}
        """;
}
