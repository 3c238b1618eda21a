/*
 * Tours the lobby's table cards, menu, store, daily reward and panels, then moves the clock on to
 * show a sale. Panels are opened by clicks where there is a button to press and by calls to the
 * lobby elsewhere. Leave shoots whatever is open and returns to the lobby, so that the next step
 * can start from there.
 */
namespace Brindlemoor.Bench;

/// <summary>The lobby and the panels that open from it.</summary>
public static class LobbyTour
{
    private const string Sale = "{'banner': 'Fair week: more in every pack', 'pack_0_15000': {'b': 5000, 't': '33% extra'}}";

    public static void Play(HeadlessGame game, Photographer photo)
    {
        var now = game.Device.Time.GetUtcNow();
        // The sale starts an hour from now and lasts until the ninth, so the pictures before the
        // clock is advanced by two hours show the lobby without it.
        game.Device.Server!.Operator.AddSale(now.AddHours(1), now.AddHours(9), Sale);
        photo.Arrive(level: 14, coins: 48_250);
        var lobby = game.Lobby;
        photo.Shoot("home", 5);
        // Starts at 2 because the picture of home already shows the first card.
        for (var card = 2; game.CanClick("NextTable"); card++)
        {
            game.Click("NextTable");
            photo.Shoot($"card{card}");
        }

        game.Click("Menu");
        photo.Film("popup", 0.6);
        Leave("options");
        Visit("quit", lobby.OnQuitGamebuttonPressedDirect);
        game.Click("Help");
        // Ends when no next page can be clicked within the wait; that page is then shot as the
        // last.
        for (var page = 1; game.TryWaitUntil(() => game.CanClick("NextPage"), 1); page++)
        {
            photo.Shoot($"help{page}");
            game.Click("NextPage");
        }

        Leave("help-last");
        game.Click("Store");
        photo.Shoot("store-coins");
        game.Click("Luck Tokens tab");
        Leave("store-tokens");
        game.Click("DailyCollect");
        photo.Shoot("daily");
        game.Click("Collect");
        photo.Film("coin-flight", 2);
        game.ReachLobby();

        Visit("sign-in-ask", lobby.OpenFirstTimeFBSignInPanel);
        // Opened again and left up, so that the alert has a popup beneath it.
        lobby.OpenFirstTimeFBSignInPanel();
        game.Wait(1);
        Visit("alert-over-popup", GameAlerts.ShowNoInternet);
        Visit("invite", lobby.OpenPlayerReferralPanel);
        game.Player.P_OnlineCoinsReward = 10_000;
        Visit("invited", () => lobby.OpenPlayerReferralSuccessPanel(10_000));
        lobby.ProcessingPanel(true);
        photo.Shoot("processing");
        lobby.ProcessingPanel(false);
        lobby.m_syncingPanel.SetActive(true);
        photo.Shoot("syncing");
        lobby.m_syncingPanel.SetActive(false);

        game.Device.Time.Advance(TimeSpan.FromHours(2));
        lobby.CheckForActiveSale();
        photo.Shoot("sale", 6);
        lobby.TryOpenNotifySalePanel();
        photo.Shoot("sale-notice");
        game.Click("Go to store");
        Leave("sale-store");

        // The panels that no step above passes, by the way their entries give.
        foreach (var stop in LobbyPanels.All.Select(panel => panel.Tour).OfType<TourStop>())
        {
            // Clicks the stop's buttons in order, from the lobby. Panels without a stop were
            // dropped by OfType.
            Array.ForEach(stop.Open, game.Click);
            Leave(stop.Shot);
        }

        void Visit(string name, Action open)
        {
            open();
            Leave(name);
        }

        void Leave(string name)
        {
            photo.Shoot(name);
            game.Escape();
            game.ReachLobby();
        }
    }
}
