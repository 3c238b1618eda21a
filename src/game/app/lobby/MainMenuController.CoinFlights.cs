namespace Brindlemoor.Game;

public partial class MainMenuController
{
    public void SpewCoinsFrom(int num, int which, bool mainMenu, int currencyType) =>
        SpewCurrencyFrom(num, which, currencyType, mainMenu);

    /// <summary>Flies coins or tokens from a source of the lobby or of the table to their counter. It credits nothing.</summary>
    public void SpewCurrencyFrom(int num, int which, int targetIndex, bool mainMenu)
    {
        if (m_hudCoins == null || m_currencyTargetObjects.ElementAtOrDefault(targetIndex) is not { } target)
        {
            return;
        }

        if ((mainMenu ? m_coinSources.ElementAtOrDefault(which)?.Position : TableCoinSource(which)) is { } from)
        {
            var flights = targetIndex == LuckTokenCurrency ? m_hudTokens : m_hudCoins;
            StartRoutine(flights.SpewCoins(num, from, target.Position, 0, true, false));
        }
    }

    private Vector3? TableCoinSource(int which)
    {
        var screen = InGameMenuViewControl.Instance;
        return InGameMenuViewControl.Exists && screen.m_coinSources.ElementAtOrDefault(which) is { } source
            ? VOQUITools.CameraToCameraPosition(source.Position, screen.MyUICamera, GetMainMenuCamera)
            : null;
    }
}
