/*
 * Turns an outline and a colour ramp into the SVG of a faceted stone. Paint takes the crown facets
 * from StepFacets or BrilliantFacets, adds the PavilionFacets that fill the table, and has Facet
 * draw them all over a solid silhouette before the gloss goes on top. A facet is a polygon with a
 * light value, which comes from Facing and picks its colours along the ramp. Inner corners are
 * girdle corners scaled towards the origin, so the outline has to surround the origin.
 */
using SkiaSharp;
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>A cut stone around the origin, seen from above and lit from the upper left.</summary>
/// <param name="Girdle">The outline, clockwise.</param>
/// <param name="Ramp">The stone's colours from deepest shade to brightest light.</param>
public sealed record Stone(SKPoint[] Girdle, string[] Ramp, bool StepCut = false)
{
    private const float TableSize = .54f;
    private const double LightDirection = -35;

    public static SKPoint[] Regular(int corners, double radius, double turn = 0) =>
        [.. Enumerable.Range(0, corners).Select(i => Polar(radius, turn + 360.0 * i / corners))];

    /// <summary>An outline from the x, y pairs of its right half, top to bottom.</summary>
    public static SKPoint[] Symmetric(params float[] half)
    {
        // Numbers are taken in pairs, so an odd count fails on the last, incomplete pair.
        SKPoint[] right = [.. half.Chunk(2).Select(pair => new SKPoint(pair[0], pair[1]))];
        // The left half is added in reverse to keep the outline clockwise. Points on the axis are
        // not mirrored, as they would appear twice: gem_yellow's five points, one at x = 0, give
        // nine corners.
        return [.. right, .. right.Where(point => point.X != 0).Reverse().Select(point => new SKPoint(-point.X, point.Y))];
    }

    /// <summary>
    /// Needs a ramp of at least five colours. The ids written here are fixed, so two stones in one
    /// picture would define them twice. Facets are numbered after joining crown and pavilion, which
    /// keeps their gradient ids apart.
    /// </summary>
    public string Paint()
    {
        var outline = Polygon(Girdle);
        var table = Polygon(Girdle.Select(corner => Scaled(corner, TableSize)));
        var facets = StepCut ? StepFacets() : BrilliantFacets();
        return $"""
            {Diagonal("rim", "0 #fff .95", $".45 {Ramp[3]} .7", $"1 {Ramp[3]} .55")}
            {Diagonal("sheen", "0 #fff .7", ".46 #fff .16", ".47 #fff 0", "1 #fff 0")}
            {Radial("fire", $"0 {Ramp[4]} .6", $".5 {Ramp[3]} .35", $"1 {Ramp[3]} 0")}
            <clipPath id="stone"><path d="{outline}"/></clipPath>
            <path d="{outline}" fill="{Ramp[1]}" stroke="{Mix(Ramp[0], "#10041e", .55)}" stroke-width="4" stroke-linejoin="round"/>
            {Each(facets.Concat(PavilionFacets()).Index(), facet => Facet(facet.Index, facet.Item.Corners, facet.Item.Light))}
            <g clip-path="url(#stone)"><ellipse cx="7" cy="12" rx="17" ry="13" fill="url(#fire)"/></g>
            <path d="{table}" fill="url(#sheen)" stroke="url(#rim)" stroke-width=".9" stroke-linejoin="round"/>
            <path d="{outline}" transform="scale(.985)" fill="none" stroke="url(#rim)" stroke-width="1.1" stroke-linejoin="round"/>
            """;
    }

    /// <summary>
    /// The gradient spans .09 of the ramp to either side of the light value and the edge line is
    /// lighter still. Along can therefore be handed values a little below 0 and up to 1.2.
    /// </summary>
    private string Facet(int index, SKPoint[] corners, double light) => $"""
        {Diagonal($"facet{index}", Along(Ramp, light + .09), Along(Ramp, light - .09))}
        <path d="{Polygon(corners)}" fill="url(#facet{index})"
              stroke="{Along(Ramp, light + .16)}" stroke-width=".35" stroke-linejoin="round"/>
        """;

    private IEnumerable<(SKPoint[] Corners, double Light)> BrilliantFacets()
    {
        // A point at .82 of the way to the middle of an edge, as .41 times the sum of two corners
        // is .82 times their mean. It lies between the table and the girdle.
        SKPoint Star(int i) => Scaled(Corner(i) + Corner(i + 1), .41f);
        for (var i = 0; i < Girdle.Length; i++)
        {
            var table = Corner(i, TableSize);
            // A kite belongs to a corner, not an edge, so it takes its direction from the line
            // between the two neighbouring corners.
            yield return ([table, Star(i - 1), Corner(i), Star(i)], .5 + .4 * Facing(i - 1, i + 1));
            yield return ([Corner(i), Star(i), Corner(i + 1)], .3 + .3 * Facing(i, i + 1));
            yield return ([table, Star(i), Corner(i + 1, TableSize)], .68 + .36 * Facing(i, i + 1));
        }
    }

    private IEnumerable<(SKPoint[] Corners, double Light)> StepFacets()
    {
        // Splits the crown into two rows, from 1 to .78 and from .78 to the table's .54. The inner
        // row is the lighter one.
        const float Step = .78f;
        for (var i = 0; i < Girdle.Length; i++)
        {
            var facing = Facing(i, i + 1);
            yield return ([Corner(i), Corner(i + 1), Corner(i + 1, Step), Corner(i, Step)], .4 + .4 * facing);
            yield return ([Corner(i, Step), Corner(i + 1, Step), Corner(i + 1, TableSize), Corner(i, TableSize)], .58 + .42 * facing);
        }
    }

    /// <summary>The underside, seen through the table: it catches the light on the far side.</summary>
    private IEnumerable<(SKPoint[] Corners, double Light)> PavilionFacets() => Enumerable.Range(0, Girdle.Length).Select(i =>
        (new[] { SKPoint.Empty, Corner(i, TableSize), Corner(i + 1, TableSize) },
         .48 - .13 * Facing(i, i + 1) + (i % 2 == 0 ? .08 : -.08)));

    /// <summary>From 1 where the edge between two corners faces the light, to -1 where it faces away.</summary>
    private double Facing(int from, int to)
    {
        // The cross product relies on a clockwise outline; the other way round would swap light
        // and shade. A top edge runs along (1, 0) and gives -light.Y, about .82. Neighbouring
        // corners must differ, as an edge without length has no direction.
        var (edge, light) = (SKPoint.Normalize(Corner(to) - Corner(from)), Polar(1, LightDirection));
        return edge.Y * light.X - edge.X * light.Y;
    }

    /// <summary>
    /// Wraps around the outline, so -1 is the last corner and Length is the first again. Callers
    /// step at most one past either end.
    /// </summary>
    private SKPoint Corner(int index, float scale = 1) => Scaled(Girdle[(index + Girdle.Length) % Girdle.Length], scale);

    private static SKPoint Scaled(SKPoint point, float scale) => new(point.X * scale, point.Y * scale);
}
