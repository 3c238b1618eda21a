/*
 * Paints the board's light and water effects as SVG, mostly in white with soft, transparent edges.
 * Simple effects are written out in Paint, while the bolts, the reel streaks and the splash get
 * their irregular shapes from random numbers. Every generator has a fixed seed, so a build repeats
 * the same pictures as long as the order of the draws stays the same. The group given to each
 * picture decides which atlas pages it shares.
 */
using SkiaSharp;
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>Beams, blasts, bolts and spray for the board.</summary>
public static class EffectPainter
{
    // These are drawn in turn with the shards and sparks; sharing their page lets a whole cascade be one draw call.
    private const string WithParticles = "ui";

    /// <summary>
    /// Half the default scale, so a quarter of the pixels.
    /// </summary>
    private const string Soft = """data-scale="1" """;

    /// <summary>
    /// The shockwave's ring is brightest at .88 of its radius of 128, about 113, just beyond the
    /// wide ends of the rays at 112. The three bolts differ only by their seeds, 11 to 13.
    /// </summary>
    public static IEnumerable<Picture> Paint() =>
    [
        Picture.Paint(WithParticles, "fx_beam", 256, 64, $"""
            {Halo("White", 128, 32, 128, .8, .25)}<ellipse cx="128" cy="32" rx="124" ry="5" fill="#fff" filter="url(#blur2)"/>
            <path d="M20 20L128 19 236 20 128 21.5ZM20 44L128 42.5 236 44 128 45Z" fill="#fff" opacity=".6"/>
            """, Soft),
        Picture.Paint(WithParticles, "fx_shockwave", 256, 256, At(128, 128, $"""
            {Radial("wave", ".35 #fff 0", ".7 #fff .18", ".84 #fff .6", ".88 #fff 1", ".91 #fff .45", "1 #fff 0")}
            <circle r="128" fill="url(#wave)"/>
            {Around(18, """<path d="M0-62L2.5-112H-2.5Z" fill="#fff" opacity=".35"/>""")}
            """), Soft),
        Picture.Paint(WithParticles, "fx_burst", 128, 128, At(64, 64, $"""
            {Radial("fade", ".2 #fff", "1 #fff .2")}{Halo("White", 0, 0, 60)}
            <path d="{Star(8, 62, 13)}" fill="url(#fade)"/><path d="{Star(8, 40, 12)}" transform="rotate(22.5)" fill="url(#fade)"/>
            """)),
        .. Enumerable.Range(0, 3).Select(i => Picture.Paint("board", $"fx_bolt_{i}", 128, 600, Bolt(11 + i, 64, 8, 592, 34), Soft)),
        ReelSpin(),
        Splash(),
    ];

    /// <summary>A forked lightning bolt that strays up to about <paramref name="reach"/> from its line.</summary>
    public static string Bolt(int seed, float x, float top, float bottom, float reach)
    {
        // Trunk and forks draw from this one generator in turn, so an extra draw anywhere changes
        // all that follows.
        var random = new Random(seed);
        // Splits the line at a displaced middle, again and again, and returns 2 to the power of
        // depth points. The start is left out, so joined halves don't repeat their shared point
        // and callers add it themselves.
        List<SKPoint> Jagged(SKPoint from, SKPoint to, float stray, int depth)
        {
            if (depth == 0)
            {
                return [to];
            }

            // Only x strays; y is halved exactly, so the points keep even steps downwards and the
            // bolt never turns back up.
            var middle = new SKPoint((from.X + to.X) / 2 + (float)random.Between(-stray, stray), (from.Y + to.Y) / 2);
            return [.. Jagged(from, middle, stray * .72f, depth - 1), .. Jagged(middle, to, stray * .72f, depth - 1)];
        }

        // Depth 5 gives 32 points. The forks start at indices 3, 9, 15 and 21, so a depth of 4,
        // with 16 points, would be too few.
        var trunk = Jagged(new SKPoint(x, top), new SKPoint(x, bottom), reach, 5);
        var forks = Repeat(4, i =>
        {
            var start = trunk[3 + i * 6];
            // Forks go right and left in turn, ending 1.3 times the reach from the trunk's line:
            // with 64 and 34 that is 108.2 or 19.8, inside the 128 wide picture.
            var end = new SKPoint(x + reach * (i % 2 == 0 ? 1.3f : -1.3f), start.Y + (bottom - top) / 5);
            // Polygon closes its path; without the Z it stays an open line, and the forks can be
            // joined into one path string.
            return Polygon([start, .. Jagged(start, end, reach / 3, 3)]).TrimEnd('Z');
        });
        var line = Polygon([new SKPoint(x, top), .. trunk]).TrimEnd('Z');
        return $"""
            <g fill="none" stroke-linejoin="round" stroke-linecap="round">
              <path d="{line}" stroke="#5aa8ff" stroke-width="16" filter="url(#blur8)"/>
              <path d="{line}{forks}" stroke="#a8dcff" stroke-width="6" filter="url(#blur2)"/>
              <path d="{forks}" stroke="#fff" stroke-width="1.5"/><path d="{line}" stroke="#fff" stroke-width="4"/>
            </g>
            """;
    }

    private static Picture ReelSpin()
    {
        var random = new Random(5);
        // A squash of 34 turns each halo into an upright streak: a radius of 2 gives one 4 wide
        // and 136 tall.
        return Picture.Paint("board", "reel_spin", 80, 560, $"""
            {Horizontal("edges", "0 #ffd070 .5", ".14 #b070ff .2", ".5 #b070ff .08", ".86 #b070ff .2", "1 #ffd070 .5")}
            <rect width="80" height="560" fill="url(#edges)"/>
            {Repeat(26, _ => Halo("White", random.Between(6, 74), random.Between(90, 470), random.Between(1.5, 3.5), .35, 34))}
            """, Soft);
    }

    private static Picture Splash()
    {
        var random = new Random(8);
        var jets = Repeat(15, i =>
        {
            // As 4 and 15 share no factor, i * 4 % 15 meets each of 0 to 14 once, so the jets fan
            // out evenly but overlap in a mixed order. Outer jets are shorter: at 7 steps from the
            // middle 77 is taken off, which still leaves at least 43.
            var (lean, height) = ((i * 4 % 15 - 7) * 13.5, random.Between(120, 165) - Math.Abs(i * 4 % 15 - 7) * 11);
            return $"""
                <path d="M{lean * .4 - 16:0.#} 0Q{lean * .4:0.#} {-height * .7:0.#} {lean - 7:0.#} {-height:0.#}
                         a8 8 0 1 1 14 3Q{lean * .5 + 6:0.#} {-height * .6:0.#} {lean * .4 + 16:0.#} 0Z" fill="url(#water)"/>
                <circle cx="{lean * 1.18:0.#}" cy="{-height - random.Between(16, 24):0.#}" r="{random.Between(2, 5)}" fill="#e6faff"/>
                """;
        });
        // The jets rise from (128, 196). The highest drop can reach 165 + 24 + 5 = 194 above that,
        // just inside the picture.
        return Picture.Paint("bg_pirate", "fx_splash", 256, 200,
                 At(128, 196, Vertical("water", "0 #fff", ".4 #8fe0ff .9", "1 #2f96f5 0") + jets));
    }
}
