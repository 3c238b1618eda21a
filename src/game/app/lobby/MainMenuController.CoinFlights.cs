namespace Brindlemoor.Game;

public partial class MainMenuController
{
    /// <summary>The lobby's coin source in the middle of the screen, for rewards that come from no button.</summary>
    public const int MidScreenCoinSource = 2;

    public void SpewCoinsFrom(int num, int which, bool mainMenu, int currencyType) =>
        SpewCurrencyFrom(num, which, currencyType, mainMenu);

    /// <summary>Flies coins or tokens from a source of the lobby or of the table to their counter. It credits nothing.</summary>
    public void SpewCurrencyFrom(int num, int which, int targetIndex, bool mainMenu)
    {
        if (m_hudCoins == null || m_currencyTargetObjects.ElementAtOrDefault(targetIndex) is not { } target)
        {
            return;
        }

        if ((mainMenu ? LobbyCoinSource(which) : TableCoinSource(which)) is { } from)
        {
            var flights = targetIndex == LuckTokenCurrency ? m_hudTokens : mainMenu ? m_hudCoins : m_hudTableCoins;
            var (cover, coverCamera, behind) = mainMenu ? LobbyCoinCover(which) : TableCoinCover(which);
            StartRoutine(flights.SpewCoins(num, from, target.Position, 0, true, false, cover, coverCamera, behind));
        }
    }

    /// <summary>The amount in the lobby that the coins from that source celebrate, while it shows.</summary>
    private (Node?, Camera?, Node?) LobbyCoinCover(int which) =>
        m_coinSources.ElementAtOrDefault(which)?.Get<CoinSourceOf>() is { Amount: { ActiveInHierarchy: true } amount } source
            ? (amount, Camera.Of(amount), source.Behind)
            : (null, null, null);

    // A source that names an amount on show stands where the amount is drawn, wherever its panel has laid it out.
    private Vector3? LobbyCoinSource(int which)
    {
        if (m_coinSources.ElementAtOrDefault(which) is not { } source)
        {
            return null;
        }

        if (LobbyCoinCover(which) is ({ } amount, { } camera, _) && Camera.Of(source) is { } own && !amount.Bounds().IsEmpty)
        {
            source.Position = VOQUITools.CameraToCameraPosition(amount.Bounds().Center.WithZ(source.Position.Z), camera, own);
        }

        return source.Position;
    }

    /// <summary>The amount on the table screen that the coins from that source celebrate, if it names one.</summary>
    private static (Node?, Camera?, Node?) TableCoinCover(int which) =>
        InGameMenuViewControl.Exists && InGameMenuViewControl.Instance is var screen
            && screen.m_coinSources.ElementAtOrDefault(which)?.Get<CoinSourceOf>() is { Amount: var amount } source
            ? (amount, screen.MyUICamera, source.Behind)
            : (null, null, null);

    private Vector3? TableCoinSource(int which)
    {
        var screen = InGameMenuViewControl.Instance;
        return InGameMenuViewControl.Exists && screen.m_coinSources.ElementAtOrDefault(which) is { } source
            ? VOQUITools.CameraToCameraPosition(source.Position, screen.MyUICamera, GetMainMenuCamera)
            : null;
    }
}
