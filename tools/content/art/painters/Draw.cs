using SkiaSharp;

namespace Brindlemoor.Content;

/// <summary>Small pieces of SVG for painters. Angles are in degrees, clockwise from straight up.</summary>
public static class Draw
{
    public static string Repeat(int count, Func<int, string> item) => string.Concat(Enumerable.Range(0, count).Select(item));

    public static string Each<T>(IEnumerable<T> items, Func<T, string> item) => string.Concat(items.Select(item));

    /// <summary>Copies of a shape, turned evenly around the origin.</summary>
    public static string Around(int count, string shape) =>
        Repeat(count, i => $"""<g transform="rotate({360.0 * i / count})">{shape}</g>""");

    /// <summary>A shape and its mirror image in the vertical line at <paramref name="axis"/>.</summary>
    public static string Mirrored(double axis, string shape) => $"""
        {shape}<g transform="matrix(-1 0 0 1 {2 * axis} 0)">{shape}</g>
        """;

    public static string At(double x, double y, string shape, double scale = 1, double turn = 0) =>
        $"""<g transform="translate({x:0.##} {y:0.##}) rotate({turn:0.##}) scale({scale:0.####})">{shape}</g>""";

    /// <summary>Another sprite, of the given size, with its centre at (x, y).</summary>
    public static string Place(string sprite, double size, double x, double y, double scale = 1, double turn = 0) =>
        At(x, y, $"""<use href="#{sprite}" x="{-size / 2}" y="{-size / 2}"/>""", scale, turn);

    public static string Halo(string colour, double x, double y, double radius, double opacity = 1, double squash = 1) =>
        $"""
            <ellipse cx="{x:0.#}" cy="{y:0.#}" rx="{radius:0.#}" ry="{radius * squash:0.#}"
                  fill="url(#halo{colour})" fill-opacity="{opacity:0.##}"/>
            """;

    public static string Twinkle(double x, double y, double radius, string colour = "#fff") =>
        Halo("White", x, y, radius * .8, .7) + At(x, y, $"""<use href="#twinkle" fill="{colour}"/>""", radius / 10);

    /// <summary>A top-to-bottom gradient. A stop is "colour", spread evenly, or "offset colour [opacity]".</summary>
    public static string Vertical(string id, params string[] stops) =>
        $"""<linearGradient id="{id}" x2="0" y2="1">{Stops(stops)}</linearGradient>""";

    public static string Horizontal(string id, params string[] stops) => $"""
        <linearGradient id="{id}">{Stops(stops)}</linearGradient>
        """;

    public static string Diagonal(string id, params string[] stops) =>
        $"""<linearGradient id="{id}" x2="1" y2="1">{Stops(stops)}</linearGradient>""";

    public static string Radial(string id, params string[] stops) => $"""<radialGradient id="{id}">{Stops(stops)}</radialGradient>""";

    public static SKPoint Polar(double radius, double degrees) =>
        new((float)(radius * Math.Sin(double.DegreesToRadians(degrees))), (float)(-radius * Math.Cos(double.DegreesToRadians(degrees))));

    /// <summary>Path data of a closed polygon.</summary>
    public static string Polygon(params IEnumerable<SKPoint> corners) =>
        $"M{string.Join(' ', corners.Select(corner => $"{corner.X:0.##},{corner.Y:0.##}"))}Z";

    /// <summary>Path data of a star around the origin.</summary>
    public static string Star(int points, double outer, double inner) =>
        Polygon(Enumerable.Range(0, 2 * points).Select(i => Polar(i % 2 == 0 ? outer : inner, 180.0 * i / points)));

    public static string Mix(string from, string to, double amount)
    {
        var (a, b) = (SKColor.Parse(from), SKColor.Parse(to));
        byte Channel(byte x, byte y) => (byte)Math.Round(double.Lerp(x, y, Math.Clamp(amount, 0, 1)));
        return $"#{Channel(a.Red, b.Red):x2}{Channel(a.Green, b.Green):x2}{Channel(a.Blue, b.Blue):x2}";
    }

    /// <summary>The colour that lies a fraction of the way along a row of colours.</summary>
    public static string Along(string[] ramp, double fraction)
    {
        var position = Math.Clamp(fraction, 0, 1) * (ramp.Length - 1);
        var index = Math.Min((int)position, ramp.Length - 2);
        return Mix(ramp[index], ramp[index + 1], position - index);
    }

    public static double Between(this Random random, double low, double high) =>
        Math.Round(double.Lerp(low, high, random.NextDouble()), 2);

    private static string Stops(string[] stops) => Repeat(stops.Length, i => stops[i].Split(' ') switch
    {
        [var offset, var colour, var opacity] => $"""<stop offset="{offset}" stop-color="{colour}" stop-opacity="{opacity}"/>""",
        [var offset, var colour] => $"""<stop offset="{offset}" stop-color="{colour}"/>""",
        _ => $"""<stop offset="{i / (stops.Length - 1.0):0.###}" stop-color="{stops[i]}"/>""",
    });
}
