/*
 * Paints the store's sacks, pots and piles of coins and luck tokens, and a sale rosette. Paint
 * composes each subject from the helpers here and in Treasure, and Pack hands it to
 * PrizePainter.Prize, which adds the halo, twinkles and coin definitions. Token stacks and heaps
 * are made as coins first, and Tokens then swaps the coin's id and the mound's colour in the
 * finished markup. That ties it to the literal "#lying" and "#b8650c" in Treasure: change either
 * there and tokens turn back, wholly or partly, into coins.
 */
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Treasure;

namespace Brindlemoor.Content;

/// <summary>The store's packs that no prize picture fits, and its sale rosette.</summary>
public static class PackPainter
{
    /// <summary>
    /// The token symbol keeps the size and origin of Treasure's coin, so Stack and Heap can place
    /// either. Its face is the 64-unit icon, shifted by -32 to centre it and flattened to about 42
    /// by 19, close to the 40 by 18 ellipse beneath.
    /// </summary>
    private static readonly string TokenDefinitions = $"""
        {Horizontal("tokenEdge", "#7d8aa8", "#ffffff", "#c4cce0", "#6a7494")}
        {Diagonal("burlap", "#f0c080", "#c07c38", "#7a4218")}
        {Diagonal("velvet", "#b070ff", "#7430d0", "#3a1280")}
        {Diagonal("iron", "#7a80a8", "#34365a", "#14142c")}
        <defs>
          <g id="token">
            <path d="M-20 0V5A20 9 0 0 0 20 5V0Z" fill="url(#tokenEdge)" stroke="#143824" stroke-width=".8"/>
            <path d="M-20 2.5A20 9 0 0 0 20 2.5" fill="none" stroke="#1ca648" stroke-width="4.4" stroke-dasharray="0 3 6 3"/>
            <ellipse rx="20" ry="9" fill="#eef2fa" stroke="#5a6888" stroke-width=".6"/>
            <use href="#icon_token" transform="scale(.66 .3) translate(-32 -32)"/>
          </g>
        </defs>
        """;

    public static IEnumerable<Picture> Paint()
    {
        // The heaps draw on this one sequence in the order they are built, so adding, resizing or
        // reordering one rearranges those after it. A fresh enumeration starts again from the seed
        // and repeats the same heaps.
        var random = new Random(2);
        yield return Pack("coins_sack", "Gold",
            Sack("burlap", Heap(random, 0, -112, 40, 20, .72), "icon_coin") + Stack(46, 166, 5, 1.1) + Stack(196, 168, 3, 1.1));
        yield return Pack("tokens_pair", "Green", Token(92, 104, 1.35, -16) + Token(146, 122, 1.5, 12));
        yield return Pack("tokens_stacks", "Green",
            Tokens(Stack(116, 124, 11, 1.45) + Stack(62, 146, 7, 1.45) + Stack(176, 144, 8, 1.45)) + Token(122, 144, 1.2, 10));
        yield return Pack("tokens_sack", "Green",
            Sack("velvet", Token(-20, -120, .62, -20) + Token(20, -122, .62, 16) + Token(0, -116, .68), "icon_token")
            + Tokens(Stack(46, 166, 5, 1.1) + Stack(196, 168, 7, 1.1)));
        yield return Pack("tokens_pot", "Green",
            Pot(Tokens(Heap(random, 0, -88, 70, 44, .95))) + Tokens(Stack(36, 168, 6, 1.05) + Stack(204, 168, 4, 1.05)));
        yield return Pack("tokens_hoard", "Green",
            Tokens(Stack(42, 140, 12, 1) + Stack(198, 140, 14, 1) + Heap(random, 120, 172, 112, 118, .95))
            + Place("icon_crown", 64, 122, 46, 1.2, 8) + Place("gem_green", 80, 70, 152, .55, -16)
            + Place("gem_green", 80, 172, 152, .55, 16) + Token(120, 142, 1.15));
        yield return Picture.Paint("store", "store_sale", 120, 120, At(60, 58, $"""
            <path d="{Star(14, 52, 42)}" fill="url(#gold)" filter="url(#emblem)"/>
            <circle r="38" fill="url(#ruby)" stroke="#7a1428" stroke-width="1.5"/>
            <g filter="url(#outline)"><text y="9" font-size="26" text-anchor="middle" fill="#fff">SALE</text></g>
            """));
    }

    /// <summary>
    /// Puts the token definitions ahead of every pack's subject, as the sack and pot gradients live
    /// there too.
    /// </summary>
    private static Picture Pack(string name, string halo, string subject) =>
        PrizePainter.Prize(name, halo, TokenDefinitions + subject, "store");

    private static string Token(double x, double y, double scale, double turn = 0) => Place("icon_token", 64, x, y, scale, turn);

    /// <summary>The same stacks and heaps, of luck tokens instead of coins.</summary>
    private static string Tokens(string coins) => coins.Replace("#lying", "#token").Replace("#b8650c", "#14582c");

    /// <summary>
    /// The origin is the middle of the sack's foot, so contents need negative y to reach the mouth
    /// at -116. They are drawn between the dark opening and the cloth, which covers their lower
    /// edge. cloth is a gradient's id, emblem a symbol's.
    /// </summary>
    private static string Sack(string cloth, string contents, string emblem) => At(120, 178, $"""
        <ellipse cy="-116" rx="44" ry="11" fill="#2a1008"/>{contents}
        <path d="M-24-92Q-46-104-46-118Q-30-104-16-108Q0-100 16-108Q30-104 46-118Q46-104 24-92Z"
              fill="url(#{cloth})" filter="url(#bevel)"/>
        <path d="M-24-94Q-72-62-66-22Q-64 2 0 2T66-22Q72-62 24-94Z" fill="url(#{cloth})" filter="url(#bevelLarge)"/>
        {Mirrored(0, """
            <path d="M16-88Q30-76 34-62M24-88Q46-72 52-52" fill="none" stroke="#200810" stroke-opacity=".25" stroke-width="2.5"/>
            """)}
        <rect x="-29" y="-98" width="58" height="10" rx="5" fill="url(#gold)" filter="url(#emblem)"/>
        {Place(emblem, 64, 0, -42, .95)}
        """);

    /// <summary>
    /// Contents go in before the body and rim. A heap with its foot at -88, the rim's top edge,
    /// therefore seems to rise from inside.
    /// </summary>
    private static string Pot(string contents) => At(120, 178, $"""
        {Mirrored(0, """<path d="M28-10L36 4H50L50-20Z" fill="url(#brass)" filter="url(#bevel)"/>""")}
        {contents}
        <path d="M-58-80Q-84-50-64-22Q-48-2 0-2T64-22Q84-50 58-80Z" fill="url(#iron)" filter="url(#bevelLarge)"/>
        <rect x="-70" y="-88" width="140" height="16" rx="8" fill="url(#gold)" filter="url(#emblem)"/>
        {Token(0, -38, .85)}
        """);
}
