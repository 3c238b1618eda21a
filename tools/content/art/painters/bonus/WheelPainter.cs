/*
 * Paints the separate parts from which a bonus wheel is put together, along with the stand, hall
 * and curtain around it. The parts fit by shared measures: Wedge and Spoke are as long as
 * FaceRadius, and the ring in Rim begins just inside that radius to cover their ends. Small parts
 * are drawn around an origin that At moves into the picture, while wedges, spokes and backdrops
 * use the picture's own corner. Apart from the curtain's folds, the methods do not call one
 * another and Paint fixes just the order of the list.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>The parts of the two bonus wheels and their stage. The game assembles a wheel, as its sheet decides the slices.</summary>
public static class WheelPainter
{
    private const string Group = "bonus";
    /// <summary>
    /// Length of wedges and spokes. Rim has its own literal radii, from 245 for the inside of its
    /// ring, so a change here has to be carried over there.
    /// </summary>
    private const double FaceRadius = 250;
    private const string Soft = """data-scale="1" """;

    /// <summary>
    /// The number after a wedge's name is how many of that shape fill a wheel, so wedges with
    /// different numbers cannot share one: 12 make slices of 30 degrees and 8 make slices of 45.
    /// </summary>
    public static IEnumerable<Picture> Paint() =>
    [
        Wedge("wedge_red", 12, "#7d0622", "#e01634", "#ff4a50"),
        Wedge("wedge_black", 12, "#05030c", "#1b1730", "#3b3558"),
        Wedge("wedge_0", 8, "#0d1f8a", "#1f6be8", "#55c4ff"),
        Wedge("wedge_1", 8, "#7d0646", "#e0237e", "#ff7cc0"),
        Wedge("wedge_2", 8, "#04522c", "#17a83c", "#8be84e"),
        Wedge("wedge_3", 8, "#350a86", "#8432e6", "#c98bff"),
        Wedge("wedge_top", 8, "#a8330a", "#f58a14", "#ffe14d"),
        Wedge("wedge_light", 8, "#fff0b0", "#d8b868", "#fff6dc"),
        Rim(), Spoke(), Peg(), Hub(), Flapper(), Stand(), Spotlight(), Hall(), Curtain(),
    ];

    /// <summary>A triangle that stands on the wheel's centre. Spokes and the rim hide its edges.</summary>
    private static Picture Wedge(string name, int slices, string inner, string middle, string outer)
    {
        // Half the width at the top, where the slice's flat edge lies FaceRadius from the tip: 67
        // for 12 slices and 104 for 8. Rounding makes the picture a whole number of units wide.
        var half = Math.Round(FaceRadius * Math.Tan(Math.PI / slices));
        // The tip is at the middle of the bottom edge. The top corners lie beyond FaceRadius,
        // about 259 out for 12 slices and 271 for 8, which is still under the rim's ring of 245 to
        // 309.
        var shape = $"M{half} {FaceRadius}L0 0H{2 * half}Z";
        // The gradient is centred on the tip in user space, so its colours follow the distance
        // from the wheel's centre and match from one wedge to the next. The faint white triangle
        // lights the left half alone.
        return Picture.Paint(Group, name, 2 * half, FaceRadius, $"""
            <radialGradient id="paint" gradientUnits="userSpaceOnUse" cx="{half}" cy="{FaceRadius}" r="{FaceRadius}">
              <stop offset=".2" stop-color="{inner}"/><stop offset=".62" stop-color="{middle}"/><stop offset="1" stop-color="{outer}"/>
            </radialGradient>
            <path d="{shape}" fill="url(#paint)"/>
            <path d="M{half} {FaceRadius}L0 0H{half}Z" fill="#fff" fill-opacity=".06"/>
            """, Soft);
    }

    /// <summary>
    /// Strokes are stacked from wide to narrow around radius 277: brown from 245 to 309, enamel
    /// from 255 to 299, then the two brass bands over the joins. The recess gradient stays clear up
    /// to about 232 and then darkens, which reads as the rim's shadow on the face. The middle is
    /// left open for the wedges to show through.
    /// </summary>
    private static Picture Rim() => Picture.Paint(Group, "wheel_rim", 640, 640, At(320, 320, $"""
        {Radial("recess", "0 #0b0218 0", ".92 #0b0218 0", "1 #0b0218 .6")}
        {Radial("drop", "0 #0b0218 0", ".88 #0b0218 0", ".94 #0b0218 .8", "1 #0b0218 0")}
        {Diagonal("enamel", "#b81e4c", "#7a1238", "#45082a")}
        <circle r="320" fill="url(#drop)"/><circle r="252" fill="url(#recess)"/>
        <g fill="none">
          <circle r="277" stroke="#431c06" stroke-width="64"/>
          <circle r="277" stroke="url(#enamel)" stroke-width="44"/>
          <circle r="293" stroke="#20030f" stroke-width="7" opacity=".5"/>
          <circle r="301" stroke="url(#brass)" stroke-width="13" filter="url(#bevel)"/>
          <circle r="253" stroke="url(#brass)" stroke-width="11" filter="url(#bevel)"/>
        </g>
        {Around(24, At(0, -277, """<use href="#twinkle" fill="#f5c04a"/>""", .8))}
        {Twinkle(-212, -214, 17)}{Twinkle(262, 150, 10)}
        """), """data-scale="1.5" """);

    /// <summary>
    /// Runs the full length of a wedge with the brass in the middle 6 of 12 units. The darker strip
    /// below it shows 2 units on each side as a soft edge.
    /// </summary>
    private static Picture Spoke() => Picture.Paint(Group, "wheel_spoke", 12, FaceRadius, $"""
        <rect x="1" width="10" height="{FaceRadius}" fill="#0b0218" fill-opacity=".3"/>
        <rect x="3" width="6" height="{FaceRadius}" fill="url(#brassAcross)"/>
        """);

    private static Picture Peg() => Picture.Paint(Group, "wheel_peg", 28, 28, At(14, 14, $"""
        {Halo("Dark", 0, 0, 14)}{Radial("ball", "#fff", "#ffe27a", "#b86d12")}
        <circle r="8.5" fill="url(#ball)" stroke="#431c06" stroke-width="1.5"/>
        """));

    /// <summary>
    /// Discs shrink from 73 to 66, which leaves a gold ring 7 wide between the star and the violet
    /// middle.
    /// </summary>
    private static Picture Hub() => Picture.Paint(Group, "wheel_hub", 200, 200, At(100, 100, $"""
        {Halo("Dark", 0, 0, 100)}
        <g filter="url(#outline)"><path d="{Star(24, 88, 78)}" fill="url(#gold)" filter="url(#bevel)"/></g>
        <circle r="73" fill="url(#goldReverse)" stroke="#8a4a0a"/><circle r="66" fill="url(#violet)" filter="url(#inset)"/>
        {Halo("Violet", 0, 10, 56)}
        """));

    /// <summary>Hangs from the middle of its picture, so that it turns about its pin.</summary>
    private static Picture Flapper() => Picture.Paint(Group, "wheel_flapper", 72, 180, At(36, 90, $"""
        <g filter="url(#outline)">
          <path d="M0 80Q-6 46-23 12A26 26 0 1 1 23 12Q6 46 0 80Z" fill="url(#ivory)" filter="url(#bevel)"/>
        </g>
        <circle r="18" fill="url(#gold)" stroke="#8a4a0a"/><circle r="13" fill="url(#emerald)" stroke="#0c4a1c"/>{Twinkle(-5, -5, 7)}
        """));

    /// <summary>
    /// The origin is the middle of the top edge, where the neck is cut off flat. Each piece begins
    /// a little above the end of the one before, such as the bar at 120 under a neck that ends at
    /// 124, so no gap opens between them.
    /// </summary>
    private static Picture Stand() => Picture.Paint(Group, "wheel_stand", 440, 190, At(220, 0, $"""
        {Halo("Dark", 0, 160, 220, 1, .14)}
        <g filter="url(#outline)">
          <path d="M-70 0H70Q76 90 160 124H-160Q-76 90-70 0Z" fill="url(#brassAcross)"/>
          <path d="M-50 0H50Q54 80 104 112H-104Q-54 80-50 0Z" fill="#7a1238" filter="url(#inset)"/>
          <rect x="-178" y="120" width="356" height="20" rx="9" fill="url(#brassBar)"/>
          <rect x="-198" y="138" width="396" height="26" rx="10" fill="url(#brassBar)"/>
        </g>
        """), """data-scale="1.5" """);

    /// <summary>Darkens a wheel's face except under the flapper.</summary>
    private static Picture Spotlight() => Picture.Paint(Group, "wheel_spotlight", 512, 512, """
        <radialGradient id="dark" cy=".1" r=".7">
          <stop offset=".2" stop-color="#0b0218" stop-opacity="0"/><stop offset="1" stop-color="#0b0218" stop-opacity=".55"/>
        </radialGradient>
        <circle cx="256" cy="256" r="256" fill="url(#dark)"/>
        """, """data-scale=".25" """);

    private static Picture Hall()
    {
        // A fixed seed gives the same lights on each run. Every light draws x, y and radius in
        // that order, so an extra draw or a swapped argument moves all the lights after it.
        var random = new Random(7);
        // Used in turn by the 48 lights, 12 for each name. These are names that Halo has to know.
        string[] lights = ["Gold", "Pink", "Blue", "Violet"];
        return Picture.Paint(Group, "bonus_hall", 768, 948, $"""
            {Vertical("wall", "#1c0c4e", "#43188c", "#2a0f66", "#12062e")}
            <rect width="768" height="948" fill="url(#wall)"/>{Halo("Pink", 384, 400, 520, .55)}
            {Repeat(48, i => Halo(lights[i % 4], random.Between(0, 768), random.Between(0, 948), random.Between(14, 46), .4))}
            {Halo("Violet", 384, 900, 420, .6, .22)}
            """, """data-scale=".4" """);
    }

    /// <summary>The left one of a pair of tied-back drapes.</summary>
    private static Picture Curtain() => Picture.Paint(Group, "bonus_curtain", 170, 948, $"""
        {Horizontal("fold", "#3c0420", "#a3123e", "#d0284e", "#5a0628")}
        <path d="M0 0H160Q150 380 48 600Q84 760 80 948H0Z" fill="#0b0218" opacity=".6" filter="url(#blur8)"/>
        {Repeat(5, i => Fold(1 - i / 5.0, .8 - i / 5.0))}
        <path d="M150 0Q140 380 38 600Q74 760 70 948" fill="none" stroke="url(#goldDeep)" stroke-width="5"/>
        <g filter="url(#outline)">
          <path d="M-6 584Q22 606 46 596" fill="none" stroke="url(#gold)" stroke-width="12" stroke-linecap="round"/>
          <path d="M42 604L32 660H56L46 604Z" fill="url(#gold)"/><circle cx="44" cy="612" r="8" fill="url(#gold)"/>
        </g>
        """, Soft);

    /// <summary>
    /// One strip of the curtain between two fractions of its width; its right edge at 1 is the line
    /// that the gold trim follows, so both must change together. The left edge goes 2 units further
    /// to lie under the next strip, which is painted later: the first ends at 118 at the top and
    /// the second begins at 120.
    /// </summary>
    private static string Fold(double right, double left) => $"""
        <path fill="url(#fold)" d="M{150 * right:0} 0Q{140 * right:0} 380 {38 * right:0} 600Q{74 * right:0} 760 {70 * right:0} 948
          H{70 * left - 2:0}Q{74 * left - 2:0} 760 {38 * left - 2:0} 600Q{140 * left - 2:0} 380 {150 * left - 2:0} 0Z"/>
        """;
}
