/*
 * Paints the title picture in layers: the fan of rays and gems, the marquee board over its lower
 * part, then the letters. Letters draws the whole title once in a given paint, stroke and drop,
 * and is called again and again to build up shadow, thickness and face. Start, Width and Size
 * measure the text, Offset turns that into a distance from the middle, and OnArch bends the
 * distance onto a circle.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>The title: gold letters on an arched marquee, under a fan of jewels.</summary>
public static class LogoPainter
{
    /// <summary>The i has no dot of its own: a ruby takes its place.</summary>
    private const string Title = "Brındlemoor";
    private const float LetterSize = 72;
    private const float InitialSize = 94;
    private const float Spacing = .5f;
    /// <summary>
    /// A large radius gives a gentle curve: 204 units from the middle the line has dropped by about
    /// 19.
    /// </summary>
    private const double ArchRadius = 1100;
    private const double Baseline = 150;
    private const double Tallness = 1.24;

    private const string Ray = """
        <path d="M0-78L9-50 0 0-9-50Z" fill="url(#gold)"/><path d="M0-78L9-50 0 0Z" fill="#a85608" opacity=".45"/>
        """;

    public static IEnumerable<Picture> Paint()
    {
        // The copies are painted from the lowest up. Six go from dark at a drop of 6.5 to light at
        // 1.5, which looks like the side of thick letters, and the pale edge and the face cover
        // them. The face gradient uses a letter's own coordinates, so its bands sit at the same
        // height in each one.
        yield return Picture.Paint("lobby", "logo", 520, 220, $"""
            <linearGradient id="face" gradientUnits="userSpaceOnUse" x1="0" x2="0" y1="-58" y2="2">
              <stop stop-color="#fffef0"/><stop offset=".35" stop-color="#fff08a"/><stop offset=".62" stop-color="#ffd030"/>
              <stop offset=".66" stop-color="#fba618"/><stop offset="1" stop-color="#ffc838"/>
            </linearGradient>
            {Halo("Pink", 260, 115, 260, .7, .42)}{Jewels()}{Marquee()}
            <g filter="url(#shadowLarge)">{Letters("#2a0630", 15, 2)}{Letters("#2a0630", 15, 7)}</g>
            {Repeat(6, i => Letters(Mix("#7a2a04", "#d8700c", i / 5.0), 5.5, 6.5 - i))}
            {Repeat(21, i => OnArch((i - 10) * 20.4, Scenery.Lamp(0, 24.5, 2.9)))}
            {Letters("#fff6c8", 5.5, 0)}
            <g filter="url(#bevel)">{Letters("url(#face)", 3.2, .3)}</g>
            {OnArch(Offset(2), Place("gem_red", 80, 0, -64, .3, 45))}
            {Twinkle(46, 92, 15)}{Twinkle(352, 110, 8)}{Twinkle(474, 124, 12)}{Twinkle(332, 22, 8)}{Twinkle(160, 40, 6)}
            """, """data-scale="2.5" """);
    }

    /// <summary>
    /// The eleven rays fan out from -80 to 80 degrees in steps of 16. Their lower ends are hidden
    /// by the marquee, which has to be painted afterwards.
    /// </summary>
    private static string Jewels() => $"""
        {Halo("Gold", 260, 56, 120, .8, .47)}
        <g filter="url(#outline)">{Repeat(11, i => At(260, 80, Ray, turn: i * 16 - 80))}</g>
        {Place("gem_teal", 80, 166, 60, .5, -28)}{Place("gem_blue", 80, 354, 58, .54, 28)}
        {Place("gem_pink", 80, 205, 49, .62, -18)}{Place("gem_red", 80, 315, 49, .62, 18)}
        """;

    private static string Marquee()
    {
        // Mirrored about x = 260, the middle of the picture; a point moved on one side needs its
        // partner moved as well.
        const string Board = "M38 92Q260 40 482 92Q486 112 504 118Q494 142 500 166Q482 170 476 200Q380 176 318 184Q284 188 260 208"
            + "Q236 188 202 184Q140 176 44 200Q38 170 20 166Q26 142 16 118Q34 112 38 92Z";
        return $"""
            {Vertical("velvet", "#9a2cc8", "#5c16a0", "#300a68")}
            <path d="{Board}" fill="url(#gold)" stroke="url(#gold)" stroke-width="10" stroke-linejoin="round" filter="url(#emblem)"/>
            <path d="{Board}" fill="url(#velvet)" filter="url(#inset)"/>
            {Place("gem_diamond", 80, 260, 46, 1.04)}{Place("gem_purple", 80, 260, 198, .48)}
            """;
    }

    private static string Letters(string paint, double stroke, double drop) => Repeat(Title.Length, i =>
    {
        // Starting half a width to the left centres the letter on its place on the arch. The
        // larger initial is set 3 units lower.
        var outline = Typeface.Bold.Outline(Title[i].ToString(), Size(i), -Width(i) / 2, i == 0 ? 3 : 0);
        // The scale is applied before the shift, so the drop stays in picture units and is not
        // stretched by Tallness.
        return OnArch(Offset(i), $"""
            <path d="{outline}" transform="translate(0 {drop}) scale(1 {Tallness})"
                  fill="{paint}" stroke="{paint}" stroke-width="{stroke}" stroke-linejoin="round"/>
            """);
    });

    /// <summary>
    /// The circle's centre lies ArchRadius below the baseline. An offset is a length along the arc,
    /// so dividing by the radius gives the angle; 0 lands upright at 260, 150.
    /// </summary>
    private static string OnArch(double offset, string shape) =>
        At(260, Baseline + ArchRadius, At(0, -ArchRadius, shape), turn: double.RadiansToDegrees(offset / ArchRadius));

    /// <summary>From the middle of the title to the middle of a letter.</summary>
    private static double Offset(int letter) => Start(letter) + Width(letter) / 2 - Start(Title.Length) / 2;

    /// <summary>
    /// Adds up the letters before this one, so 0 gives 0 and Title.Length gives the length of the
    /// whole title.
    /// </summary>
    private static float Start(int letter) => Enumerable.Range(0, letter).Sum(i => Width(i) + Spacing);

    private static float Width(int letter) => Typeface.Bold.Advance(Title[letter]) * Size(letter);

    private static float Size(int letter) => letter == 0 ? InitialSize : LetterSize;
}
