/*
 * Builds SVG markup for the moves table: a stained-glass hall as the backdrop, a chandelier as a
 * picture of its own, and the same chandelier on a chain for the side bars. Scene stacks Wall,
 * Marble and Furniture from back to front. The parts refer to gradients by id within one picture,
 * so Pedestal and the columns depend on Furniture defining the shaft gradient. Chandelier uses
 * none of the ids defined in this class, which lets it stand in the other two pictures.
 */
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Scenery;

namespace Brindlemoor.Content;

/// <summary>The moves table: a hall of stained glass and jewels.</summary>
public static class JewelHallPainter
{
    private const string Group = "bg_moves";
    /// <summary>
    /// Holds attributes rather than a whole element; BarLamp puts it inside the rect tag of every
    /// chain link.
    /// </summary>
    private const string Link = """fill="none" stroke="#d89a2c" stroke-width="3" """;
    private const int Floor = 720;

    /// <summary>
    /// Lancet picks from these at random, so changing the number of entries changes the colours of
    /// all panes.
    /// </summary>
    private static readonly string[] Glass = ["#ff5ab8", "#b45cff", "#58b8ff", "#ffc860", "#ff7ad8", "#7a6cff", "#5ae8d8"];

    /// <summary>
    /// Chandelier hangs from x = 0, so it is moved 100 across to the centre of its 200 wide
    /// picture, while y stays 0 to start the rod at the top edge.
    /// </summary>
    public static IEnumerable<Picture> Paint() =>
    [
        TableBackdrop(Group, Scene(), "#2a0648", .55),
        Picture.Paint(Group, "bg_moves_chandelier", 200, 220, At(100, 0, Chandelier()), Resolution),
        Picture.Paint("lamp", "bars_lamp", 440, 660, BarLamp()),
    ];

    public static string Scene() => Wall() + Marble() + Furniture();

    /// <summary>The same chandelier on a long chain, to light the bars beside the picture.</summary>
    private static string BarLamp() => $"""
        {Halo("Violet", 220, 430, 218, .8)}{Halo("Gold", 220, 420, 190, .4)}
        {Repeat(19, i => $"""<rect x="{214 + i % 2 * 4}" y="{i * 17 - 4}" width="{12 - i % 2 * 8}" height="22" rx="6" {Link}/>""")}
        {At(220, 226, Chandelier(hook: 58), 1.7)}
        """;

    private static string Wall()
    {
        // Handed to the five lancets in turn, so resizing one changes the glass of those after it.
        // The twinkles form a staggered lattice of 16 columns: number 17 is column 1 of row 1, at
        // x = 52 + 26 - 6 = 72, y = 42.
        var random = new Random(4);
        return $"""
            {Band("wall", 0, Height, "0 #2c0a50", ".35 #6a1a80", ".7 #3c1060")}
            {Repeat(18 * 16, i => At(i % 16 * 52 + i / 16 % 2 * 26 - 6, i / 16 * 42,
                """<use href="#twinkle" fill="#ff9ae0" opacity=".12"/>"""))}
            {Halo("Pink", Middle, 240, 420, .7)}
            <path d="M196 {Floor}V240A188 188 0 0 1 572 240V{Floor}Z"
                  fill="#3a0c5c" stroke="url(#goldDeep)" stroke-width="12" filter="url(#shadowLarge)"/>
            {At(Middle, 240, RoseWindow())}
            {Lancet(random, 0, 278, 450, 250)}{Lancet(random, 1, Middle, 430, 270)}{Lancet(random, 2, 490, 450, 250)}
            {Lancet(random, 3, 78, 170, 480)}{Lancet(random, 4, 690, 170, 480)}
            """;
    }

    private static string RoseWindow()
    {
        // The minus signs are written in the template, so the sizes must be positive. The halving
        // is integer division, which is exact here because inner and outer add up to an even
        // number in the three calls.
        static string Petal(int inner, int outer, int width, string fill) => $"""
            <path d="M0-{inner}C{width} -{(inner + outer) / 2} {width} -{outer - 14} 0-{outer}
                C-{width} -{outer - 14} -{width} -{(inner + outer) / 2} 0-{inner}Z"
                  fill="url(#{fill})" stroke="#5a2a20" stroke-width="3"/>
            <path d="M0-{inner}V-{outer}" stroke="#fff" opacity=".35"/>
            """;

        // Turning a ring by 15 degrees, half the 30 degree step of twelve petals, sets it in the
        // gaps of the rose ring. The sapphire beads fill 131 to 161, between the discs of 128 and
        // 168.
        return $"""
            <circle r="168" fill="#6a2cc0" stroke="url(#gold)" stroke-width="9" filter="url(#bevel)"/>
            {Around(24, """
                <circle cy="-146" r="15" fill="url(#sapphire)" stroke="#5a2a20" stroke-width="3"/>
                <use href="#twinkle" y="-146" fill="#e6f8ff"/>
                """)}
            <circle r="128" fill="#a040d8" stroke="#e8a838" stroke-width="5"/>
            {At(0, 0, Around(12, Petal(60, 126, 24, "gold")), turn: 15)}{Around(12, Petal(30, 124, 27, "rose"))}
            {At(0, 0, Around(12, Petal(10, 70, 15, "sapphire")), turn: 15)}
            <circle r="24" fill="url(#gold)" stroke="#5a2a20" stroke-width="3"/>{Halo("White", 0, 0, 170, .6)}
            """;
    }

    /// <summary>
    /// The index goes into the clip path's id and must differ between lancets in a picture, or
    /// several would share one clip.
    /// </summary>
    private static string Lancet(Random random, int index, int x, int top, int height)
    {
        var shape = $"M-40 {height}V62Q-40 20 0 0Q40 20 40 62V{height}Z";
        // Five diamonds to a row, each row 20 lower and every second one 13 to the right, so the
        // 40 high panes interlock. The two extra rows cover the point at the top and the remainder
        // of height / 20: a height of 250 gives 12 + 2 = 14 rows, the last spanning 240 to 280.
        var panes = Repeat(5 * (height / 20 + 2), i =>
            $"""
                <path d="M{i % 5 * 26 - 52 + i / 5 % 2 * 13} {i / 5 * 20 - 20}l13 20-13 20-13-20z"
                      fill="{Mix(Glass[random.Next(Glass.Length)], "#6a2cc0", random.Between(.1, .65))}"/>
                """);
        // The frame stays outside the clipped group, since the clip would cut off the outer half
        // of its stroke. Dividing by 110.0 keeps the fraction, 2.27 for a height of 250.
        return At(x, top, $"""
            <clipPath id="lancet{index}"><path d="{shape}"/></clipPath>
            <g clip-path="url(#lancet{index})"><g stroke="#3a1440" stroke-width="1.8">{panes}</g>
            {Halo("White", 0, height * .35, 60, .5, height / 110.0)}</g>
            <path d="{shape}" fill="none" stroke="url(#goldDeep)" stroke-width="7" filter="url(#bevel)"/>
            """);
    }

    /// <summary>
    /// The pink glows stand at the x positions of the four outer lancets in Wall, so the two lists
    /// have to move together. The brass bar comes last to cover the seam at Floor.
    /// </summary>
    private static string Marble() => $"""
        {Paving(500, Floor, 8, 130, 0, (column, row) =>
            $"""fill="{((column + row) % 2 == 0 ? "#a862c0" : "#35105c")}" stroke="#d89a48" stroke-width=".8" """)}
        {Band("polish", Floor, Height, "0 #2a0848 .7", ".3 #7a2090 .25", "1 #1a0438 .55")}
        {Each([78, 278, 490, 690], x => Halo("Pink", x, 800, 60, .5, 2))}
        {Vertical("carpet", "#7a0c34", "#d01e4c", "#8a0c38")}
        <path d="M326 {Floor}H442L524 1030H244Z" fill="url(#carpet)" filter="url(#shadow)"/>
        <path d="M334 {Floor}L262 1030M434 {Floor}L506 1030" stroke="#f2b63a" stroke-width="4"/>
        <rect y="{Floor - 12}" width="{Width}" height="14" fill="url(#brassBar)" opacity=".8"/>
        """;

    private static string Furniture()
    {
        // Drawn around x = 0; the caller moves it to 160 and mirrors it for the right side.
        var column = $"""
            <rect x="-30" width="60" height="50" fill="url(#shaft)"/><rect x="-25" y="60" width="50" height="690" fill="url(#shaft)"/>
            <path d="M-15 90V730M-5 90V730M6 90V730M16 90V730" stroke="#2a0848" stroke-width="2.5" opacity=".35"/>
            <g fill="url(#brassAcross)" stroke="#4a2008" filter="url(#shadow)">
              <path d="M-38 62H38Q26 80 26 112H-26Q-26 80-38 62Z"/><rect x="-42" y="48" width="84" height="15" rx="4"/>
              <rect x="-29" y="110" width="58" height="9" rx="4"/><rect x="-31" y="726" width="62" height="13" rx="6"/>
              <rect x="-38" y="738" width="76" height="26" rx="3"/>
            </g>
            {Place("gem_teal", 80, 0, 86, .36)}
            """;
        // Drawn for the left edge, from x = 0, and mirrored along with the column. It is added
        // after the column and so hangs in front.
        const string Curtain = """
            <path d="M0 0H96Q92 300 26 470Q58 640 50 830Q24 842 0 832Z" fill="url(#velvet)" filter="url(#shadowLarge)"/>
            <path d="M22 0Q22 300 6 470Q14 640 10 832M48 0Q46 300 13 470Q30 640 26 836M74 0Q70 300 20 470"
                  fill="none" stroke="#1c0430" stroke-width="7" opacity=".6" filter="url(#blur2)"/>
            <path d="M96 0Q92 300 26 470Q58 640 50 830" fill="none" stroke="#e8a838" stroke-width="3.5"/>
            <path d="M-4 462Q16 478 32 466" fill="none" stroke="#f7c84a" stroke-width="8" stroke-linecap="round"/>
            """;
        return $"""
            {Horizontal("shaft", "#4a1470", "#e0a0e8", "#a050c0", "#340c58")}
            {Horizontal("velvet", "#2c0640", "#6a1278", "#440a5c", "#8a1c8c")}
            {Vertical("beam", "0 #ffd0f8 .3", "1 #ffd0f8 0")}
            {Mirrored(Middle, At(160, 0, column) + Curtain)}
            <path d="M340 240L90 940H230ZM384 240L310 1000H458ZM428 240L538 940H678Z" fill="url(#beam)" filter="url(#blur8)"/>
            {Pedestal(92, 1050, "gem_red", "Red")}{Pedestal(676, 1050, "gem_blue", "Blue")}
            {Motes(new Random(9), 50, "Pink")}
            """;
    }

    /// <summary>
    /// Stands on the origin: the cushion's top is at -100 and the gem and its glow are centred just
    /// above, so they stay aligned when the pedestal moves.
    /// </summary>
    private static string Pedestal(int x, int y, string gem, string halo) => At(x, y, $"""
        {Halo("Dark", 0, 0, 90, .9, .25)}
        <path d="M-30-76H30L36-12H-36Z" fill="url(#shaft)"/>
        <g fill="url(#brassAcross)" stroke="#4a2008"><rect x="-48" y="-16" width="96" height="18" rx="5"/>
        <rect x="-44" y="-86" width="88" height="13" rx="5"/></g>
        <rect x="-40" y="-100" width="80" height="16" rx="8" fill="url(#ruby)"/>{Halo(halo, 0, -135, 105, .8)}
        {Place(gem, 80, 0, -134, 1.25)}
        """);

    /// <summary>
    /// The hook is where the rod starts, down to 70; a larger value than 0 shortens it to make room
    /// for a chain above. The arms are listed for one side and mirrored about x = 0, and the
    /// control point at .9 of the reach makes them sweep out before they rise, as at 68.4 for the
    /// arm of 76.
    /// </summary>
    private static string Chandelier(int hook = 0) => $"""
        {Halo("Gold", 0, 120, 98, .55)}
        <path d="M0 {hook}V70" stroke="#d89a30" stroke-width="4" stroke-dasharray="7 2"/>
        {Mirrored(0, Each([(76, 122), (42, 132)], arm => $"""
            {Strung(new(0, 66), new(arm.Item1, arm.Item2), 12, 10, _ => """<circle r="1.8" fill="#ffe6fa"/>""")}
            <path d="M0 140Q{arm.Item1 * .9:0.#} 184 {arm.Item1} {arm.Item2}" fill="none" stroke="url(#gold)" stroke-width="4.5"/>
            {At(arm.Item1, arm.Item2, $"""
                <rect x="-3.5" y="-22" width="7" height="22" fill="url(#ivory)"/><path d="M-11-2H11Q0 12-11-2Z" fill="url(#gold)"/>
                {Halo("Gold", 0, -29, 22)}<path d="M0-39Q8-24 0-22Q-8-24 0-39Z" fill="#fffbe0"/>{Place("gem_blue", 80, -2, 42, .22)}
                """)}
            """))}
        <path d="M0 62Q12 68 5 84Q3 104 13 124Q20 150 0 166Q-20 150-13 124Q-3 104-5 84Q-12 68 0 62Z" fill="url(#brassAcross)"/>
        {Place("gem_pink", 80, 0, 182, .4)}
        """;
}
