namespace Brindlemoor.Game;

/// <summary>The pools of spinning coins and luck tokens that fly to the counters.</summary>
public static class CoinFlights
{
    private const int SpinFrames = 8;
    private const int SlowestSpin = 16;
    private const int SpinRates = 10;

    /// <summary>The flights from the lobby's panels, drawn above them: the coins leave the popup that pays them.</summary>
    public static Node Build(MainMenuController lobby) =>
        Group("CoinFlights", Pool("coin", 48).As<HUDCoins>(out var coins), Pool("token", 8).As<HUDCoins>(out var tokens))
            .Do(_ => (lobby.m_hudCoins, lobby.m_hudTokens) = (coins, tokens));

    /// <summary>
    /// The flights from the table: a match's coins and the round's win. They are drawn beneath the lobby's popups, so that a
    /// popup that opens while they are still in the air, such as the luck offer as the last move's coins fly, hides them as
    /// it hides the board; above the top bar still, whose counter they land in.
    /// </summary>
    public static Node BuildForTable(MainMenuController lobby)
    {
        // Its coins step through the spin rates rather than draw them, so that a seed replays the same flights as before.
        var made = 0;
        return Group("TableCoinFlights", Pool("coin", 48, () => SlowestSpin + (made++ * 3 % SpinRates)).As<HUDCoins>(out var coins))
            .Do(_ => lobby.m_hudTableCoins = coins);
    }

    // A burst leaves one coin a frame, and flights of 0.1 to 0.75 s land them through the second over which the counter
    // counts the amount in, so that it rises as they arrive rather than before or after them.
    private static Node Pool(string currency, int size, Func<int>? spinRate = null) => Group(currency).Having(new HUDCoins
    {
        m_prefab = new Template(currency, () => Spinner(currency, spinRate?.Invoke() ?? SlowestSpin + Chance.Cosmetic.Next(SpinRates))),
        m_initialPoolSize = size,
        m_slurpTimeMin = 0.1f,
        m_slurpTimeMax = 0.75f,
        m_circularSlurpRad = 110,
        originalScale = new Vector3(40, 40, 1),
        targetScale = new Vector3(26, 26, 1),
    });

    private static Node Spinner(string currency, int spinRate) => Image($"{currency}_spin_0").Having(new SpriteAnimation
    {
        Frames = [.. Enumerable.Range(0, SpinFrames).Select(frame => $"{currency}_spin_{frame}")],
        FrameRate = spinRate,
    });
}
