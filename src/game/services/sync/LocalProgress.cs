/*
 * Takes a snapshot of the player's balances, level and last session, and later lifts another
 * record up to it. Both methods work on whichever player is current, so OfCurrentPlayer must run
 * before the records are switched and RaiseCurrentPlayer after. Balances follow the order of
 * OZMService.currencyKeys.
 */
namespace Brindlemoor.Game;

/// <summary>What the local player had reached, carried over into the account's record that replaces theirs.</summary>
internal sealed record LocalProgress(long[] Balances, int Level, string LastSession)
{
    private static GamePlayer.PlayerContext Player => GamePlayer.Instance.m_context;

    public static LocalProgress OfCurrentPlayer() => new(
        [.. Enumerable.Range(0, OZMService.currencyKeys.Length).Select(currency => VOQCurrency.Instance.GetCurrencyAmount(currency))],
        Player.P_Level, Player.P_LastSessionActivityProperty.Value);

    public void RaiseCurrentPlayer()
    {
        for (var currency = 0; currency < Balances.Length; currency++)
        {
            // Only a shortfall is made up: 500 kept against 300 in the account adds 200, while 300
            // against 500 changes nothing.
            if (Balances[currency] - VOQCurrency.Instance.GetCurrencyAmount(currency) is > 0 and var missing)
            {
                VOQCurrency.Instance.AddCurrency(currency, missing, "LocalToHollin");
                VOQServiceManager.Instance.IncrementHelper(OZMService.currencyKeys[currency], missing);
            }
        }

        Player.P_Level = Math.Max(Player.P_Level, Level);
        Player.P_LastSessionActivityProperty.Value = LastSession;
    }
}
