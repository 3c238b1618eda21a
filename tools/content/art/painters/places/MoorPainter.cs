/*
 * Builds SVG markup for the lightning table: a stormy moor as the backdrop, with a cloud bank and
 * a lightning flash as separate pictures to lay over it. Scene puts Sky, Land and Rain together
 * from back to front, so the rain falls over everything. Each of the three has its own seeded
 * generator, and a change in one leaves the scatter of the others as it was. Within a layer the
 * order of calls matters twice, for what covers what and for which random numbers each call
 * receives.
 */
using SkiaSharp;
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Scenery;

namespace Brindlemoor.Content;

/// <summary>The lightning table: a storm over the moor and its standing stones.</summary>
public static class MoorPainter
{
    private const string Group = "bg_lightning";

    /// <summary>
    /// The two overlays carry their own data-scale, .75 for the clouds and 1 for the flash. The
    /// flash uses the same Bolt routine as the bolts already painted into Sky.
    /// </summary>
    public static IEnumerable<Picture> Paint() =>
    [
        TableBackdrop(Group, Scene(), "#041824", .1),
        Picture.Paint(Group, "bg_lightning_clouds", Width, 260, $"""
            {Billow}<g opacity=".7">
            {Cloud(new Random(12), SKRect.Create(-60, -30, 890, 110), "#101c2c", "#4a8a92", fromBelow: true)}</g>
            """, """data-scale=".75" """),
        Picture.Paint(Group, "bg_lightning_flash", 300, 420,
            Halo("Blue", 150, 130, 150, .7, .85) + EffectPainter.Bolt(31, 150, 30, 410, 50), """data-scale="1" """),
    ];

    public static string Scene() => Sky() + Land() + Rain();

    private static string Sky()
    {
        // The clouds share this generator and run from the low, distant bank up to the near one at
        // the top. Both bolts come just before the last cloud, which spans -40 to 120 and so hides
        // their starts at 70 and 60.
        var random = new Random(15);
        return $"""
            {Band("sky", 0, Height, "0 #0e1c2c", ".25 #1c4450", ".5 #3a8a84", ".66 #c0e8b0")}
            {Cloud(random, SKRect.Create(-80, 500, 930, 70), "#3c8480", "#c8f0c8", fromBelow: true)}
            {Cloud(random, SKRect.Create(-80, 370, 930, 120), "#2a6068", "#8ad8c0", fromBelow: true)}
            {Halo("White", 560, 300, 260, .5)}
            {Cloud(random, SKRect.Create(-120, 230, 1000, 150), "#1e4454", "#78c8c0", fromBelow: true)}
            {Halo("Blue", 570, 150, 280, .8)}{Halo("White", 570, 130, 170, .8)}{Halo("Blue", 130, 170, 200, .6)}
            {Cloud(random, SKRect.Create(-160, 90, 640, 150), "#182e44", "#68b0c0", fromBelow: true)}
            {EffectPainter.Bolt(23, 575, 70, 690, 62)}{EffectPainter.Bolt(42, 110, 60, 660, 40)}
            {Cloud(random, SKRect.Create(-120, -40, 1040, 160), "#101e32", "#6ab0cc", fromBelow: true)}
            """;
    }

    private static string Land()
    {
        // The tree draws its random numbers before the heather, so a change to its depth alters
        // the tufts too. The lintel follows its two uprights to cover their tops, near 772 - 136 *
        // .8 = 663. Heather is laid with y rising from 815, so nearer tufts overlap farther ones,
        // and the two largest stones come last.
        var random = new Random(3);
        return $"""
            {Hill("far", "M0 660Q90 610 190 650T400 640T600 655T768 620", "#3c7c7c", "#2a5860")}
            {Halo("White", 575, 680, 130, .8, .35)}
            {Hill("mid", "M0 700Q140 660 300 715T560 700T768 715", "#2a5858", "#182c44")}{Halo("White", 300, 745, 380, .25, .1)}
            {Hill("near", "M0 810Q180 745 384 752T768 800", "#35624c", "#141a34")}
            <path d="M372 790Q420 830 350 880T330 1030H500Q410 950 440 890T396 790Z"
                  fill="#7a9a8c" opacity=".35" filter="url(#blur2)"/>
            {Diagonal("granite", "#7aa4a8", "#3a5468", "#1a2440")}{Halo("Blue", 384, 740, 190, .55, .6)}
            {Menhir(270, 775, .62, -4)}{Menhir(498, 775, .66, 5)}{Menhir(344, 772, .8, 0)}{Menhir(424, 772, .8, 1)}
            <path d="M312 674L316 650 340 644 446 642 458 654 454 672Z"
                  fill="url(#granite)" stroke="#121a30" stroke-width="2" filter="url(#bevelLarge)"/>
            {Menhir(196, 830, 1, -6)}{Menhir(580, 835, 1.05, 6)}
            <g stroke="#0c1424" stroke-linecap="round" fill="none">{Bough(random, new SKPoint(716, 850), -8, 84, 7)}</g>
            {Repeat(190, i => Heather(random, random.Between(-10, Width + 10), 815 + i * 1.2))}
            {Menhir(50, 1010, 1.55, -5)}{Menhir(730, 1040, 1.3, 7)}
            """;
    }

    /// <summary>
    /// The ridge must be an open path from x = 0 to the right edge: it is closed along the bottom
    /// for the fill, then used again unclosed so that the light edge follows the skyline alone.
    /// </summary>
    private static string Hill(string id, string ridge, string top, string bottom) =>
        $"""
            {Vertical(id, $"0 {top}", $".6 {bottom}")}<path d="{ridge}V1024H0Z" fill="url(#{id})"/>
            <path d="{ridge}" fill="none" stroke="#b0f0d8" stroke-width="1.5" opacity=".35"/>
            """;

    /// <summary>
    /// Stands on the origin, so scale and lean act about its foot. Its fill is the granite gradient
    /// that Land defines, and it needs that in the same picture.
    /// </summary>
    private static string Menhir(double x, double y, double scale, double lean) => At(x, y, $"""
        {Halo("Dark", 0, 0, 52, .9, .25)}
        <path d="M-27 0L-30-52-22-112-6-136 16-130 26-96 29 0Q0 8-27 0Z"
              fill="url(#granite)" stroke="#121a30" stroke-width="2" filter="url(#bevelLarge)"/>
        <path d="M16-130L26-96 29 0 12 4 14-84Z" fill="#0c1228" opacity=".4"/>{Halo("Blue", -4, -72, 34, .8)}
        <path d="M-4-72q4-1 4 4t-7 6-8-9 11-11 13 14-14 17" fill="none"
              stroke="#c8f4ff" stroke-width="3" stroke-linejoin="round" stroke-linecap="round"/>
        """, scale, lean);

    /// <summary>A bare tree that the wind has bent to the left.</summary>
    private static string Bough(Random random, SKPoint from, double angle, double length, int depth)
    {
        // Ends the recursion. A start at depth 7 gives 2^7 - 1 = 127 segments, and one more level
        // doubles that.
        if (depth == 0)
        {
            return "";
        }

        var to = from + Polar(length, angle);
        var bend = from + Polar(length / 2, angle + random.Between(-22, 22));
        // Width falls with the square of the depth, from 19.1 at 7 to .9 at 1. The left fork turns
        // by 16 to 36 degrees and keeps .76 of the length, the right by 8 to 28 and .68, which
        // pulls the crown to the left. The left subtree is finished before the right one draws a
        // number.
        return $"""
            <path d="M{from.X:0.#} {from.Y:0.#}Q{bend.X:0.#} {bend.Y:0.#} {to.X:0.#} {to.Y:0.#}"
                  stroke-width="{depth * depth * .38 + .5:0.#}"/>
            """
            + Bough(random, to, angle - random.Between(16, 36), length * .76, depth - 1)
            + Bough(random, to, angle + random.Between(8, 28), length * .68, depth - 1);
    }

    private static string Heather(Random random, double x, double y)
    {
        // The bare path widens towards the viewer: 29.7 to either side of x = 400 at y = 815, and
        // 100 at y = 1040.
        var onPath = Math.Abs(x - 400) < (y - 720) / 3.2;
        var bloom = Mix("#5a2c8c", "#c868d8", random.NextDouble());
        // A tuft on the path skips its blades' random draws, so moving the path also changes later
        // tufts. Blades fan from -44 to 20 degrees, leaning left. The scale is about .4 at y = 815
        // and 1 at y = 940; it needs y above 730 to stay positive.
        return onPath ? "" : At(x, y, Halo("Dark", 0, 0, 30, .5, .3) + Repeat(9, i => At(i * 3 - 12, 0, $"""
            <path d="M0 0V-16" stroke="#1c4038" stroke-width="1.3"/>
            <path d="M0-11V-{random.Between(20, 31)}" stroke="{Mix(bloom, "#24184c", random.Between(0, .5))}" stroke-width="3.6"
                  stroke-dasharray=".5 3" stroke-linecap="round"/>
            """, turn: i * 8 - 44)), (y - 730) / 210);
    }

    private static string Rain()
    {
        // Drops are slivers that widen from a point to 1.6 at the foot, and the turn of 16 degrees
        // swings the foot to the left, the way the tree is bent.
        var random = new Random(5);
        return Repeat(260, _ => At(random.Between(0, Width), random.Between(60, Height),
            $"""<path d="M0 0L.8 {random.Between(22, 54)}h-1.6z" fill="#c8f0f8" opacity="{random.Between(.08, .3)}"/>""", turn: 16));
    }
}
