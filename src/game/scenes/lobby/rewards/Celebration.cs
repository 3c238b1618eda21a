/*
 * Supplies effects that popups add to themselves: a dark veil behind their content, falling
 * confetti and a fountain of coins. Each call makes a new node, so popups share none of them.
 */
namespace Brindlemoor.Game;

/// <summary>What fills the air on a big occasion.</summary>
public static class Celebration
{
    /// <summary>Dims a frameless popup's surroundings further, short of the counters that its coins fly to.</summary>
    public static Node Veiled(this Node popup)
    {
        var veil = Image("white").Tinted(Color.Hex(0x190a3c).Faded(0.8f)).Stretched(0, 38).Anchored(0, 0, 0, -38).FadingIn(0.4f);
        // The veil is added after the popup's own content, so it needs the order of -1 to lie
        // behind it.
        return popup.With(veil.Ordered(-1));
    }

    /// <summary>
    /// The headings spread 15 degrees to either side of straight down, from a strip 680 wide high
    /// above the centre.
    /// </summary>
    public static Node Confetti() => new Node("Confetti").At(0, 560).Having(new Particles("confetti")
    {
        Burst = 40,
        Rate = 22,
        Area = new Vector2(680, 40),
        Heading = (255, 285),
        Speed = (140, 320),
        Spin = (-300, 300),
        Size = (12, 22),
        Life = (3, 4.5f),
        Fade = (0.06f, 0.3f),
        Palette = [Theme.Gold, Theme.Rose, Theme.Mint, Theme.Sky, Theme.Cream],
        RealTime = true,
    });

    /// <summary>
    /// Coins leave within 40 degrees of straight up. The fastest, thrown straight up, turns after
    /// 620 / 900 ≈ 0.7 seconds, about 214 up, and falls for the rest of its life.
    /// </summary>
    public static Node CoinFountain() =>
        new Node("Coins").Having(new Particles([.. Enumerable.Range(0, 8).Select(frame => "coin_spin_" + frame.ToStringInvariant())])
        {
            Burst = 20,
            Rate = 14,
            FrameRate = 14,
            Heading = (50, 130),
            Speed = (380, 620),
            Gravity = new Vector2(0, -900),
            Size = (34, 54),
            Life = (1.4f, 1.8f),
            RealTime = true,
        });
}
