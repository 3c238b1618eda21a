/*
 * Yields white shapes one by one, each drawn around the origin and then moved by Centred to the
 * middle of a square canvas. A shape has to stay within half the canvas size of the origin, or the
 * edge cuts it off: the rays reach 254 on a canvas of 512. Where data-scale is given, it replaces
 * the default pixels a unit when the picture is rendered.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>White lights and particles that the game tints.</summary>
public static class LightPainter
{
    public static IEnumerable<Picture> Paint()
    {
        yield return Centred("glow", 128, Halo("White", 0, 0, 64), """data-scale="1" """);
        yield return Centred("bulb_glow", 64, Halo("White", 0, 0, 32) + Halo("White", 0, 0, 14));
        yield return Centred("spark", 24, Halo("White", 0, 0, 12) + """<circle r="3.5" fill="#fff" filter="url(#blur1)"/>""");
        yield return Centred("sparkle", 48, Twinkle(0, 0, 23) + At(0, 0, """<use href="#twinkle" fill="#fff"/>""", 1.1, 45));
        yield return Centred("ring", 128, $"""
            {Radial("ring", ".55 #fff 0", ".82 #fff .35", ".9 #fff 1", ".93 #fff .6", "1 #fff 0")}<circle r="64" fill="url(#ring)"/>
            """);
        yield return Centred("rays", 512, $"""
            <radialGradient id="fade" gradientUnits="userSpaceOnUse" cx="0" cy="0" r="254">
              <stop stop-color="#fff"/><stop offset=".45" stop-color="#fff" stop-opacity=".5"/>
              <stop offset="1" stop-color="#fff" stop-opacity="0"/>
            </radialGradient>
            <g fill="url(#fade)" filter="url(#blur2)">
              {Around(12, """<path d="M0 0L-26-254H26Z"/><path d="M0 0L-7-254H7Z" transform="rotate(15)" fill-opacity=".6"/>""")}
            </g>
            {Halo("White", 0, 0, 150, .7)}
            """, """data-scale=".75" """);
        // Ten dots, 36 degrees apart, close the circle. With i from 0 to 9 the radius grows from
        // 2.4 to 5.82 and the opacity from .19 to 1.
        yield return Centred("spinner", 64, Repeat(10, i =>
            At(0, 0, $"""
                <circle cy="-24" r="{2.4 + i * .38:0.##}" fill="url(#gold)" fill-opacity="{.19 + i * .09:0.##}"/>
                """, turn: i * 36)));

        // The fixed seed gives the same SVG text on each run, and so the same key in RasterCache.
        // Offsets up to 19 and radii up to 28 reach 47 at most along either axis, just inside the
        // half size of 48.
        var random = new Random(3);
        yield return Centred("smoke", 96, Repeat(16, _ =>
            Halo("White", random.Between(-19, 19), random.Between(-19, 19), random.Between(16, 28), .5)), """data-scale="1" """);
    }

    private static Picture Centred(string name, double size, string body, string attributes = "") =>
        Picture.Paint("ui", name, size, size, At(size / 2, size / 2, body), attributes);
}
