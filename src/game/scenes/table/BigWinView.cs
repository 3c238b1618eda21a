/*
 * Builds the three signs for large wins and leaves them, smallest first, in screen.m_bigWinTexts,
 * through which the end-of-round panel watches them and takes them down. Build calls Tier once per
 * sign. Tier returns its sign inactive but adds the sign's afterimage straight to the shared
 * group, which must therefore exist before the first call.
 */
using static Brindlemoor.Game.Celebration;

namespace Brindlemoor.Game;

/// <summary>The three big-win signs, each with more of everything than the last.</summary>
public static class BigWinView
{
    public static Node Build(InGameMenuViewControl screen)
    {
        var signs = Group("BigWins");
        screen.m_bigWinTexts =
        [
            Tier(signs, 0, "BIG WIN", 0.85f,
                Rays(620, Amber.Faded(0.6f), 20),
                CoinFountain(14, 6, 700),
                StarBurst(24, 800)),
            Tier(signs, 1, "HUGE WIN", 1,
                Rays(860, Amber.Faded(0.8f), 26),
                CoinFountain(36, 26, 950, spread: 40),
                Confetti(30),
                Shockwave(1000),
                StarBurst(50, 1100)),
            Tier(signs, 2, "MEGA WIN", 1.15f,
                Rays(1300, Color.Hex(0xff2050, 0.6f), -16),
                Rays(1100, Amber, 30),
                CoinFountain(60, 36, 1100, spread: 50),
                CoinFountain(16, 18, 1500, 68, 12).At(-360, -640),
                CoinFountain(16, 18, 1500, 112, 12).At(360, -640),
                Confetti(70),
                Shockwave(1500),
                Shockwave(1500, 0.35f),
                StarBurst(90, 1500)),
        ];
        return signs.With(screen.m_bigWinTexts);
    }

    private static Node Tier(Node signs, int tier, string title, float scale, params ReadOnlySpan<Node> effects)
    {
        // A function rather than a node, since two plaques are needed: the sign itself and the
        // afterimage's own copy.
        Node Sign() => Plaque($"plaque_win_{tier}", title, 84);
        var sign = Sign().Scaled(scale).Swinging(1 + tier, 0.6f);
        // The afterimage stays outside the sign's group, so that switching the group off doesn't
        // also switch off the image that shrinks away.
        signs.With(Afterimage.Of(sign, Sign()));
        return Group(title, effects)
            .With(sign, Sparkles(560, 300, 8 * (tier + 1)))
            .OverBoard(225)
            .Having(new SoundOnShow($"bigwin_{tier + 1}"))
            .Inactive();
    }
}
