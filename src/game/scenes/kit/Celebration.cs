/*
 * Makes decorative nodes for big moments: rays, veils, coins, confetti, star bursts, shockwaves
 * and signs. The methods keep no state; a call builds a new node, and the caller places it in its
 * own tree. The particle effects are plain settings on a Particles component, which a caller may
 * still change afterwards. Headings here are anticlockwise from the right, so 90 is straight up
 * and 270 straight down, unlike the wheel angles of WheelParts.
 */
namespace Brindlemoor.Game;

/// <summary>The light, shade and fireworks that big occasions are dressed with.</summary>
public static class Celebration
{
    // Far enough to reach every edge of the narrowest picture from anywhere on the board.
    private const float Everywhere = 2400;

    /// <summary>Reads as gold once it is added to a violet picture.</summary>
    public static readonly Color Amber = Color.Hex(0xffa412);

    /// <summary>
    /// Names coin_spin_0 to coin_spin_7, in the order in which they play.
    /// </summary>
    private static readonly string[] CoinFrames = [.. Enumerable.Range(0, 8).Select(frame => $"coin_spin_{frame}")];
    private static readonly Color[] Festive = [Theme.Gold, Theme.Rose, Theme.Sky, Theme.Mint, Color.Hex(0xff70d0), Color.Hex(0xb457ff)];

    public static Node Rays(float size, Color color, float degreesASecond) =>
        Image("rays", size, size).Tinted(color).Glowing().Spinning(degreesASecond);

    /// <summary>
    /// One square centred on its node, so it covers the picture only while that node stays near the
    /// board.
    /// </summary>
    public static Node Veil(float darkness) => Image("white", Everywhere, Everywhere).Tinted(Theme.Ink.Faded(darkness));

    /// <summary>Darkens everything but a window of that size round the node's origin.</summary>
    public static Node VeilAround(float width, float height, float darkness)
    {
        // Width and height come last, and the position is that of the strip's centre.
        Node Side(float x, float y, float across, float up) => Image("white", across, up).Tinted(Theme.Ink.Faded(darkness)).At(x, y);
        // Half the strip plus half the window puts a strip's inner edge right on the window's
        // edge. For a window 600 wide, x is 1500, and a strip of 2400 then starts at 300. The left
        // and right strips are only as tall as the window, so they don't overlap the upper and
        // lower ones, which would darken those places twice.
        var (x, y) = ((Everywhere + width) / 2, (Everywhere + height) / 2);
        return Group("Veil", Side(0, y, Everywhere, Everywhere), Side(0, -y, Everywhere, Everywhere),
            Side(x, 0, Everywhere, height), Side(-x, 0, Everywhere, height));
    }

    /// <summary>
    /// The spread applies to both sides of the heading, so the defaults throw coins between 60 and
    /// 120 degrees, at speeds from 396 to 720.
    /// </summary>
    public static Node CoinFountain(int burst = 20, float rate = 14, float speed = 720, float heading = 90, float spread = 30) =>
        Group("CoinFountain").Having(new Particles(CoinFrames)
        {
            Burst = burst,
            Rate = rate,
            FrameRate = 16,
            Heading = (heading - spread, heading + spread),
            Speed = (speed * 0.55f, speed),
            Gravity = new Vector2(0, -1100),
            Life = (1.7f, 2.3f),
            Size = (36, 68),
            Spin = (-140, 140),
            Fade = (0.03f, 0.15f),
            RealTime = true,
        });

    /// <summary>
    /// Starts 700 above the origin and falls within 20 degrees of straight down. The opening burst
    /// is the rate with its fraction cut off, so a rate below 1 begins with none.
    /// </summary>
    public static Node Confetti(float rate = 24) => Group("Confetti").At(0, 700).Having(new Particles("confetti")
    {
        Burst = (int)rate,
        Rate = rate,
        Area = new Vector2(780, 80),
        Heading = (250, 290),
        Speed = (280, 520),
        Life = (2.6f, 3.6f),
        Size = (14, 26),
        Spin = (-420, 420),
        Palette = Festive,
        RealTime = true,
    });

    /// <summary>
    /// Only a burst is set, with no rate. The slowest sparks have 30% of the given speed: 600
    /// yields 180 to 600.
    /// </summary>
    public static Node StarBurst(int count, float speed) => Group("StarBurst").Having(new Particles("sparkle", "spark")
    {
        Burst = count,
        Speed = (speed * 0.3f, speed),
        Drag = 2.2f,
        Life = (0.6f, 1.3f),
        Size = (22, 54),
        Spin = (-200, 200),
        EndScale = 0.3f,
        Palette = [Theme.Gold, Theme.Cream],
        Additive = true,
    });

    /// <summary>A ring of light that races outward each time it is shown.</summary>
    public static Node Shockwave(float size, float delay = 0) =>
        Image("fx_shockwave", size, size).Tinted(Theme.Gold).Glowing()
            .Having(new ScaleTweener { From = Vector3.Zero, Delay = delay, Duration = 0.7f, Ease = Ease.OutCubic, ReplayOnShow = true })
            .Having(new AlphaTweener { From = 1, To = 0, Delay = delay, Duration = 0.7f, ReplayOnShow = true });

    /// <summary>A lettered marquee sign.</summary>
    public static Node Plaque(string sprite, string title, float size) =>
        Image(sprite).With(Heading(title, size, 390).At(0, -10).Pulsing(0.06f, 0.35f));
}
