/*
 * Paints the treasure, gift, friends and crown pictures of the popups, and supplies the frame that
 * PackPainter and VignettePainter use for theirs. Paint joins fragments into a subject, where
 * later ones cover earlier ones, and passes it to Prize. Prize wraps it in the shared definitions,
 * a halo, an outline and twinkles. Chest, Friend and Crown return markup only and rely on that
 * wrapping or, for FriendsApart, on the same definitions added by hand.
 */
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Treasure;

namespace Brindlemoor.Content;

/// <summary>The popups' pictures of things to be won.</summary>
public static class PrizePainter
{
    public static IEnumerable<Picture> Paint()
    {
        // One sequence feeds the heaps of coins_large, coins_huge and chest_open in turn. Changing
        // the size or scale of one alters how many numbers it takes, and so the look of those
        // after it.
        var random = new Random(1);
        yield return Prize("coins_small", "Gold",
            Stack(98, 140, 7, 1.7) + Stack(62, 160, 2, 1.6) + Place("icon_coin", 64, 150, 134, 1.35, 12));
        yield return Prize("coins_medium", "Gold",
            Stack(116, 128, 11, 1.45) + Stack(66, 144, 7, 1.45) + Stack(172, 144, 8, 1.45) + Stack(92, 166, 3, 1.45)
            + Place("icon_coin", 64, 150, 148, 1.1, 12));
        // The stacks stand behind and the heap is drawn over their feet, with the single coin last
        // so that its face stays whole.
        yield return Prize("coins_large", "Gold",
            Stack(92, 116, 12, 1.15) + Stack(148, 116, 14, 1.15) + Stack(52, 140, 8, 1.15) + Stack(192, 140, 9, 1.15)
            + Heap(random, 120, 168, 106, 66, 1.05) + Place("icon_coin", 64, 120, 148, 1.05, -8));
        yield return Prize("coins_huge", "Gold",
            Stack(42, 140, 12, 1) + Stack(198, 140, 14, 1) + Heap(random, 120, 172, 112, 122, .9)
            + Place("icon_crown", 64, 122, 46, 1.2, 8)
            + Place("gem_red", 80, 76, 148, .55, -18) + Place("gem_blue", 80, 168, 142, .58, 16)
            + Place("gem_diamond", 80, 122, 154, .8));
        yield return Prize("tokens_pile", "Green",
            Place("icon_token", 64, 120, 62, 1.15) + Place("icon_token", 64, 62, 116, 1.3, -20)
            + Place("icon_token", 64, 178, 116, 1.3, 20)
            + Place("icon_token", 64, 120, 128, 1.75));
        yield return Prize("gift_box", "Pink",
            Stack(44, 160, 5, 1.1) + Stack(196, 160, 7, 1.1) + """<use href="#gift" x="40" y="14"/>"""
            + Place("icon_coin", 64, 176, 164, .66, 14));
        // Chest is evaluated first and takes its numbers for the heap inside before the two heaps
        // on the floor take theirs.
        yield return Prize("chest_open", "Gold",
            Chest(random) + Heap(random, 44, 180, 42, 24, .75) + Heap(random, 198, 180, 40, 28, .75));
        // The outer two lean outwards at .95, and the middle friend is drawn after them at 1.12 to
        // stand in front. The sapphire and emerald friends have the same colours and hair in
        // FriendsApart, so change both places to keep them the same people.
        yield return Prize("friends_group", "Blue",
            At(60, 104, Friend("sapphire", "#c88a58", "#2a1820", "M-27-8Q-34-44 0-42Q34-44 27-8Q22-26 8-24Q-14-18-22-26Z"), .95, -7)
            + At(180, 104, Friend("emerald", "#8a5634", "#1c1018",
                "M-26-4Q-44-18-30-36Q-22-56 0-50Q22-56 30-36Q44-18 26-4Q24-24 0-24T-26-4Z"), .95, 7)
            + At(120, 108, Friend("rose", "#ffd0a8", "#c8501c",
                "M-24 26Q-42 20-34-14Q-30-44 0-42T34-14Q42 20 24 26Q32-4 14-24Q-2-8-25-8Q-28 10-24 26Z"), 1.12)
            + At(120, 30, """<use href="#heart" fill="url(#ruby)"/>""", 1.7));
        // This one bypasses Prize, which would add its twinkles.
        yield return FriendsApart();
        for (var tier = 1; tier <= 3; tier++)
        {
            // The scale grows with the tier as well, from .88 through .94 to 1, with the crown's
            // foot kept at (120, 150).
            yield return Prize($"crown_{tier}", "Violet", At(120, 150, Crown(tier), .82 + tier * .06));
        }
    }

    /// <summary>
    /// The subject is markup in the page's own 240 by 200 units, with no shift of origin.
    /// Definitions goes in here, so a subject may use Stack and Heap but must not add those
    /// definitions again, or their ids would be repeated. The twinkles are at fixed spots on top of
    /// the subject. group decides which set the picture joins.
    /// </summary>
    public static Picture Prize(string name, string halo, string subject, string group = "pictures") => Picture.Paint(group, name, 240, 200, $"""
        {Definitions}{Halo(halo, 120, 104, 120, .75, .8)}<g filter="url(#outline)">{subject}</g>
        {Twinkle(40, 58, 11)}{Twinkle(204, 46, 8)}{Twinkle(178, 22, 4.5)}{Twinkle(22, 100, 5)}
        """);

    /// <summary>
    /// Layers run from back to front: lid, lining, glow, heap and gems, then the box. The heap's
    /// foot lies at y 106, behind the gold rim that covers 104 to 118, so the coins seem to fill
    /// the chest. Only the left band is written out; mirroring about x 120 gives the right one. The
    /// rivets are strokes .1 long whose round caps make them dots.
    /// </summary>
    private static string Chest(Random random) => $"""
        <path d="M50 104L38 42Q38 10 72 10H168Q202 10 202 42L190 104Z" fill="url(#gold)" filter="url(#bevelLarge)"/>
        <path d="M58 104L48 44Q48 20 74 20H166Q192 20 192 44L182 104Z" fill="#8a1434" filter="url(#inset)"/>
        <path d="M50 50L82 20M54 84L120 20 186 84M100 84L166 20 190 44M140 84L74 20 50 44M158 20L190 50"
              fill="none" stroke="#4a0420" stroke-width="1.5" opacity=".6"/>
        {Halo("Gold", 120, 72, 74, 1, .72)}{Heap(random, 120, 106, 78, 52, .68)}
        {Place("gem_red", 80, 82, 88, .44, -18)}{Place("gem_teal", 80, 160, 90, .42, 14)}{Place("gem_blue", 80, 122, 68, .46, 8)}
        <path d="M42 108H198L191 178H49Z" fill="url(#wood)"/>
        <path d="M45 132H195M47 153H193" stroke="#3d1a0a" stroke-width="2"/>
        <path d="M70 124h26M146 126h22M76 143h18M150 144h20M84 162h30M134 161h24" stroke="#e09a58" stroke-linecap="round" opacity=".4"/>
        <g fill="url(#gold)">
          {Mirrored(120, """
              <path d="M40 108H62L66 178H47Z" filter="url(#bevel)"/>
              <path d="M53 128h.1M54.5 144h.1M56 160h.1" stroke="#9a4e08" stroke-width="5" stroke-linecap="round"/>
              """)}
          <rect x="35" y="104" width="170" height="14" rx="5" filter="url(#emblem)"/>
          <rect x="43" y="169" width="154" height="12" rx="4" filter="url(#bevel)"/>
          <path d="M102 108H138V134Q138 147 120 154Q102 147 102 134Z" filter="url(#emblem)"/>
        </g>
        <path d="M117.5 130A6 6 0 1 1 122.5 130L124 141H116Z" fill="#431c06"/>{Twinkle(98, 60, 10)}
        """;

    /// <summary>
    /// A sign-in that didn't go through: two of the friends a step apart, the link between them open. It is a failure's
    /// picture, so it keeps still: a dim halo, no twinkles, no heart and no smiles.
    /// </summary>
    private static Picture FriendsApart() => Picture.Paint("pictures", "friends_apart", 240, 200, $"""
        {Definitions}{Halo("Violet", 120, 108, 116, .5, .78)}
        <g filter="url(#outline)">
          {At(54, 106, Friend("sapphire", "#c88a58", "#2a1820", "M-27-8Q-34-44 0-42Q34-44 27-8Q22-26 8-24Q-14-18-22-26Z", Still), .9, -9)}
          {At(186, 106, Friend("emerald", "#8a5634", "#1c1018",
              "M-26-4Q-44-18-30-36Q-22-56 0-50Q22-56 30-36Q44-18 26-4Q24-24 0-24T-26-4Z", Still), .9, 9)}
          <g fill="none" stroke="url(#silver)" stroke-width="7" stroke-linecap="round" filter="url(#emblem)">
            <path d="M113 136L99 140A10 10 0 0 1 94 121L108 117" transform="rotate(-8 104 129)"/>
            <path d="M127 116L141 112A10 10 0 0 1 146 131L132 135" transform="rotate(-8 136 124)"/>
          </g>
        </g>
        <path d="M117 118L112 112M120 132V139M123 118L128 112" stroke="#c8bedc" stroke-width="2" stroke-linecap="round" opacity=".55"/>
        """);

    /// <summary>
    /// Has to stay a constant, since Friend uses it as the default of a parameter.
    /// </summary>
    private const string Smile = """<path d="M-9 8H9Q8 18 0 18T-9 8Z" fill="#7a1428"/><path d="M-8 8H8L7 11.5H-7Z" fill="#fff"/>""";
    private const string Still = """<path d="M-6 13Q0 10 6 13" fill="none" stroke="#7a1428" stroke-width="2.6" stroke-linecap="round"/>""";

    /// <summary>
    /// The origin lies near the middle of the face. Neck, face, hair and features are layered in
    /// that order, so a hair shape must leave the eyes clear only for its own look: eyes and mouth
    /// are drawn over it. shirt is a gradient's id, while skin and hair are plain colours, as the
    /// neck's shade is mixed from skin.
    /// </summary>
    private static string Friend(string shirt, string skin, string hair, string hairShape, string mouth = Smile) => $"""
        <g filter="url(#outline)">
          <path d="M-42 62Q-44 26 0 26T42 62Q0 72-42 62Z" fill="url(#{shirt})" filter="url(#bevelLarge)"/>
          <path d="M-9 18V29Q0 39 9 29V18Z" fill="{Mix(skin, "#6a2810", .25)}"/>
          <ellipse cy="-4" rx="27" ry="28" fill="{skin}" filter="url(#bevel)"/>
          <path d="{hairShape}" fill="{hair}" filter="url(#bevel)"/>
          {Mirrored(0, """
              <ellipse cx="10" cy="-2" rx="3.2" ry="4.2" fill="#2b1033"/><circle cx="10.5" cy="-3.5" r="1.2" fill="#fff"/>
              <ellipse cx="17" cy="7" rx="5" ry="3" fill="#ff5060" opacity=".3"/>
              """)}
          {mouth}
        </g>
        """;

    /// <summary>Stands on the origin. Higher tiers gain a velvet cap, arches and finer stones.</summary>
    private static string Crown(int tier)
    {
        // Tier must be 1 to 3, because the large stone is picked from an array of three by tier -
        // 1.
        var metal = tier == 1 ? "silver" : "gold";
        // Built for any tier but placed only from the second up, in ruby for 2 and amethyst for 3.
        var cap = $"""
            <path d="M-66-30Q-84-104 0-104T66-30Z" fill="url(#{(tier == 2 ? "ruby" : "amethyst")})" filter="url(#bevelLarge)"/>
            """;
        var arches = $"""
            {Mirrored(0, """
                <path d="M62-40Q96-124 0-106" fill="none" stroke="url(#gold)" stroke-width="11" filter="url(#emblem)"/>
                <path d="M62-40Q96-124 0-106" fill="none" stroke="#fff" stroke-width="6" stroke-dasharray="0 10"
                      stroke-linecap="round"/>
                """)}
            {Place("gem_diamond", 80, 0, -121, .62)}
            """;
        // These points sit 2 above the five tips of the metal outline below, such as (0, -94) over
        // (0, -92). Reshape the crown and they must be moved by hand.
        var pearls = Each([(-90, -70), (-48, -80), (0, -94), (48, -80), (90, -70)], tip =>
            $"""
                <circle cx="{tip.Item1}" cy="{tip.Item2}" r="7.5"
                      fill="url(#{(tier == 1 ? "sapphire" : "ivory")})" filter="url(#emblem)"/>
                """);
        // Cap and arches come before the metal, so its spikes stand in front of them. The seven
        // band stones are 20 apart and follow the band's curve: the middle one is at y 16.5 and
        // the end ones at 16.5 - 9 * .7 = 10.2. From the second tier even positions are red,
        // giving four red and three teal, while the first tier has teal throughout.
        return $"""
            {(tier > 1 ? cap : "")}{(tier > 2 ? arches : "")}
            <path d="M-68 4L-90-68Q-70-40-58-42Q-50-52-48-78Q-36-44-22-46Q-8-58 0-92Q8-58 22-46Q36-44 48-78Q50-52 58-42Q70-40 90-68L68 4Z"
                  fill="url(#{metal})" stroke="url(#{metal})" stroke-width="3" stroke-linejoin="round" filter="url(#emblem)"/>
            {pearls}
            <path d="M-72-2Q0 12 72-2Q80 8 70 20Q0 36-70 20Q-80 8-72-2Z"
                  fill="url(#{(tier == 1 ? "silver" : "brassAcross")})" filter="url(#emblem)"/>
            {Repeat(7, i => Place(i % 2 == 0 && tier > 1 ? "gem_red" : "gem_teal", 80, (i - 3) * 20, 16.5 - Math.Pow(i - 3, 2) * .7, .2))}
            {Place(new[] { "gem_blue", "gem_green", "gem_purple" }[tier - 1], 80, 0, -27, .66)}
            {Mirrored(0, Place(tier == 1 ? "gem_pink" : "gem_blue", 80, 47, -22, .36, 10))}
            """;
    }
}
