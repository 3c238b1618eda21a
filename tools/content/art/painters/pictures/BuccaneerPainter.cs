/*
 * Builds a single 440 by 360 picture of a pirate skull out of SVG fragments. Paint moves the
 * origin to the page's centre, so the other parts use coordinates that run both ways from zero.
 * SVG paints in document order, so the order of the fragments is their depth: a mirrored pair of
 * cutlasses, then the skull, then the hat. The bone and felt gradients are declared in the picture
 * itself because the parts refer to them by id.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>The dead captain who comes for a bankrupt player's winnings.</summary>
public static class BuccaneerPainter
{
    private const string Brim = "M-134-38Q-118-64-92-66Q-70-126 0-132Q70-126 92-66Q118-64 134-38Q96-26 58-42Q0-62-58-42Q-96-26-134-38Z";

    private const string Cutlass = """
        <path d="M-9 104V-60Q-8-150 26-206Q38-120 16-50L9 104Z" fill="url(#silver)" filter="url(#bevelLarge)"/>
        <rect x="-7" y="108" width="14" height="50" rx="5" fill="url(#wood)"/>
        <path d="M-24 106H22Q40 140 4 162" fill="none" stroke="url(#gold)" stroke-width="9" stroke-linecap="round"/>
        <circle cy="162" r="9" fill="url(#gold)"/>
        """;

    /// <summary>
    /// The twinkle at (17, 78) falls on the gold tooth that Skull puts at x 21, so moving one means
    /// moving the other.
    /// </summary>
    public static IEnumerable<Picture> Paint() =>
    [
        Picture.Paint("buccaneer", "bankrupt_skull", 440, 360, At(220, 180, $"""
            {Vertical("bone", "0 #fff", ".55 #f2e8d0", "1 #bfae8c")}{Vertical("felt", "#4a3470", "#1a0c30")}
            {Halo("Red", 0, 0, 210, .9, .84)}
            <g filter="url(#outlineLarge)">{Mirrored(0, At(0, 62, Cutlass, 1.04, 62))}</g>
            <g filter="url(#outlineLarge)">{Skull()}</g>
            {At(0, -8, $"""<g filter="url(#outlineLarge)">{Hat()}</g>""", 1, -5)}
            {Twinkle(17, 78, 11)}{Twinkle(-168, -14, 13)}
            """)),
    ];

    /// <summary>
    /// The jaw and lower teeth come first, then the cranium, then the upper teeth over its lower
    /// edge. Squaring the distance from the middle bends each row: the outermost of the six upper
    /// teeth sit at x -35 and 35, where y is 72 - 6.25 * .8 = 67.
    /// </summary>
    private static string Skull() => $"""
        <circle cx="76" cy="48" r="15" fill="none" stroke="url(#gold)" stroke-width="6" filter="url(#bevel)"/>
        <path d="M-52 56H52L46 112H-46Z" fill="#2a0618"/>
        <path d="M-58 52L-54 112Q-44 146 0 146T54 112L58 52 47 58 41 110Q0 124-41 110L-47 58Z" fill="url(#bone)" filter="url(#bevelLarge)"/>
        {Repeat(5, i => Tooth((i - 2) * 14, 104 - Math.Pow(i - 2, 2) * 1.5, 16, "bone"))}
        <path d="M0-84Q76-84 76-10Q76 12 68 26Q76 54 46 60L42 76H-42L-46 60Q-76 54-68 26Q-76 12-76-10Q-76-84 0-84Z"
              fill="url(#bone)" filter="url(#bevelLarge)"/>
        {Repeat(6, i => Tooth((i - 2.5) * 14, 72 - Math.Pow(i - 2.5, 2) * .8, 21, i == 4 ? "gold" : "bone"))}
        <path d="M-60-14Q-34-14-10 6Q-12 36-38 33T-60-14ZM0 26Q13 44 12 54Q4 56 0 51Q-4 56-12 54Q-13 44 0 26Z" fill="#22081e"/>
        {Halo("Red", -35, 12, 24)}{Halo("Orange", -35, 12, 11)}<circle cx="-35" cy="12" r="4.5" fill="#fff0d0"/>
        <path d="M-64 38Q-50 42-44 52M64 38Q50 42 44 52M-66-22Q-36-24-8-3"
              fill="none" stroke="#8a7658" stroke-width="2.5" stroke-linecap="round"/>
        <path d="M-40-50L75 16" stroke="#1a0c30" stroke-width="7"/>
        <path d="M10-2Q36-14 62-4Q64 34 37 35T10-2Z" fill="url(#felt)" stroke="#0b0218" stroke-width="2" filter="url(#bevel)"/>
        <path d="M28 5L45 22M45 5L28 22" stroke="#f2b63a" stroke-width="3.5" stroke-linecap="round"/>
        """;

    /// <summary>
    /// x is the tooth's centre and y its top edge. Teeth are 13 wide on a pitch of 14, and the 1.3
    /// stroke covers the gap of 1.
    /// </summary>
    private static string Tooth(double x, double y, double height, string fill) =>
        At(x, y, $"""<rect x="-6.5" width="13" height="{height}" rx="4.5" fill="url(#{fill})" stroke="#5a4434" stroke-width="1.3"/>""");

    /// <summary>
    /// The plumes fan out by 22 degrees a step and grow from .85 to 1.01. They share a root at (56,
    /// -88), which the brim hides because it is drawn later.
    /// </summary>
    private static string Hat() => $"""
        {Repeat(3, i => At(56, -88, $"""
            <path d="M0 0Q-22-56 26-84Q52-92 66-76Q48-74 44-62L32-64 36-50 24-48 26-34Q12-20 0 0Z"
                  fill="url(#{(i == 1 ? "ivory" : "ruby")})" stroke="#5a0820" stroke-width="1.5"/>
            """, .85 + i * .08, 6 + i * 22))}
        <path d="M-76-50H76L77-26Q0-48-77-26Z" fill="url(#ruby)" filter="url(#bevel)"/>
        <path d="{Brim}" fill="url(#felt)" filter="url(#bevelLarge)"/>
        <path d="{Brim}" fill="none" stroke="url(#gold)" stroke-width="7" stroke-linejoin="round" filter="url(#bevel)"/>
        {Place("icon_coin", 64, 0, -91, .8)}
        """;
}
