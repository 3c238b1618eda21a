/*
 * Paints the blank signs for wins and the jackpot, a burst for a new level and the banner for a
 * round's win. Paint chooses the treasure for each sign and passes it to Plaque in two strings,
 * one drawn behind the board and one in front. Plaque supplies the board, its rays, border and
 * bulbs, so the four signs differ only in colours and ornaments. WinBanner repeats the scheme on a
 * smaller board with its own outline.
 */
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Treasure;

namespace Brindlemoor.Content;

/// <summary>The signs of the celebrations, each grander than the last. The game letters them.</summary>
public static class PlaquePainter
{
    /// <summary>
    /// The outline serves as clip, fill and border, so the layers stay aligned when it changes. It
    /// is symmetrical about the origin, and ornaments elsewhere are placed by its numbers and don't
    /// follow it.
    /// </summary>
    private const string Sign = "M-196-66Q-90-72 0-92Q90-72 196-66Q200-42 222-36Q230 0 222 36Q200 42 196 66Q90 72 0 92Q-90 72-196 66"
        + "Q-200 42-222 36Q-230 0-222-36Q-200-42-196-66Z";

    private const string Large = """data-scale="1.6" """;

    public static IEnumerable<Picture> Paint()
    {
        // Three of the signs take a heap from this sequence, in the order they are yielded. A
        // change to an earlier heap therefore reshuffles the coins of the later ones.
        var random = new Random(4);
        var stars = Mirrored(0, GoldStar(58, -104, 2.4, 16)) + GoldStar(0, -116, 3.6, 0);
        yield return Plaque("plaque_win_0", "#2470e0", "Blue", stars, "");
        yield return Plaque("plaque_win_1", "#a02cd0", "Pink", Heap(random, 0, -66, 190, 62, .85) + stars, Coins());
        // Wing lays six feathers from 104 to 34 degrees, growing from .82 to 1.12, then six more
        // at the same angles and .66 of the size on top. The heap comes after the wings and so
        // covers their roots.
        yield return Plaque("plaque_win_2", "#e0234e", "Orange",
            Mirrored(0, At(150, -20, Wing(), 1.05)) + Heap(random, 0, -66, 190, 50, .85) + Place("icon_crown", 64, 0, -122, 1.6),
            Coins() + Gems());
        yield return Plaque("plaque_jackpot", "#6a1cc0", "Gold",
            Mirrored(0, At(150, -20, Wing(), 1.05)) + Heap(random, 0, -66, 200, 56, .85),
            Coins() + Gems() + Place("gem_purple", 80, -84, -106, .9, -14) + Place("gem_green", 80, 84, -106, .9, 14)
            + Place("gem_diamond", 80, 0, -114, 1.36));

        // The star's stroke has its own gold and round joins, which softens the points. The shaded
        // facet covers one half of a point and is repeated around the five. The discs come later
        // and hide where the facets meet, leaving a plain blue centre.
        yield return Picture.Paint("pictures", "level_burst", 320, 280, At(160, 140, $"""
            {Halo("Blue", 0, 0, 140)}<g opacity=".7">{Place("rays", 512, 0, 0, .55)}</g>
            <g filter="url(#outline)">{Mirrored(0, At(42, 36, Wing(), .95))}</g>
            <g filter="url(#outlineLarge)" stroke-linejoin="round">
              <path d="{Star(5, 96, 60)}" fill="url(#gold)" stroke="url(#gold)" stroke-width="12" filter="url(#bevelLarge)"/>
              {Around(5, """<path d="M0-101L38-52 0 0Z" fill="#b8650c" opacity=".4"/>""")}
            </g>
            <circle r="58" fill="url(#goldReverse)" stroke="#8a4a0a"/><circle r="52" fill="#2468e0" filter="url(#inset)"/>
            {Halo("Blue", 0, 18, 38)}
            {Twinkle(-34, -62, 14)}{Twinkle(96, -96, 9)}{Twinkle(-104, 84, 8)}
            """));

        yield return Picture.Paint("table", "win_banner", 580, 220, At(290, 110, WinBanner()), Large);
    }

    /// <summary>Seen after every round, so it is kept apart from the signs and their large page.</summary>
    private static string WinBanner()
    {
        // The board spans 504 by 164 about the origin. The thin inner line reuses it at .945 by
        // .83; the unequal scales give an even inset, 252 - 238.1 at the sides and 82 - 68.1 above
        // and below, both about 14. A board of other proportions needs other scales.
        const string Board = "M-222-82H222A30 30 0 0 0 252-52V52A30 30 0 0 0 222 82H-222A30 30 0 0 0-252 52V-52A30 30 0 0 0-222-82Z";
        return $"""
            {Definitions}{Radial("enamel", "#6a2cc8", "#3c1688", "#1c0a4c")}
            <clipPath id="board"><path d="{Board}"/></clipPath>
            <path d="{Board}" fill="url(#enamel)"/>
            <g clip-path="url(#board)" fill="#fff" fill-opacity=".06">{Around(24, """<path d="M0 0L-19-290H19Z"/>""")}</g>
            <g fill="none" stroke-linejoin="round">
              <path d="{Board}" stroke="url(#gold)" stroke-width="13" filter="url(#emblem)"/>
              <path d="{Board}" transform="scale(.945 .83)" stroke="#ffd23e" stroke-width="1.4" opacity=".55"/>
            </g>
            {Mirrored(0, $"""
                <g filter="url(#outline)">{Stack(258, 80, 7, .95)}{Stack(226, 92, 3, .95)}</g>
                {Place("icon_coin", 64, 258, 82, .56, 14)}{Place("gem_red", 80, 241, -71, .38, 45)}
                """)}
            {Place("gem_teal", 80, -36, 86, .36, -16)}{Place("gem_blue", 80, 36, 85, .38, 16)}{Place("gem_pink", 80, 0, 87, .5)}
            """;
    }

    /// <summary>
    /// The maroon stroke is 14 wide over a gold one of 26, which leaves 6 of gold on either side.
    /// The bulbs are dashes of zero length that round caps turn into dots, 10 across and 26.05
    /// apart, over a blurred copy for their glow. That spacing isn't computed from the outline, so
    /// a new Sign can leave an uneven gap where the ring closes. The rays are clipped to the sign
    /// because they reach 250 from its centre.
    /// </summary>
    private static Picture Plaque(string name, string colour, string halo, string behind, string inFront) =>
        Picture.Paint("plaques", name, 560, 320, At(280, 170, $"""
            {Definitions}{Radial("enamel", colour, Mix(colour, "#14042c", .25), Mix(colour, "#14042c", .65))}
            {Halo(halo, 0, -10, 280, .9, .56)}
            <clipPath id="sign"><path d="{Sign}"/></clipPath>
            <g filter="url(#outline)">{behind}</g>
            <path d="{Sign}" fill="url(#enamel)"/>
            <g clip-path="url(#sign)" fill="#fff" fill-opacity=".07">{Around(18, """<path d="M0 0L-22-250H22Z"/>""")}</g>
            <g fill="none" stroke-linejoin="round">
              <path d="{Sign}" stroke="url(#gold)" stroke-width="26" filter="url(#emblem)"/>
              <path d="{Sign}" stroke="#7a1638" stroke-width="14"/>
              <g stroke-linecap="round" stroke-dasharray="0 26.05">
                <path d="{Sign}" stroke="#ffb030" stroke-width="19" filter="url(#blur4)"/>
                <path d="{Sign}" stroke="#fffbe6" stroke-width="10"/>
              </g>
            </g>
            {inFront}{Twinkle(-190, -84, 16)}{Twinkle(214, 58, 12)}{Twinkle(132, -128, 8)}
            """), Large);

    private static string GoldStar(double x, double y, double scale, double turn) => At(x, y, """
        <g filter="url(#bevel)"><use href="#star" fill="url(#gold)" stroke="url(#gold)" stroke-linejoin="round"/></g>
        """, scale, turn);

    private static string Coins() => Mirrored(0, Place("icon_coin", 64, 168, 92, .62, 20) + Place("icon_coin", 64, 206, 78, .8, -12));

    private static string Gems() =>
        Place("gem_teal", 80, -52, 104, .55, -16) + Place("gem_blue", 80, 52, 104, .55, 16) + Place("gem_pink", 80, 0, 110, .76);

    /// <summary>A right wing that grows from the origin.</summary>
    private static string Wing() => Repeat(12, i => At(0, 0, """
        <path d="M0 0Q-22-60 4-122Q22-90 18-56Q14-20 0 0Z" fill="url(#gold)" stroke="#8a4a0a" stroke-width="1.2"/>
        <path d="M2-10Q-2-60 4-108" fill="none" stroke="#fff8d0" stroke-width="1.5" opacity=".7"/>
        """, (i < 6 ? 1 : .66) * (.82 + i % 6 * .06), 104 - i % 6 * 14));
}
