namespace Brindlemoor.Game.Tests;

public static class StoreSteps
{
    /// <summary>From the lobby, through the store and the purchase sheet.</summary>
    public static void Buy(this HeadlessGame game, string button)
    {
        game.Click("Store");
        game.Click(button);
        game.Click("Buy");
        game.Wait(1);
    }

    /// <summary>What the currency log holds under that reason.</summary>
    public static long[] Credited(this HeadlessGame _, string reason) =>
        [.. Transaction.ReadLog().Where(record => record.Tag == reason).Select(record => record.Amount)];

    public static bool LeavingATableShowsAnAd(this HeadlessGame game)
    {
        game.EnterTable(0);
        game.Click("Menu");
        game.Click("Leave table");
        var shown = game.TryWaitUntil(() => game.Shows("HouseAd"), 1);
        if (shown)
        {
            game.Click("Continue");
        }

        game.ReachLobby();
        return shown;
    }
}
