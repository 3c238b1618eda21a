/*
 * Draws the board's gems, blurred twins of the reel symbols and the frames of a glint that sweeps
 * across a disc, all as SVG pictures in the board group. Paint builds the whole list: Loose and
 * Mounted wrap a Stone, which draws its own facets, while Rainbow is put together from flat
 * wedges. Spinning and Sweep are then run over the symbol names and the frame numbers. Gems,
 * rainbow and glint are laid out around an origin that At moves to the middle of an 80 unit
 * square.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>The gems, each with a silhouette of its own, and every symbol's look on a spinning reel.</summary>
public static class GemPainter
{
    private const int Size = 80;
    private const int SweepFrames = 8;
    /// <summary>
    /// The space before the closing quotes is required, because a single-line raw string cannot end
    /// in a quote mark.
    /// </summary>
    private const string Sharp = """data-scale="3" """;

    /// <summary>
    /// Ramps run from dark to light. Stone reads index 4 and Rainbow reads 1 to 3, so a ramp needs
    /// five entries in this order.
    /// </summary>
    private static readonly string[] Red = ["#52041a", "#a5081f", "#ee1c2e", "#ff6a5c", "#ffe0d2"];
    private static readonly string[] Blue = ["#0a1a78", "#1244d0", "#1f7dff", "#6cc0ff", "#e6f8ff"];
    private static readonly string[] Yellow = ["#a04e00", "#ec9800", "#ffd012", "#fff06a", "#fffff0"];
    private static readonly string[] Teal = ["#034a56", "#059a9a", "#12dcc0", "#7dffe2", "#f0fffb"];
    private static readonly string[] Pink = ["#7c0c68", "#d02aa4", "#ff62cf", "#ffa8e8", "#fff2fc"];
    private static readonly string[] Purple = ["#2a0666", "#5c14bc", "#9632f5", "#cb86ff", "#f8eaff"];
    private static readonly string[] Green = ["#03401a", "#08862a", "#22c932", "#8cf562", "#f2ffdc"];

    /// <summary>
    /// Spinning pulls these in by id, so a name must match a picture's id. The diamond, map, chest
    /// and crossbones are not painted by this class, and piece_rainbow is absent, so it gets no
    /// blur.
    /// </summary>
    private static readonly string[] Symbols =
    [
        "gem_red", "gem_blue", "gem_yellow", "gem_teal", "gem_pink",
        "gem_diamond", "gem_purple", "gem_green", "gem_map", "gem_chest", "voq_crossbones",
    ];

    /// <summary>
    /// The second argument of Loose balances the outline in the square: gem_yellow reaches from -37
    /// to 25, so an origin at 46 puts it between 9 and 71 of 80.
    /// </summary>
    public static IEnumerable<Picture> Paint() =>
    [
        Loose("gem_red", 39, new Stone(Stone.Symmetric(18, -28, 28, -18, 28, 18, 18, 28), Red, StepCut: true), -15, -14),
        Loose("gem_blue", 45, new Stone(Stone.Symmetric(0, -39, 14, -24, 25, -7, 27, 8, 20, 21, 8, 27), Blue), -8, -13),
        Loose("gem_yellow", 46, new Stone(Stone.Symmetric(4, -37, 21, -12, 33, 15, 29, 22, 0, 25), Yellow), -7, -14),
        Loose("gem_teal", 39, new Stone(Stone.Regular(6, 33), Teal), -15, -9),
        Loose("gem_pink", 38, new Stone(Stone.Symmetric(0, -17, 9, -26, 22, -27, 32, -17, 32, -2, 19, 17, 0, 32), Pink), -13, -14),
        Mounted("gem_purple", "Violet", StarSetting(), new Stone(Stone.Regular(10, 24), Purple), Around(5, Claw(24.5))),
        Mounted("gem_green", "Green", ScrollSetting(), new Stone(Stone.Symmetric(10, -27, 19, -18, 19, 18, 10, 27), Green, StepCut: true),
            Mirrored(0, At(15.5, -23.5, Claw(0)) + At(15.5, 23.5, Claw(0)))),
        Rainbow(),
        .. Symbols.Select(Spinning),
        .. Enumerable.Range(0, SweepFrames).Select(Sweep),
    ];

    private static Picture Loose(string name, double centreY, Stone stone, double glintX, double glintY) =>
        Picture.Paint("board", name, Size, Size, At(40, centreY, $"""
            <g filter="url(#shadow)">{stone.Paint()}</g>{Twinkle(glintX, glintY, 8.5)}
            """), Sharp);

    /// <summary>
    /// Claws come after the stone because they must overlap its edge; the setting comes before it
    /// and shows around it.
    /// </summary>
    private static Picture Mounted(string name, string halo, string setting, Stone stone, string claws) =>
        Picture.Paint("board", name, Size, Size, At(40, 39.5, $"""
            {Halo(halo, 0, 0, 40)}<g filter="url(#outline)">{setting}</g>{stone.Paint()}{claws}{Twinkle(-9, -12, 9)}
            """), Sharp);

    /// <summary>
    /// Sits radius units above the origin, ready for Around to turn into a ring. A radius of 0
    /// leaves it at the origin for At to place.
    /// </summary>
    private static string Claw(double radius) =>
        $"""<circle cy="{-radius}" r="3.2" fill="url(#gold)" stroke="#7a3d08" stroke-width=".6"/>""";

    /// <summary>
    /// The small triangle darkens half of a star point. Its corner at 8.3, -25.7 is the star's
    /// inner corner, radius 27 at 18 degrees, so it must change along with the star.
    /// </summary>
    private static string StarSetting() => $"""
        <path d="{Star(10, 37, 27)}" fill="url(#gold)" stroke="#ffe27a" stroke-linejoin="round" filter="url(#bevel)"/>
        {Around(10, """<path d="M0-37L8.3-25.7H0Z" fill="#a85608" opacity=".5"/>""")}
        <circle r="28" fill="url(#goldReverse)" stroke="#8a4a0a" stroke-width=".6"/>
        """;

    /// <summary>
    /// Just the right half is drawn and then mirrored. The second path runs on to x = -1, so the
    /// halves overlap on the axis and leave no seam.
    /// </summary>
    private static string ScrollSetting() => $"""
        <g fill="url(#gold)" filter="url(#bevel)">
          {Mirrored(0, """
              <path d="M20-22Q36-30 35-16Q34-10 29-8L37 0 29 8Q34 10 35 16Q36 30 20 22Z"/>
              <path d="M0-37Q5-32 13-33L25-21V21L13 33Q5 32 0 37H-1V-37Z"/>
              """)}
        </g>
        {Mirrored(0, """
            <path d="M25-20Q32-23 31-17Q30-13 26-13M25 20Q32 23 31 17Q30 13 26 13" fill="none" stroke="#8a4a0a" stroke-width="1.3"/>
            <circle cx="28" r="3.2" fill="url(#silver)" stroke="#7a3d08" stroke-width=".6"/>
            """)}
        """;

    private static Picture Rainbow()
    {
        // Each ramp colours two neighbouring wedges of 30 degrees, the second a shade darker.
        // Wedge 5 takes ramp 2, Green, with shade 1 outside and shade 2 on the inner kite.
        string[][] wedges = [Red, Yellow, Green, Teal, Blue, Pink];
        return Picture.Paint("board", "piece_rainbow", Size, Size, At(40, 39.5, $"""
            <circle r="34" fill="url(#gold)" filter="url(#emblem)"/>
            {Repeat(12, i => $"""
                <path d="{Polygon(Polar(0, 0), Polar(30, i * 30), Polar(30, i * 30 + 30))}" fill="{wedges[i / 2][2 - i % 2]}"/>
                <path d="{Polygon(Polar(0, 0), Polar(17, i * 30), Polar(26, i * 30 + 15), Polar(17, i * 30 + 30))}"
                      fill="{wedges[i / 2][3 - i % 2]}"/>
                """)}
            {Halo("White", 0, 0, 24)}{Twinkle(0, 0, 15)}
            <path d="M-27-6A27.5 27.5 0 0 1 21-18Q-6-20-27-6Z" fill="url(#gloss)"/>
            """));
    }

    /// <summary>
    /// The symbol is stretched to 76 by 90 and set at 2, 15, which leaves 15 units above and below
    /// for the mostly vertical blur to fade in.
    /// </summary>
    private static Picture Spinning(string symbol) => Picture.Paint("board", $"{symbol}_blur", Size, 120, $"""
        <filter id="motion" filterUnits="userSpaceOnUse" x="0" y="0" width="80" height="120"><feGaussianBlur stdDeviation=".3 7"/>
        </filter>
        <g filter="url(#motion)"><use href="#{symbol}" transform="translate(2 15) scale(.95 1.125)"/></g>
        """, """data-scale="1" """);

    /// <summary>
    /// The band's left edge moves from -43 in frame 0 to 19 in frame 7, so its middle goes from -31
    /// to 31. Dividing by one less than the frame count makes the last frame land on the end, and
    /// needs at least two frames.
    /// </summary>
    private static Picture Sweep(int frame) => Picture.Paint("board", $"glint_sweep_{frame}", Size, Size, At(40, 40, $"""
        {Radial("edge", ".7 #fff", "1 #fff 0")}{Horizontal("band", "0 #fff 0", ".5 #fff .75", "1 #fff 0")}
        <mask id="disc" maskUnits="userSpaceOnUse" x="-40" y="-40" width="80" height="80"><circle r="35" fill="url(#edge)"/></mask>
        <g mask="url(#disc)"><rect x="{-43 + 62.0 * frame / (SweepFrames - 1):0.#}" y="-40" width="24" height="80"
              transform="rotate(35)" fill="url(#band)"/></g>
        """), """data-scale="1" """);
}
