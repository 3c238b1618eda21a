/*
 * Builds SVG markup for the lobby: a night fair as the backdrop, plus the wheel, a strip of
 * foreground and a row of bulbs as separate pictures to lay over it. Sky stays in place while
 * Tents and Square are lifted together by Rise. Tents is drawn twice, into the backdrop and into
 * the strip, and the two must coincide; it takes no random generator and gets the same lift both
 * times. Sky and Square have a seeded generator each, so changing one leaves the other's scatter
 * alone.
 */
using SkiaSharp;
using static Brindlemoor.Content.Draw;
using static Brindlemoor.Content.Scenery;

namespace Brindlemoor.Content;

/// <summary>The lobby: a fair at night.</summary>
public static class FairPainter
{
    private const string Group = "bg_lobby";
    private const int Ground = 730;

    /// <summary>Lifts the lit doorways clear of the caption under the cards.</summary>
    private const int Rise = 52;

    /// <summary>
    /// The strip's content moves up by 384, so scene height 384 becomes the picture's top edge and
    /// the clip, 256 high, fills 0 to 256. The two bulb strings meet at (384, 30), so that point
    /// has to change in both calls.
    /// </summary>
    public static IEnumerable<Picture> Paint() =>
    [
        Backdrop(Group, Sky() + At(0, -Rise, Tents() + Square())),
        Picture.Paint(Group, "bg_lobby_wheel", 400, 400, At(200, 200, Wheel()), Resolution),

        // Only the strip that the wheel passes behind is drawn a second time.
        Picture.Paint(Group, "bg_lobby_front", Width, 640, At(0, -384, $"""
            <clipPath id="strip"><rect x="380" y="384" width="388" height="256"/></clipPath>
            <g clip-path="url(#strip)">
              <path d="M570 370L480 660M578 370L668 660M533 490H615M510 565H638M533 490L638 565M615 490L510 565"
                    stroke="#3a1a6e" stroke-width="9"/>
              <path d="M567 370L477 660M581 370L671 660" stroke="#c070d8" stroke-width="2"/>
              {At(0, -Rise, Tents())}
            </g>
            """), Resolution),
        Picture.Paint(Group, "bg_lobby_bulbs", Width, 200,
            Bulbs(new(-10, 70), new(384, 30), 62, 10, 5.5) + Bulbs(new(384, 30), new(778, 70), 62, 10, 5.5), Resolution),
    ];

    private static string Sky()
    {
        // Stars, fireworks, clouds and lamps draw from this one generator in the order they are
        // written, so adding or moving one changes the look of those after it.
        var random = new Random(2);
        return $"""
            {Band("sky", 0, Height, "0 #0c0838", ".2 #1e1266", ".4 #4a1c8e", ".54 #a0309a", ".64 #ff7a78")}
            {Stars(random, 230, 480)}{Halo("Violet", 384, 250, 420, .35)}
            {Firework(random, 92, 230, 92, "#ff8ad8", "Pink")}{Firework(random, 680, 130, 66, "#8fe0ff", "Blue")}
            {Firework(random, 215, 372, 48, "#ffd970", "Gold")}
            <g opacity=".6">
              {Cloud(random, SKRect.Create(-90, 440, 380, 70), "#6a2496", "#f06ab0", fromBelow: true)}
              {Cloud(random, SKRect.Create(420, 480, 420, 60), "#7c2898", "#ff8aa8", fromBelow: true)}
            </g>
            <path d="M0 590Q120 530 250 585T520 580T768 560V760H0Z" fill="#54208a"/>
            <path d="M0 640Q200 590 380 630T768 615V760H0Z" fill="#34146c"/>
            {Repeat(50, _ => Lamp(random.Between(0, Width), random.Between(615, 690), 1.1))}
            {Halo("Orange", 384, 660, 420, .45, .4)}
            """;
    }

    /// <summary>
    /// Rays alternate long and short: for a radius of 92, even ones are 78.2 to 92 long and odd
    /// ones 41.4 to 64.4. An even count keeps the alternation intact where ray 43 meets ray 0. The
    /// 360.0 keeps the step at about 8.18 degrees instead of cutting the turns to whole degrees.
    /// </summary>
    private static string Firework(Random random, double x, double y, double radius, string colour, string halo) =>
        At(x, y, Halo(halo, 0, 0, radius * 1.3, .4) + Repeat(44, i =>
        {
            var length = radius * (i % 2 == 0 ? random.Between(.85, 1) : random.Between(.45, .7));
            return At(0, 0, $"""
                <path d="M0 {-length * .3:0.#}L1.2 {-length:0.#}H-1.2Z" fill="{colour}" opacity=".75"/>
                <circle cy="{-length - 2:0.#}" r="1.5" fill="#fff"/>
                """, turn: i * 360.0 / 44);
        }) + Halo("White", 0, 0, radius / 5));

    /// <summary>
    /// The braces end on the neighbouring spoke, 22.5 degrees on: 166 * sin and cos give 63.5 and
    /// 153.4, and 112 gives 43 and 103.5. A different spoke count therefore needs new end points as
    /// well as a new cabin turn. The cabin glow reaches 180 + 20 = 200, exactly the edge of the 400
    /// wide picture.
    /// </summary>
    private static string Wheel() => $"""
        {Halo("Pink", 0, 0, 200, .3)}
        <g fill="none" stroke="#8a4cd0">
          {Around(16, """<path d="M0 0V-166M0-112L63.5-153.4M0-166L43-103.5" stroke-width="2.2"/>""")}
          <circle r="166" stroke-width="7"/><circle r="112" stroke-width="4"/><circle r="56" stroke-width="3"/>
          <circle r="166" stroke="#ffb8f0" stroke-width="1.5"/>
        </g>
        {Around(16, Repeat(6, i => Lamp(0, -42 - i * 19, 1.7, i % 2 == 0 ? "Gold" : "Pink")))}{Around(48, Lamp(0, -166, 2.1))}
        {Repeat(16, i => At(0, 0, $"""
            {Halo("Gold", 0, -180, 20, .6)}
            <circle cy="-180" r="13" fill="url(#{new[] { "ruby", "sapphire", "gold", "rose" }[i % 4]})"
                  stroke="#2a1058" stroke-width="1.5"/>
            <circle cy="-180" r="6.5" fill="#fff2c0"/>
            """, turn: i * 22.5))}
        <circle r="27" fill="url(#goldDeep)" stroke="#2a1058" stroke-width="2"/><path d="{Star(8, 23, 10)}" fill="#ffe9a0"/>
        {Lamp(0, 0, 6)}
        """;

    /// <summary>
    /// Defines the gradients that Tent refers to by id, so Tent works only in a picture that also
    /// holds these. The small tents come first and the two outer ones last, because later markup
    /// covers earlier.
    /// </summary>
    private static string Tents() => $"""
        {Horizontal("round", "0 #12042e .7", ".3 #12042e .05", ".55 #12042e .1", "1 #12042e .78")}
        {Vertical("dusk", "0 #2a0c68 .6", "1 #ff9040 .12")}{Vertical("eaves", "0 #12042e .75", ".5 #12042e .15", "1 #12042e .3")}
        {Vertical("door", "#ff9a30", "#ffd870", "#fff6d0")}
        {At(205, Ground - 26, Tent("#7a3ce0", "#e6c8f0"), .66)}{At(570, Ground - 26, Tent("#12a0a8", "#e0e8e0"), .66)}
        {At(384, Ground - 6, Tent("#e0234e", "#ffe9d0"), 1.12)}
        {At(48, Ground + 22, Tent("#2a6ae0", "#f0e4e0"), 1.05)}{At(724, Ground + 22, Tent("#d8309a", "#ffe0d8"), 1.05)}
        """;

    /// <summary>A striped round tent standing on the origin, 240 wide and 250 high.</summary>
    private static string Tent(string stripe, string canvas)
    {
        // An odd count gives both outermost gores the stripe colour, which keeps the tent
        // symmetrical.
        const int Gores = 11;
        // Shading laid over the gores, so its outline must follow theirs: the lower curve passes
        // through -93 in the middle, as Y does, and the control point at 34 is 120 * .283.
        const string Roof = "M0-218Q-34-150-120-104Q0-82 120-104Q34-150 0-218Z";
        // Matches the wall gores in the same way: 120 * .88 is about 106 at the top and 120 * .93
        // about 112 at the foot.
        const string Wall = "M-106-100H106L112 0Q0 14-112 0Z";
        // Spaces the seams by cosine so that gores narrow towards the sides, as on a round roof:
        // the middle one spans -14.9 to 14.9, the first -120 to -109.4. The divisor .971 is cos(pi
        // / 13), which stretches the outer seams to 120, so it has to change with Gores.
        static double X(double gore) => Math.Round(-120 * Math.Cos(Math.PI * (gore + 1) / (Gores + 2)) / .971, 1);
        // Sags the eave from -104 at the sides to -93 in the middle. Fractional gores are valid
        // and give points between seams, which the valance and the lamps use.
        static double Y(double gore) => Math.Round(-104 + 11 * (1 - Math.Pow(X(gore) / 120, 2)), 1);
        string Colour(int gore) => gore % 2 == 0 ? stripe : canvas;

        // Wall, door, roof and valance go from back to front, so the roof hides the top of the
        // wall and the valance hides the roof's edge. The 2 * Gores + 1 lamps sit on each seam and
        // halfway between, from 0 to 11; dividing by 2.0 keeps the halves.
        return $"""
            {Repeat(Gores, i => $"""
                <path d="M{X(i) * .88:0.#}-100H{X(i + 1) * .88:0.#}
                    L{X(i + 1) * .93:0.#} {(Y(i + 1) + 104) * .6:0.#} {X(i) * .93:0.#} {(Y(i) + 104) * .6:0.#}Z"
                    fill="{Colour(i)}"/>
                """)}
            <path d="{Wall}" fill="url(#round)"/><path d="{Wall}" fill="url(#eaves)"/>
            {Halo("Orange", 0, -30, 85, .7)}<path d="M0-84Q-10-34-40 6H40Q10-34 0-84Z" fill="url(#door)"/>
            {Mirrored(0, $"""
                <path d="M0-86Q-10-34-40 6L-46-26Q-20-44 0-86Z" fill="{Mix(stripe, "#12042e", .3)}" stroke="#f2b63a"/>
                """)}
            {Repeat(Gores, i => $"""
                <path d="M0-218Q{X(i) * .283:0.#}-150 {X(i)} {Y(i)}L{X(i + 1)} {Y(i + 1)}Q{X(i + 1) * .283:0.#}-150 0-218Z"
                      fill="{Colour(i)}"/>
                """)}
            <path d="{Roof}" fill="url(#round)"/><path d="{Roof}" fill="url(#dusk)"/>
            {Repeat(Gores, i => $"""
                <path d="M{X(i)} {Y(i)}v8Q{X(i + .5)} {Y(i + .5) + 28} {X(i + 1)} {Y(i + 1) + 8}v-8Z"
                      fill="{Mix(Colour(i), "#5a1040", .25)}" stroke="#e8a030" stroke-width="1.2"/>
                """)}
            <path d="M0-214V-252" stroke="#e8a030" stroke-width="2.5"/>
            <path d="M1-251Q14-254 20-246T40-243Q28-234 18-238T1-235Z" fill="{stripe}"/>
            {Repeat(2 * Gores + 1, i => Lamp(X(i / 2.0), Y(i / 2.0), 1.9))}{Lamp(0, -218, 3.5)}
            """;
    }

    private static string Square()
    {
        var random = new Random(6);
        string[] paper = ["#ff6fb8", "#ffd970", "#6fd0ff", "#c890ff"];
        // Built before the paving, so its random draws come first although it is painted later.
        var confetti = Repeat(90, i =>
        {
            var y = random.Between(770, Height);
            var scrap = $"""<path d="M-4-1.5h8l-2 3h-8z" fill="{paper[i % paper.Length]}" opacity="{random.Between(.25, .7)}"/>""";
            // Scraps grow towards the viewer: the scale is .5 at y = 770 and 1 at y = 920.
            return At(random.Between(0, Width), y, scrap, (y - 620) / 300, random.Between(-25, 25));
        });
        // The clip and the night band run to Height + Rise because the caller lifts this layer by
        // Rise; ending at Height would bare a strip at the bottom.
        return $"""
            <clipPath id="square"><path
                  d="M0 757Q100 762 160 752L158 706Q220 712 259 706L258 724Q384 741 510 724
                      L509 706Q560 712 614 706L607 752Q700 764 768 757V{Height + Rise}H0Z"/>
                          </clipPath>
            <g clip-path="url(#square)">
              {Paving(560, 700, 22, 74, .5, (_, _) =>
                  $"""fill="{Mix("#34186a", "#5a2a86", random.NextDouble())}" stroke="#1c0a44" stroke-width="1.6" stroke-linejoin="round" """)}
              {Band("night", 700, Height + Rise, "0 #c04890 .35", ".35 #1a0844 .2", ".86 #10042e 1")}
              {Halo("Orange", 384, 770, 330, .6, .45)}{Halo("Gold", 384, 750, 90, .75, 1.7)}
              {Mirrored(Middle, Halo("Gold", 46, 770, 70, .6, 1.5) + Halo("Pink", 150, 880, 200, .3, .4))}
            </g>
            {Mirrored(Middle, Bulbs(new(150, 640), new(384, 482), 34, 12, 2.8))}{confetti}
            {Motes(random, 26, "Gold")}
            """;
    }
}
