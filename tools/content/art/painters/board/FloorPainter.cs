/*
 * Paints the board's square tiles and the coverings that lie on them, all 80 units wide and high
 * so that they align. Rock, frost and shaded floors have stages 0 to 2, and the lock has 0 and 1;
 * a higher stage looks sturdier through fewer cracks, denser colour or more chains. Each kind
 * builds its own body, and Floor names it and puts it in a group apart from the tiles.
 */
using static Brindlemoor.Content.Draw;

namespace Brindlemoor.Content;

/// <summary>Tiles, and the floors that wear down. Stage 0 of a floor is its weakest.</summary>
public static class FloorPainter
{
    /// <summary>
    /// Indexed by stage, so the weakest comes first with the most cracks. The last is a lone move,
    /// which strokes nothing but keeps the path data valid for an unbroken floor.
    /// </summary>
    private static readonly string[] Cracks =
    [
        "M42 5L36 22 45 33 38 46 44 58 37 75M45 33L60 30 74 38M38 46L22 44 7 54M36 22L22 19M44 58L59 63M60 30L63 16",
        "M46 5L39 20 47 31 42 41M47 31L60 30M7 56L19 50 26 55",
        "M0 0",
    ];

    /// <summary>
    /// The lock is listed by hand because its stages differ in their chains: one diagonal for stage
    /// 0, two crossed for stage 1.
    /// </summary>
    public static IEnumerable<Picture> Paint() =>
    [
        Tile("tile_a", "#2d1866", "#241256", "#100630"),
        Tile("tile_b", "#20104e", "#190b42", "#100630"),
        Tile("tile_pirate_a", "#173a58", "#122e4a", "#061424"),
        Tile("tile_pirate_b", "#102a44", "#0c2139", "#061424"),
        .. Enumerable.Range(0, 3).SelectMany(stage => new[] { Rock(stage), Frost(stage), Shaded(stage) }),
        Lock(0, Chain(45)),
        Lock(1, Chain(45) + Chain(-45)),
    ];

    /// <summary>A horizontal chain centred on the origin.</summary>
    public static string Links(int count) =>
        Repeat(count, i => $"""
            <rect x="{(i - count / 2.0) * 20 + 2}" y="-5" width="16" height="10" rx="5"
                  fill="none" stroke="url(#silver)" stroke-width="3"/>
            """)
        + Repeat(count - 1, i => $"""
            <rect x="{(i - count / 2.0) * 20 + 13.5}" y="-2" width="13" height="4" rx="2"
                  fill="url(#silver)" stroke="#383b5c" stroke-width=".6"/>
            """);

    /// <summary>
    /// The grout covers the whole square, so the corners outside the rounded face are opaque too,
    /// and neighbouring tiles meet without a gap.
    /// </summary>
    private static Picture Tile(string name, string top, string bottom, string grout) => Picture.Paint("board", name, 80, 80, $"""
        {Vertical("face", top, bottom)}{Vertical("edge", "0 #fff .13", ".3 #fff .03", "1 #fff .02")}
        <rect width="80" height="80" fill="{grout}"/>
        <rect x="1" y="1" width="78" height="78" rx="8" fill="url(#face)"/>
        <rect x="1.7" y="1.7" width="76.6" height="76.6" rx="7.3" fill="none" stroke="url(#edge)" stroke-width="1.4"/>
        """);

    /// <summary>
    /// The body is the same at every stage; only the cracks tell them apart.
    /// </summary>
    private static Picture Rock(int stage) => Floor("rock", stage, $"""
        <g filter="url(#outline)">
          <path d="M14 6L52 4 72 12 76 46 70 72 30 75 7 68 4 26Z" fill="url(#steel)" filter="url(#bevelLarge)"/>
          <path d="M14 6L52 4 72 12 60 21 24 18 15 32 4 26Z" fill="#fff" opacity=".25"/>
          <path d="M72 12L76 46 70 72 30 75 7 68 19 58 56 61 64 44 60 21Z" fill="#14122e" opacity=".35"/>
          <path d="M28 30h5M50 48h6M26 50h3" stroke="#383b5c" stroke-width="2.5" stroke-linecap="round" opacity=".6"/>
          {Cracked(stage, "#1c1a38", "#c4cae4")}
        </g>
        """);

    /// <summary>
    /// Ice thickens with the stage: the first stop's opacity goes from .6 through .75 to .9. The
    /// spaces within a stop matter, since Draw splits it there into offset, colour and opacity.
    /// </summary>
    private static Picture Frost(int stage) => Floor("frost", stage, $"""
        {Diagonal("ice", $"0 #f0fdff {.6 + stage * .15}", $".5 #8fdcff {.25 + stage * .17}", $"1 #58aef0 {.5 + stage * .15}")}
        <rect x="2" y="2" width="76" height="76" rx="9" fill="url(#ice)" stroke="#e0f8ff" stroke-width="2"/>
        <path d="M4 72L12 66H66V12L73 4Q78 6 77 14V68Q77 77 68 77H12Z" fill="#2a7ad0" opacity=".35"/>
        <path d="M8 38L38 8H52L8 52ZM8 58L58 8H62L8 62Z" fill="#fff" opacity=".35"/>
        {Cracked(stage, "#fff", "#2a7ad0")}{Twinkle(13, 13, 8)}
        """);

    /// <summary>
    /// Opacity rises from .4 through .67 to .94, and a further stage would pass 1. Each stage also
    /// adds a slanting line to every corner: the first runs from (-34, -24) to (-24, -34) around
    /// the centre, the next from (-34, -18) to (-18, -34).
    /// </summary>
    private static Picture Shaded(int stage) => Floor("shaded", stage, $"""
        <rect x="2" y="2" width="76" height="76" rx="8" fill="url(#goldDeep)" fill-opacity="{.4 + stage * .27}"
              stroke="#f2c455" stroke-width="1.5"/>
        {At(40, 40, Repeat(stage + 1, i => Around(4, $"""
            <path d="M-34 {-24 + i * 6}L{-24 + i * 6}-34" stroke="#ffe9a0" stroke-width="2"/>
            """)))}
        """);

    /// <summary>
    /// The padlock is drawn after the chains to cover their crossing, at half of its 64 units.
    /// </summary>
    private static Picture Lock(int stage, string chains) => Floor("lock", stage, chains + Place("icon_lock", 64, 40, 42, .5));

    /// <summary>
    /// Five links span 96 units, 86.4 when scaled by .9. Turned by 45 degrees they reach about 30.5
    /// from the centre each way, so the chain stays inside the tile.
    /// </summary>
    private static string Chain(double turn) => $"""<g filter="url(#outline)">{At(40, 39, Links(5), .9, turn)}</g>""";

    /// <summary>
    /// The lip is the same crack moved by one unit and drawn first, so it shows along one side and
    /// gives the crack depth. The stage must be an index of Cracks.
    /// </summary>
    private static string Cracked(int stage, string colour, string lip) => $"""
        <g fill="none" stroke-linejoin="round">
          <path d="{Cracks[stage]}" transform="translate(1 1)" stroke="{lip}" stroke-width="1.4"/>
          <path d="{Cracks[stage]}" stroke="{colour}" stroke-width="1.8"/>
        </g>
        """;

    /// <summary>
    /// The stage is part of the name, as in floor_rock_0.
    /// </summary>
    private static Picture Floor(string kind, int stage, string body) => Picture.Paint("floors", $"floor_{kind}_{stage}", 80, 80, body);
}
