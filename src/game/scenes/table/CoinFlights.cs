namespace Brindlemoor.Game;

/// <summary>The pools of spinning coins and luck tokens that fly to the counters.</summary>
public static class CoinFlights
{
    private const int SpinFrames = 8;

    public static Node Build(MainMenuController lobby) =>
        Group("CoinFlights", Pool("coin", 48).As<HUDCoins>(out var coins), Pool("token", 8).As<HUDCoins>(out var tokens))
            .Do(_ => (lobby.m_hudCoins, lobby.m_hudTokens) = (coins, tokens));

    // A burst leaves one coin a frame, and flights of 0.1 to 0.75 s land them through the second over which the counter
    // counts the amount in, so that it rises as they arrive rather than before or after them.
    private static Node Pool(string currency, int size) => Group(currency).Having(new HUDCoins
    {
        m_prefab = new Template(currency, () => Spinner(currency)),
        m_initialPoolSize = size,
        m_slurpTimeMin = 0.1f,
        m_slurpTimeMax = 0.75f,
        m_circularSlurpRad = 110,
        originalScale = new Vector3(40, 40, 1),
        targetScale = new Vector3(26, 26, 1),
    });

    private static Node Spinner(string currency) => Image($"{currency}_spin_0").Having(new SpriteAnimation
    {
        Frames = [.. Enumerable.Range(0, SpinFrames).Select(frame => $"{currency}_spin_{frame}")],
        FrameRate = 16 + Chance.Cosmetic.Next(10),
    });
}
