/*
 * Paints the pirate table's backdrop, a hanging lantern and a strip of waves. The backdrop is
 * joined from sky, sea, galleon and foreground in that order, each covering part of the one
 * before, and Scenery then adds the dusk and the vignette. Sky, Sea and Foreground each start a
 * random source from a fixed seed, so a change in one leaves the others as they were. Gradient ids
 * such as canvas, hull and turned are visible to the whole picture and must stay distinct across
 * these methods.
 */
using SkiaSharp;
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Scenery;

namespace Brindlemoor.Content;

/// <summary>The pirate table: a deck under the moon, with another ship bearing down.</summary>
public static class ShipPainter
{
    private const string Group = "bg_pirate";
    /// <summary>
    /// Sky, sea and glitter meet at this height. The sky's last gradient stop, .43 of 1024, falls
    /// at about 440 too and has to be moved along with it.
    /// </summary>
    private const int Horizon = 440;
    private const int Deck = 860;

    public static IEnumerable<Picture> Paint() =>
    [
        TableBackdrop(Group, Scene(), "#04185a", .3),
        Picture.Paint(Group, "bg_pirate_lantern", 90, 170, At(45, 0, Lantern())),
        Picture.Paint(Group, "fx_wave", Width, 260,
            Swell("back", 50, 30, 128, 24, "#1c6ab0", "#0a2a66") + Swell("middle", 105, -50, 170, 32, "#2490cc", "#0a3070")
            + Swell("front", 170, 10, 210, 38, "#30b4dc", "#0c3c80"), """data-scale="1" """),
    ];

    /// <summary>
    /// The clouds refer to the billow filter, which Backdrop supplies, so the scene has to be drawn
    /// inside a backdrop or be given that filter.
    /// </summary>
    public static string Scene() => Sky() + Sea() + At(330, 500, Galleon(), 1.05, -3) + Foreground();

    private static string Sky()
    {
        // Stars draw from this source before the clouds do, so changing their number reshapes the
        // clouds as well.
        var random = new Random(21);
        return $"""
            {Band("sky", 0, Height, "0 #040c34", ".2 #0a2a70", ".43 #2478b8")}{Stars(random, 200, 400)}
            {Halo("Blue", 470, 200, 400, .8)}{Halo("White", 470, 200, 230, .75)}
            {Radial("moon", "0 #fffef0", ".75 #f0f8f0", "1 #c4e4f4")}<circle cx="470" cy="200" r="122" fill="url(#moon)"/>
            <g fill="#9cc0dc" opacity=".4" filter="url(#blur2)">
              <ellipse cx="510" cy="146" rx="30" ry="22"/><circle cx="548" cy="204" r="19"/>
              <ellipse cx="490" cy="250" rx="36" ry="24"/>
              <circle cx="440" cy="120" r="12"/><circle cx="466" cy="186" r="9"/><circle cx="548" cy="252" r="8"/>
            </g>
            {Cloud(random, SKRect.Create(520, 270, 340, 76), "#1c4c94", "#c0e8ff")}
            {Cloud(random, SKRect.Create(-110, 150, 300, 70), "#102e74", "#78b4e8")}
            {Cloud(random, SKRect.Create(-80, 372, 930, 66), "#2264a8", "#98d4f4")}
            """;
    }

    private static string Sea()
    {
        var random = new Random(8);
        var glitter = Repeat(330, i =>
        {
            var depth = random.NextDouble();
            // Two glints in three, 220 of the 330, belong to the moon's path on the water; the
            // rest are scattered over the full width in a duller blue.
            var onPath = i % 3 > 0;
            // Adding two draws crowds the glints towards the middle of the path. Its greatest
            // reach to either side is twice the bracket, from 90 at the horizon to 250 close by.
            var x = onPath ? 490 + (random.Between(-1, 1) + random.Between(-1, 1)) * (45 + depth * 80) : random.Between(0, Width);
            var size = random.Between(6, 16) * (.6 + depth * 1.6);
            // Squaring the depth packs glints towards the horizon: .5 lands at 543 and 1 at 843,
            // still above the deck at 860. Size grows with depth from .6 to 2.2 times.
            return $"""
                <path d="M{x - size:0.#} {Horizon + 3 + depth * depth * 400:0.#}q{size:0.#} {-size / 4:0.#} {2 * size:0.#} 0
                         q{-size:0.#} {size / 14:0.#} {-2 * size:0.#} 0"
                         fill="{(onPath ? "#e6faff" : "#58b4e8")}" opacity="{random.Between(.25, .85)}"/>
                """;
        });
        return $"""
            {Band("sea", Horizon, Height, "0 #1a68a8", ".15 #0e4488", ".7 #061c50")}{Halo("Blue", 490, 560, 190, .7, 1.3)}{glitter}
            <path d="M610 442Q640 416 668 420Q690 392 716 408Q750 410 768 428V444Z" fill="#0c2c64"/>
            """;
    }

    private static string Galleon()
    {
        // Here x is the middle of the yard and y its height. The outline runs in relative steps
        // that must add up to zero: across, .84 + .1 - 1 + .06 brings the pen back to the left end
        // of the head. The foot's control point is raised by .28 of the height, which arches it by
        // .14.
        static string Sail(double x, double y, double width, double height) => $"""
            <path d="M{x - width * .42} {y}h{width * .84}q{width * .2} {height * .5} {width * .1} {height}
                     q{-width * .5} {-height * .28} {-width} 0q{width * .12} {-height * .5} {width * .06} {-height}z"
                  fill="url(#canvas)" stroke="#9cd0f4" stroke-width="1.2"/>
            <path d="M{x - width * .14} {y}q{width * .08} {height * .4} 0 {height * .87}
                     M{x + width * .16} {y}q{width * .11} {height * .4} {width * .05} {height * .87}"
                     fill="none" stroke="#060c28" opacity=".5"/>
            <path d="M{x - width * .5} {y}h{width}" stroke="#0a0c24" stroke-width="4" stroke-linecap="round"/>
            """;

        // Drawn around the foot of the main mast, with the waterline just below 0. Masts come
        // before sails and the hull after both, so it hides the mast feet. Each lower sail starts
        // 4 to 6 units under the foot of the one above, such as -192 under -252 + 56, so resizing
        // one means moving the next.
        return $"""
            {Horizontal("canvas", "#0e1436", "#1c2858", "#48689c")}{Vertical("hull", "#4a2c30", "#140c24")}
            {Halo("Dark", 0, 14, 210, .8, .16)}
            <path d="M0-370L-158-100M0-370L108-300 226-112M108-300L150-70M-98-270L-160-110M0-250L-44-54M0-250L40-54"
                  stroke="#0a1438" stroke-width="1.3" fill="none"/>
            <path d="M0-40V-392M108-50V-306M-98-70V-278M140-64L230-114" stroke="#0a0c24" stroke-width="6" stroke-linecap="round"/>
            <path d="M114-284Q180-200 218-116Q176-134 150-120Q150-200 114-284Z" fill="url(#canvas)" stroke="#9cd0f4"/>
            {Sail(-98, -252, 62, 56)}{Sail(-98, -192, 84, 82)}{Sail(108, -276, 66, 66)}{Sail(108, -204, 96, 112)}
            {Sail(0, -352, 72, 52)}{Sail(0, -296, 108, 80)}{Sail(0, -210, 144, 132)}
            <g opacity=".85">{Place("voq_crossbones", 80, 8, -156, .85)}</g>
            <path d="M0-392Q-20-400-34-390T-70-392L-56-380-68-368Q-46-364-32-372T0-372Z" fill="#c01634"/>
            <path d="M-170-112L-112-104V-80L-66-76V-54Q20-42 96-56V-74L164-84Q156-20 112 8H-124Q-160-30-170-112Z"
                  fill="url(#hull)" stroke="#6a8cc0" stroke-width="1.2"/>
            <path d="M-160-66Q0-14 156-58M-146-30Q0 6 140-24M-168-104L-112-96" fill="none" stroke="#c8902c" stroke-width="2.6"/>
            {Repeat(7, i => Lamp(-96 + i * 33, -22 - Math.Pow(i - 3, 2) * .9, 3.2, "Orange"))}{Lamp(-146, -82, 3.6)}
            {Lamp(-128, -78, 3.6)}{Lamp(-174, -124, 4)}
            <path d="M-150 8Q-120-4-92 6T-30 6T36 6T100 4T150 2Q120 18 60 16T-150 8Z"
                  fill="#bfe8fc" opacity=".8" filter="url(#blur1)"/>
            """;
    }

    private static string Foreground()
    {
        var random = new Random(2);
        // The cross ropes end on the outermost shroud, which moves 94 across in 760 down. That
        // makes about 5.3 for each step of 43, so the two numbers must change together.
        var shrouds = $"""
            <g stroke="#140c1c" fill="none">
              <path d="M-30 0L6 760M-6 0L58 760M18 0L112 760" stroke-width="5"/>
              {Repeat(17, i => $"""
                  <path d="M-10 {30 + i * 43}Q{14 + i * 2} {40 + i * 43} {22 + i * 5.3:0.#} {30 + i * 43}" stroke-width="3"/>
                  """)}
            </g>
            <path d="M20 0L114 760" stroke="#6a9cd0" stroke-width="1.2" opacity=".7"/>
            """;
        // Stands on the origin and is filled with the turned gradient that the foreground defines
        // below, so it can only be used in a picture that has it.
        const string Barrel = """
            <path d="M-42-112Q-60-56-42 0Q0 14 42 0Q60-56 42-112Z" fill="url(#turned)" stroke="#140808" stroke-width="2"/>
            <path d="M-22-108Q-31-56-22 5M0-104V7M22-108Q31-56 22 5" fill="none" stroke="#1c0c08" stroke-width="1.5" opacity=".7"/>
            <path d="M-49-88Q0-72 49-88M-49-26Q0-10 49-26" fill="none" stroke="url(#steel)" stroke-width="9"/>
            <ellipse cy="-112" rx="42" ry="11" fill="#6a4028" stroke="#241008" stroke-width="4"/>
            """;
        // The balusters run from 770 to 862 and are drawn before the rails, whose bars at 748 to
        // 774 and 850 to 868 hide both ends. The planks are a single row of paving, so each
        // reaches from the deck's edge to the foot of the picture, and the blue band tints them
        // afterwards.
        return $"""
            {Horizontal("turned", "#241010", "#8a5430", "#54301c", "#1c0c10")}
            {Vertical("rail", "0 #8aa8cc", ".18 #7a4a2c", "1 #2a140e")}
            {Mirrored(Middle, shrouds)}
            {Repeat(15, i => At(i * 54 + 6, 770, """
                <path d="M-9 0H9V10Q3 16 6 26Q18 56 5 72L10 78V92H-10V78L-5 72Q-18 56-6 26Q-3 16-9 10Z" fill="url(#turned)"/>
                """))}
            {Paving(560, Deck, 1, 84, 0, (_, _) =>
                $"""fill="{Mix("#4a2c20", "#74482c", random.NextDouble())}" stroke="#180a0c" stroke-width="2.5" """)}
            {Band("planks", Deck, Height, "0 #040a2c .75", ".4 #0a2060 .25", "1 #040a2c .45")}{Halo("Blue", 470, 940, 240, .35, .3)}
            <g fill="url(#rail)" filter="url(#shadowLarge)"><rect y="748" width="{Width}" height="26"/>
            <rect y="{Deck - 10}" width="{Width}" height="18"/></g>
            {Halo("Dark", 90, 975, 140, .9, .25)}{At(40, 940, Barrel, .95)}{At(128, 985, Barrel)}
            {Halo("Dark", 660, 985, 130, .9, .25)}{Halo("Gold", 660, 900, 170, .5)}{Place("gem_chest", 80, 660, 920, 2)}
            """;
    }

    private static string Swell(string id, int y, int offset, int length, int height, string top, string bottom)
    {
        // Each crest moves on by exactly one length, .72 + .28, and returns to its starting
        // height, so crests join without a step. The three spare ones cover the start left of the
        // picture and the whole division: a length of 128 gives 9 crests, from -98 to 1054. Offset
        // has to stay between -length and length.
        var crest = $"M{offset - length} {y}" + Repeat(Width / length + 3, _ =>
            $"c{length * .35} 0 {length * .45} {-height} {length * .72} {-height}"
            + $"c{-length * .06} {height * .5} {length * .08} {height} {length * .28} {height}");
        // The fill closes at 260, the height of the wave picture, and must follow it if that
        // changes. One crest path serves the water, the foam and the faint broken line behind it.
        return $"""
            {Vertical(id, top, bottom)}<path d="{crest}V260H{offset - length}Z" fill="url(#{id})"/>
            <g fill="none" stroke="#dff8ff" stroke-linejoin="round" stroke-linecap="round">
              <path d="{crest}" stroke-width="4"/>
              <path d="{crest}" transform="translate(-8 14)" stroke-width="2" stroke-dasharray="40 22 8 30" opacity=".35"/>
            </g>
            """;
    }

    /// <summary>
    /// Hangs down from the origin. The glow's radius of 45 is half the picture's width, so it just
    /// reaches the sides.
    /// </summary>
    private static string Lantern() => $"""
        {Radial("flame", "#fff", "#ffe080", "#f08a20")}{Halo("Gold", 0, 122, 45)}
        <path d="M0 0V82" stroke="#241418" stroke-width="4" stroke-dasharray="8 2"/>
        <circle cy="84" r="6" fill="none" stroke="#b87a24" stroke-width="2.5"/>
        <path d="M-19 104H19L14 146H-14Z" fill="url(#flame)" stroke="#3a1c0c" stroke-width="3"/>
        <path d="M-7 104L-5 146M7 104L5 146" stroke="#3a1c0c" stroke-width="1.5"/>
        <path d="M-24 105Q-8 98-6 89H6Q8 98 24 105ZM-18 145H18L12 154H-12Z" fill="url(#brassAcross)" stroke="#3a1c0c"/>
        """;
}
