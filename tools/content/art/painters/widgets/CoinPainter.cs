/*
 * Paints each currency as a still icon and as eight frames of a turn. Both faces are drawn around
 * the origin, so Currency can squeeze them about their centre, and it adds the edge and outline
 * itself. The two faces each define a gradient called field, so they cannot share a picture.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>The two currencies, at rest and turning.</summary>
public static class CoinPainter
{
    /// <summary>
    /// The frames cover half a turn in steps of 22.5 degrees. Both sides look alike, so the first
    /// frame can follow the last.
    /// </summary>
    private const int Frames = 8;
    private const double Radius = 27.5;
    private const double Thickness = 7;

    private static readonly string CoinFace = $"""
        {Diagonal("field", "#f59f14", "#ffd23e", "#ffe77e")}
        <circle r="{Radius}" fill="url(#gold)" filter="url(#bevel)"/>
        {Around(28, """<circle cy="-24.2" r=".9" fill="#b8650c" fill-opacity=".55"/>""")}
        <circle r="21" fill="url(#goldReverse)"/>
        <circle r="19.3" fill="url(#field)" stroke="#b8650c" stroke-width=".8"/>
        <g stroke-linejoin="round">
          <path d="M-11 10L-14-6-6 0 0-11 6 0 14-6 11 10Z" transform="translate(.7 1.3)"
                fill="#a85608" stroke="#a85608" stroke-width="3.4"/>
          <path d="M-11 10L-14-6-6 0 0-11 6 0 14-6 11 10Z" fill="#fff3b0" stroke="#c9740c" stroke-width="2.6" paint-order="stroke"/>
          <path d="M-11 10L-14-6-6 0 0-11 6 0 14-6 11 10Z" fill="url(#gold)" stroke="#fff3b0"/>
          <path d="M-10.5 6H10.5" stroke="#b8650c" stroke-width="1.2"/>
        </g>
        <path d="M-24-7A25 25 0 0 1-5-24.5" fill="none" stroke="#fff" stroke-opacity=".9" stroke-width="2.2" stroke-linecap="round"/>
        """;

    private static readonly string TokenFace = $"""
        {Radial("field", "#1fa34a", "#0b6535", "#053f28")}
        {Vertical("leaf", "#e2ff9a", "#7be83c", "#36bd2c")}
        <circle r="{Radius}" fill="url(#silver)" filter="url(#bevel)"/>
        {Around(8, """<rect x="-3.6" y="-26.6" width="7.2" height="4.8" rx="1" fill="#1fae48"/>""")}
        <circle r="20.7" fill="url(#field)" stroke="#ffd95a" stroke-width="1.6"/>
        <path d="M0 0Q0 11 4 17" fill="none" stroke="#7be83c" stroke-width="2.4" stroke-linecap="round"/>
        <g transform="rotate(45)" filter="url(#shadow)">
          {Around(4, """
              <use href="#heart" transform="translate(0 -8.6) scale(.78 .9)" fill="url(#leaf)" stroke="#0b6535" stroke-width=".7"/>
              """)}
        </g>
        <path d="M-18-4A18.5 18.5 0 0 1 15-11Q-4-12-18-4Z" fill="#fff" fill-opacity=".22"/>
        """;

    public static IEnumerable<Picture> Paint() =>
    [
        .. Currency("coin", CoinFace, "#c9780f", "#5a2a05"),
        .. Currency("token", TokenFace, "#7fae9a", "#0c3326"),
    ];

    private static IEnumerable<Picture> Currency(string name, string face, string edge, string outline)
    {
        // The edge is the same circle set 3 lower, which shows as thickness under the face. The
        // outline is taller by the same 3 and leaves a margin of 1.5 all round.
        yield return Picture.Paint("ui", $"icon_{name}", 64, 64, At(32, 30.5, $"""
            <rect x="-29" y="-29" width="58" height="61" rx="29" fill="{outline}"/>
            <circle cy="3" r="{Radius}" fill="{edge}"/>{face}
            """), """data-scale="3" """);

        for (var frame = 0; frame < Frames; frame++)
        {
            var (sin, cos) = Math.SinCos(Math.PI * frame / Frames);
            // Edge on, in frame 4, the cosine is practically 0 and a face scaled to nothing would
            // vanish. The floor leaves it a half width of 1.65.
            var squeeze = Math.Max(Math.Abs(cos), .06);
            // The face moves off centre by up to half the thickness, left until it is edge on and
            // right afterwards. Frame 2 gives a shift of -2.47 and a half width of 19.45; frame 6
            // gives 2.47 with the same width.
            var (shift, width) = (Thickness / 2 * sin * (cos < 0 ? 1 : -1), Radius * squeeze);
            var side = Math.Abs(shift);
            // The edge is two half ellipses joined by straight lines of twice the shift, spanning
            // the near and the far face. In frame 0 the lines have no length and it is a plain
            // circle.
            yield return Picture.Paint("ui", $"{name}_spin_{frame}", 64, 64, At(32, 32, $"""
                {Vertical("edge", edge, Mix(edge, "#fff", .7), edge, Mix(edge, outline, .5))}
                <path d="M{-side} {-Radius}H{side}A{width} {Radius} 0 0 1 {side} {Radius}
                         H{-side}A{width} {Radius} 0 0 1 {-side} {-Radius}Z"
                      fill="url(#edge)" stroke="{outline}" stroke-width="2"/>
                <g transform="translate({shift:0.##} 0) scale({squeeze:0.###} 1)">{face}</g>
                """));
        }
    }
}
