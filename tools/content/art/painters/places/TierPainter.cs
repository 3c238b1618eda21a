/*
 * Paints the decorations for each tier: hangings for every table in its own cloth and charm, plus
 * one hoard and one ledge that all tables share. The tier number drives everything, either by
 * enlarging stacks and heaps or by switching on parts with tests such as tier >= 2. Tables
 * supplies the colours and charms, Layer fixes the width and resolution of hangings and hoards,
 * and Treasure provides the coins.
 */
using SkiaSharp;
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Scenery;
using static Brindlemoor.Content.Treasure;

namespace Brindlemoor.Content;

/// <summary>What high rollers add to a table: hangings, treasure on the cabinet and a hoard below.</summary>
public static class TierPainter
{
    /// <summary>
    /// The ledge refers to a crown by tier number, so a fourth tier also needs a definition with
    /// the id crown_4.
    /// </summary>
    private const int Tiers = 3;
    private const int Swags = 4;

    /// <summary>
    /// Table becomes part of the picture's name, as in bg_moves_tier1. CharmSize is the divisor
    /// that brings charms to a common size: 30 / 80 and 30 / 64 both make them 30 wide.
    /// </summary>
    private static readonly (string Table, string Cloth, string Charm, double CharmSize)[] Tables =
    [
        ("moves", "#c81c50", "gem_pink", 80),
        ("time", "#12787c", "icon_clock", 64),
        ("lightning", "#6a2cc0", "icon_bolt", 64),
        ("pirate", "#a8142c", "icon_coin", 64),
    ];

    // Only one tier of one table shows at a time, so each picture is a group of its own.
    public static IEnumerable<Picture> Paint() => Enumerable.Range(1, Tiers).SelectMany(tier => Tables
        .Select(table => Layer($"bg_{table.Table}_tier{tier}", 300, Hangings(tier, table.Cloth, table.Charm, table.CharmSize)))
        .Append(Layer($"bg_hoard_tier{tier}", 240, Hoard(tier)))
        .Append(Picture.Paint($"ledge_tier{tier}", $"ledge_tier{tier}", 200, 150, Ledge(tier))));

    private static Picture Layer(string name, int height, string body) => Picture.Paint(name, name, Width, height, body, Resolution);

    private static string Hangings(int tier, string cloth, string charm, double charmSize)
    {
        // All of it stays above the strip of top prizes.
        const int Span = Width / Swags;
        // One swag is 192 wide and is drawn once from 0 to Span, then repeated. Swags must divide
        // Width evenly or the last one would stop short of the edge.
        var (from, to) = (new SKPoint(0, 84), new SKPoint(Span, 84));
        // The beads are 8 apart, from 4 to 188, so their spacing carries on evenly into the next
        // swag. They sag to 122 while the cloth's hem reaches 116, which keeps them in view below
        // it from tier 2 on.
        var beads = Strung(from, to, 38, 24, _ => """<circle r="3.8" fill="url(#gold)" stroke="#6a3408" stroke-width=".6"/>""")
            + (tier == 1 ? At(Span / 2, 104, Halo("Gold", 0, 0, 26, .7) + Place(charm, charmSize, 0, 0, 30 / charmSize)) : "");
        var swag = $"""
            <path d="M0 0H{Span}V84Q{Span / 2} 148 0 84Z" fill="url(#cloth)"/>
            {Repeat(4, i => Rope(new(0, 10 + i * 18), new(Span, 10 + i * 18), 14 + i * 4, Mix(cloth, "#14042c", .55), 5)
                + Rope(new(0, 16 + i * 18), new(Span, 16 + i * 18), 15 + i * 4, Mix(cloth, "#fff", .2), 2))}
            {Rope(from, to, 31, "#f2b63a", 4)}
            {(tier >= 3 ? At(Span / 2, 102, Halo("Gold", 0, 0, 28, .8) + Place(charm, charmSize, 0, 0, 32 / charmSize)) : "")}
            """;
        var banner = $"""
            <path d="M2 0H54V262L28 290 2 262Z" fill="url(#cloth)" stroke="#f2b63a" stroke-width="4" filter="url(#shadow)"/>
            {Place("icon_crown", 64, 28, 240, .6)}
            """;
        string Across(string part) => Repeat(Swags, i => At(i * Span, 0, part));

        // Banners lie at the back, then beads, then cloth. Gems come last to cover the joints;
        // there is one more than there are swags, since both outer edges get one too.
        return $"""
            {Vertical("cloth", Mix(cloth, "#14042c", .6), cloth)}
            {(tier >= 3 ? Mirrored(Middle, banner) : "")}
            {Across(beads)}
            {(tier >= 2 ? $"""<g filter="url(#shadowLarge)">{Across(swag)}</g>""" : "")}
            {Repeat(Swags + 1, i => tier >= 3 ? Place("gem_purple", 80, i * Span, 88, .6) : Place("gem_red", 80, i * Span, 86, .4, 45))}
            """;
    }

    /// <summary>Treasure on the cabinet's bottom left corner. It keeps out of x &gt; 56, y &lt; 92, where the gems are.</summary>
    private static string Ledge(int tier) => $"""
        {Definitions}
        <g filter="url(#outline)">
          {Stack(22, 124, 5 + tier * 3, .85)}{(tier >= 2 ? Stack(44, 130, 2 + tier * 2, .8) : "")}
          {Heap(new Random(tier), 56 + tier * 13, 135, 44 + tier * 13, 22 + tier * 4, .6)}
          <rect x="2" y="137" width="{112 + tier * 26}" height="9" rx="4.5" fill="url(#brassBar)"/>
        </g>
        {Place("gem_red", 80, 86, 122, .38, 18)}
        {(tier >= 2 ? Place("gem_blue", 80, 118, 121, .4, 20) : "")}
        {(tier >= 3 ? Place("gem_teal", 80, 148, 125, .34, 12) : "")}
        {At(44, 114, $"""<use href="#crown_{tier}" x="-120" y="-110"/>""", .36, -10)}
        """;

    private static string Hoard(int tier)
    {
        // Seeding with the tier makes each hoard repeatable. The middle heap of tier 3 draws
        // first, then the left side, then the right, so the two sides differ in detail.
        var random = new Random(tier);
        // Inward is 1 on the left and -1 on the right. It turns offsets and tilts around without
        // mirroring the pieces themselves: the first stack stands at 56 + 96 = 152 or at 712 - 96
        // = 616.
        string Side(int x, int inward, string gem, string prize) => $"""
            {Halo("Gold", x, 210, 110 + tier * 30, .6)}
            {Stack(x + inward * 96, 222, 4 + tier * 4, .85)}{Stack(x + inward * 132, 232, 2 + tier * 3, .85)}
            {Heap(random, x, 244, 100 + tier * 30, 30 + tier * 40, .8)}
            {(tier >= 2 ? Place(gem, 80, x + inward * 62, 206, .55, inward * 18)
                + Place("gem_teal", 80, x + inward * 6, 176, .45, 20) : "")}
            {(tier >= 3 ? Place(prize, 64, x + inward * 16, 84, 1.3, inward * 12)
                + Place("gem_diamond", 80, x + inward * 30, 152, .7, inward * 10) : "")}
            {Repeat(tier * 2, _ => Twinkle(x + inward * random.Between(0, 110), random.Between(150, 225), random.Between(5, 11)))}
            """;

        return Definitions + (tier >= 3 ? Heap(random, Middle, 246, 300, 36, .8) : "")
            + Side(56, 1, "gem_red", "icon_crown") + Side(Width - 56, -1, "gem_blue", "icon_trophy");
    }
}
