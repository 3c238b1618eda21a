/*
 * Builds the SVG fragments that backdrops share and wraps a finished scene into a picture. The
 * drawing helpers return strings, which the caller joins from back to front because later
 * fragments paint over earlier ones. TableBackdrop lays a dusk band over its scene and hands it to
 * Backdrop, which puts the billow filter before it and the vignette on top. Random sources belong
 * to the caller and are used up in order, so one extra draw changes whatever is drawn after it.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>What the backdrops have in common: skies, clouds, strings of bulbs and floors in perspective.</summary>
public static class Scenery
{
    public const int Width = 768;
    public const int Height = 1024;
    public const int Middle = Width / 2;

    /// <summary>Backdrops are soft and large, so they trade some sharpness for memory.</summary>
    public const string Resolution = """data-scale="1.5" """;

    /// <summary>Roughens smooth outlines into something like brushed cloud.</summary>
    public const string Billow = """
        <filter id="billow" filterUnits="userSpaceOnUse" x="-60" y="-60" width="888" height="1144">
          <feTurbulence type="fractalNoise" baseFrequency=".03 .04" numOctaves="2" seed="4" result="noise"/>
          <feDisplacementMap in="SourceGraphic" in2="noise" scale="15" xChannelSelector="R" yChannelSelector="G"/>
          <feGaussianBlur stdDeviation="1.3"/>
        </filter>
        """;

    /// <summary>
    /// The compiler fills in source with the path of the calling file, so TableBackdrop has to pass
    /// its own on or this file's path would be used. The ids billow and vignette are taken here,
    /// and subdue in TableBackdrop, so a body must not define them again.
    /// </summary>
    public static Picture Backdrop(string name, string body, [CallerFilePath] string source = "") =>
        Picture.Paint(name, name, Width, Height, $"""
            {Billow}{body}
            <radialGradient id="vignette" r=".75"><stop offset=".6" stop-color="#05010f" stop-opacity="0"/>
            <stop offset="1" stop-color="#05010f" stop-opacity=".6"/></radialGradient>
            <rect width="{Width}" height="{Height}" fill="url(#vignette)"/>
            """, Resolution, source);

    /// <summary>Subdued towards the top, where the pay table has to stand out against it.</summary>
    public static Picture TableBackdrop(string name, string scene, string dusk, double depth, [CallerFilePath] string source = "") =>
        Backdrop(name, scene + Band("subdue", 0, Height, $".2 {dusk} {depth}", $".8 {dusk} {depth / 2}"), source);

    /// <summary>A full-width band filled with a vertical gradient.</summary>
    public static string Band(string id, double top, double bottom, params string[] stops) =>
        $"""{Vertical(id, stops)}<rect y="{top}" width="{Width}" height="{bottom - top}" fill="url(#{id})"/>""";

    /// <summary>
    /// Whole division sets the number of twinkles: 200 stars bring 14, and fewer than 14 stars
    /// bring none.
    /// </summary>
    public static string Stars(Random random, int count, double bottom) =>
        Repeat(count, _ => $"""
            <circle cx="{random.Between(0, Width)}" cy="{random.Between(0, bottom)}" r="{random.Between(.5, 1.4)}"
                  fill="#fff" opacity="{random.Between(.25, .9)}"/>
            """)
        + Repeat(count / 14, _ => Twinkle(random.Between(0, Width), random.Between(0, bottom * .8), random.Between(3, 7)));

    /// <summary>A heap of puffs, lit from above or from below. Needs <see cref="Billow"/>.</summary>
    public static string Cloud(Random random, SKRect area, string body, string lit, bool fromBelow = false)
    {
        // A drawn number in the id lets several clouds share a picture without sharing a gradient.
        var id = $"puff{random.Next()}";
        var count = (int)(area.Width / area.Height * 7);
        var puffs = Repeat(count, i =>
        {
            var across = random.Between(-1, 1);
            // The factor is 1.05 in the middle and .35 at either end. It scales both the radius
            // and the vertical spread, so the heap thins out towards its sides.
            var taper = 1.05 - .7 * across * across;
            var radius = area.Height * random.Between(.2, .42) * taper;
            var (x, y) = (across * area.Width / 2, ((double)i / count - .5) * area.Height * .62 * taper);
            return $"""<ellipse cx="{x:0.#}" cy="{y:0.#}" rx="{radius * 1.5:0.#}" ry="{radius:0.#}" fill="url(#{id})"/>""";
        });
        // The gradient's centre lies low in each puff, so the lit colour shows along the upper
        // edge. Light from below comes from flipping the whole group, not from another gradient.
        return $"""
            <radialGradient id="{id}" cx=".46" cy=".85" r=".88">
              <stop stop-color="{body}" stop-opacity=".3"/><stop offset=".4" stop-color="{body}"/>
              <stop offset=".75" stop-color="{Mix(body, lit, .3)}"/><stop offset="1" stop-color="{Mix(body, lit, .8)}"/>
            </radialGradient>
            <g filter="url(#billow)"><g transform="translate({area.MidX} {area.MidY}) scale(1 {(fromBelow ? -1 : 1)})">{puffs}</g></g>
            """;
    }

    /// <summary>A point on a rope that hangs between two others.</summary>
    public static SKPoint Hanging(SKPoint from, SKPoint to, double sag, double along) =>
        new((float)double.Lerp(from.X, to.X, along), (float)(double.Lerp(from.Y, to.Y, along) + 4 * sag * along * (1 - along)));

    /// <summary>
    /// A quadratic curve comes only halfway to its control point, so the control hangs by 2 * sag.
    /// With a sag of 38 it lies 76 below the midpoint and the rope 38, which is where Hanging puts
    /// the point at .5.
    /// </summary>
    public static string Rope(SKPoint from, SKPoint to, double sag, string colour, double width) =>
        $"""
            <path d="M{from.X} {from.Y}Q{(from.X + to.X) / 2} {(from.Y + to.Y) / 2 + 2 * sag} {to.X} {to.Y}"
                  fill="none" stroke="{colour}" stroke-width="{width}"/>
            """;

    /// <summary>A rope with things strung evenly along it; the thing is drawn around the origin.</summary>
    public static string Strung(SKPoint from, SKPoint to, double sag, int count, Func<int, string> thing) => Repeat(count, i =>
    {
        // The half step keeps things off the ends: four of them sit at .125, .375, .625 and .875.
        var point = Hanging(from, to, sag, (i + .5) / count);
        return At(point.X, point.Y, thing(i));
    });

    public static string Bulbs(SKPoint from, SKPoint to, double sag, int count, double size)
    {
        (string Halo, string Glass)[] colours = [("Gold", "#ffe9a0"), ("Pink", "#ffb8e6"), ("Gold", "#ffe9a0"), ("Blue", "#b8e4ff")];
        return Rope(from, to, sag, "#12082c", size / 3) + Strung(from, to, sag, count, i => At(0, 0, $"""
            {Halo(colours[i % 4].Halo, 0, 1.6, 5, .8)}<rect x="-.45" width=".9" height="1" fill="#3a2418"/>
            <ellipse cy="1.7" rx=".95" ry="1.1" fill="{colours[i % 4].Glass}"/><circle cy="1.7" r=".55" fill="#fff"/>
            """, size));
    }

    /// <summary>A small steady light.</summary>
    public static string Lamp(double x, double y, double radius, string halo = "Gold") =>
        Halo(halo, x, y, radius * 4.5, .85) + $"""<circle cx="{x:0.#}" cy="{y:0.#}" r="{radius}" fill="#fff8dc"/>""";

    /// <summary>Floor slabs from <paramref name="top"/> to the foot of the picture, running towards a vanishing point above.</summary>
    public static string Paving(double vanishing, double top, int rows, double slab, double stagger, Func<int, int, string> style)
    {
        // Interpolating the reciprocal gives true perspective, with rows growing taller towards
        // the viewer. Row 0 lands on top, and row = rows gives 1 and lands on Height. The
        // vanishing height must be less than top, as equal values would divide by zero.
        double Depth(int row) => 1 / double.Lerp((Height - vanishing) / (top - vanishing), 1, (double)row / rows);
        SKPoint Corner(double column, int row) =>
            new((float)(Middle + column * slab * Depth(row)), (float)(vanishing + (Height - vanishing) * Depth(row)));

        return Repeat(rows, row =>
        {
            // Far rows have narrower slabs and need more of them. A slab of 84 at depth .647 gives
            // 7 + 2 = 9 to either side; the extra two cover the rounding down and the stagger.
            var reach = (int)(Middle / slab / Depth(row)) + 2;
            return Repeat(2 * reach, i =>
            {
                var column = i - reach + row % 2 * stagger;
                var corners = Polygon(Corner(column, row), Corner(column + 1, row), Corner(column + 1, row + 1), Corner(column, row + 1));
                // Style receives the column counted from the middle plus 100, so column -1 is 99
                // in any row although reach varies. An even offset keeps odd columns odd.
                return $"""<path d="{corners}" {style(Math.Abs(i - reach + 100), row)}/>""";
            });
        });
    }

    /// <summary>Specks of dust or fireflies.</summary>
    public static string Motes(Random random, int count, string halo) => Repeat(count, _ =>
    {
        var (x, y, size) = (random.Between(0, Width), random.Between(0, Height), random.Between(3, 10));
        return Halo(halo, x, y, size, .6) + Halo("White", x, y, size / 3, .8);
    });
}
