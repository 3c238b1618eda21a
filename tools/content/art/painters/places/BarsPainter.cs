using SkiaSharp;
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Scenery;

namespace Brindlemoor.Content;

/// <summary>
/// What hangs in the bars beside the picture for the places that have no table: the fair of the lobby and the curtained
/// hall of the bonus games; and the storm's cloud, which covers the wallpaper whole.
/// </summary>
public static class BarsPainter
{
    private const int BarWidth = 440;

    public static IEnumerable<Picture> Paint() =>
    [
        Picture.Paint("bars_fair", "bars_fair", BarWidth, 620, Fair()),
        Picture.Paint("bars_stage", "bars_stage", BarWidth, 560, Stage()),
        Picture.Paint("bg_lightning", "bars_cloud", 560, 600, Billow + Storm(), """data-scale="1.5" """),
    ];

    /// <summary>Swags of bulbs and pennants, and a star lantern on a long rope, as they hang over the fair's square.</summary>
    private static string Fair()
    {
        string[] flags = ["url(#ruby)", "url(#gold)", "url(#sapphire)", "url(#rose)"];
        string Pennants(SKPoint from, SKPoint to, double sag, int count) =>
            Rope(from, to, sag, "#2a1650", 2.5) + Strung(from, to, sag, count, i => $"""
                <path d="M-13 0H13L0 30Z" fill="{flags[i % flags.Length]}" stroke="#3a1408" stroke-width="1.5"
                      filter="url(#shadow)"/><path d="M-9 2H9L0 11Z" fill="#fff" opacity=".25"/>
                """);

        return $"""
            {Halo("Violet", 220, 420, 215, .5)}
            {Pennants(new(-6, 12), new(446, 12), 46, 9)}
            {Bulbs(new(-6, 70), new(220, 70), 58, 7, 5.5)}{Bulbs(new(220, 70), new(446, 70), 58, 7, 5.5)}
            {Bulbs(new(-6, 170), new(446, 170), 96, 12, 5)}
            <path d="M220 0V352" stroke="#d89a30" stroke-width="4" stroke-dasharray="7 2"/>
            {At(220, 440, StarLantern())}
            """;
    }

    private static string StarLantern() => $"""
        {Halo("Gold", 0, 0, 150, .7)}{Halo("Pink", 0, 0, 95, .55)}
        <path d="{Star(5, 92, 44)}" fill="url(#goldDeep)" stroke="#4a2008" stroke-width="4" filter="url(#shadow)"/>
        <path d="{Star(5, 74, 35)}" fill="url(#ruby)" stroke="#f7c84a" stroke-width="3"/>
        {Repeat(5, i => At(0, 0, Lamp(0, -66, 4.2), turn: i * 72))}{Repeat(5, i => At(0, 0, Lamp(0, -36, 3, "Pink"), turn: 36 + i * 72))}
        <circle r="22" fill="url(#gold)" stroke="#4a2008" stroke-width="3"/>{Lamp(0, 0, 9)}
        <circle cy="-92" r="9" fill="url(#gold)" stroke="#4a2008" stroke-width="2"/>
        """;

    /// <summary>A velvet valance in two swags with a gold fringe, and tassels where the swags meet.</summary>
    private static string Stage()
    {
        static string Swag(double from, double to) => $"""
            <path d="M{from} 0H{to}V60Q{(from + to) / 2} 210 {from} 60Z" fill="url(#fold)"/>
            <path d="M{from + 14} 30Q{(from + to) / 2} 150 {to - 14} 30" fill="none" stroke="#2c0418" stroke-width="8" opacity=".5"
                  filter="url(#blur2)"/>
            <path d="M{from} 60Q{(from + to) / 2} 210 {to} 60" fill="none" stroke="url(#goldDeep)" stroke-width="9"/>
            <path d="M{from} 66Q{(from + to) / 2} 222 {to} 66" fill="none" stroke="#f7c84a" stroke-width="7"
                  stroke-dasharray="2.5 3.5"/>
            """;

        static string Tassel(double x) => At(x, 52, $"""
            <path d="M0 0V70" stroke="url(#gold)" stroke-width="5"/>
            <g filter="url(#outline)"><circle cy="76" r="12" fill="url(#gold)"/>
            <path d="M-10 84H10L16 150H-16Z" fill="url(#goldDeep)"/></g>
            <path d="M-10 96V146M-4 96V150M4 96V150M10 96V146" stroke="#8a5010" stroke-width="2"/>
            """);

        return $"""
            {Horizontal("fold", "#3c0420", "#a3123e", "#d0284e", "#5a0628")}
            {Halo("Pink", 220, 380, 200, .45)}
            <path d="M0 0H{BarWidth}V50H0Z" fill="#0b0218" opacity=".6" filter="url(#blur8)"/>
            <path d="M220 26V340" stroke="#d89a30" stroke-width="4" stroke-dasharray="7 2"/>
            {Swag(0, 220)}{Swag(220, BarWidth)}
            <rect width="{BarWidth}" height="26" fill="url(#brassBar)"/>
            {Tassel(0)}{Tassel(220)}{Tassel(BarWidth)}
            {At(220, 400, """
                <path d="M0-64L18-18 64 0 18 18 0 64-18 18-64 0-18-18Z" fill="url(#gold)" filter="url(#outline)"/>
                <circle cy="-64" r="7" fill="url(#gold)" stroke="#4a2008" stroke-width="2"/>
                """)}
            {Lamp(220, 400, 10)}
            """;
    }

    /// <summary>
    /// The storm's cloud, for the bars. Its puffs are soft in their hearts, so a solid bank behind them keeps the wallpaper
    /// from showing through; the bank's top lies above the window.
    /// </summary>
    private static string Storm()
    {
        var random = new Random(12);
        return $"""
            {Vertical("bank", "0 #0a1422", ".7 #142a3c")}
            <path d="M20-40H540V150Q420 210 280 190Q140 210 20 150Z" fill="url(#bank)" filter="url(#billow)"/>
            {Cloud(random, SKRect.Create(10, 40, 540, 150), "#101c2c", "#4a8a92", fromBelow: true)}
            {Cloud(random, SKRect.Create(60, 140, 440, 110), "#142838", "#6ab0c0", fromBelow: true)}
            {Repeat(70, _ => At(random.Between(60, 500), random.Between(250, 540),
                $"""<path d="M0 0L.8 {random.Between(22, 54):0}h-1.6z" fill="#c8f0f8" opacity="{random.Between(.15, .4):0.##}"/>""",
                turn: 16))}
            """;
    }
}
