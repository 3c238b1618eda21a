/*
 * Brings up one after another the dialogs for codes, mail, scores, purchases, adverts, messages
 * and signing in, and photographs each. Most go through the local functions of Play: Visit opens a
 * dialog and Leave waits for it, shoots it and closes it. Social borrows Visit for the sign-in
 * steps, which come last and change who is signed in.
 */
namespace Brindlemoor.Bench;

/// <summary>What the platform layer shows in place of a phone's own screens.</summary>
public static class DialogTour
{
    public static void Play(HeadlessGame game, Photographer photo)
    {
        photo.Arrive(level: 14, coins: 48_250);
        // The first code is not yet known to the server, so its refusal is an expected error.
        game.AllowError("redeem");
        game.Click("Menu");
        game.Click("Redeem code");
        game.Wait(0.5);
        game.Type("NIGHTFAIR");
        photo.Shoot("prompt");
        game.Click("OK");
        Leave("alert");
        // Added just before it is typed, so the same prompt now leads to a success and its own
        // picture.
        game.Device.Server!.Operator.AddRedeemCode("LANTERNS", ("coins", 5_000));
        game.Click("Redeem code");
        game.Wait(0.5);
        game.Type("LANTERNS");
        game.Click("OK");
        Leave("redeemed");
        game.Click("Privacy");
        photo.Shoot("privacy", 0.6);
        game.Click("OK");
        Visit("mail", () => game.Click("Support"));
        Visit("achievements", () => game.Click("Achievements"));
        VOQLeaderboards.Instance.SubmitHighScore("TotalCoins", game.Coins);
        // A second, lower score under the same name, sent before the leaderboard is opened.
        VOQLeaderboards.Instance.SubmitHighScore("TotalCoins", 7350);
        Visit("leaderboard", () => game.Click("Leaderboard"));
        game.ReachLobby();

        game.Click("Store");
        game.Click("Coins3");
        photo.Shoot("purchase");
        // Allowed before the click that causes it, since cancelling the purchase is reported as an
        // error.
        game.AllowError("purchase failed");
        game.Click("Cancel");
        game.WaitUntil(() => game.CanClick("OK."));
        photo.Shoot("purchase-incomplete");
        game.Click("OK.");
        game.ReachLobby();
        game.Click("Store");
        game.Click("Coins1");
        game.Click("Buy");
        photo.Shoot("receipt", 0.8);
        game.ReachLobby();
        Services.Modals.Show(new HouseAdRequest(nameof(M3_Ads.eAdLocations.RewardedVideo), null));
        Leave("ad");
        Visit("ad-reward", () => M3_Ads.ReportGotOfferReward(2_500, "bench"));
        Visit("account-not-found", OZMService.Instance.AskAboutStrandedRecord);
        MarketingMessage.Button[] buttons = [new("Show me", "store"), new("Later", null)];
        var message = new MarketingMessage("fair", "", 1, "Fair week", "Every pack holds more coins until Sunday.", "coins_huge", buttons);
        Visit("message", () => Services.Modals.Show(new MarketingMessageRequest(message, new Deaf())));
        var review = new ReviewPrompt(0, 0, 0, "Having Fun?", "Help us out by leaving a review!", "Review now!", "Not right now", false);
        Visit("review", () => Services.Modals.Show(new ReviewRequest(review, () => { })));
        Services.Notifications.Schedule(TimeSpan.FromSeconds(1), "Your coins are ready!", "Come and collect your free coins.", "");
        photo.Shoot("notification", 2);
        // The notification falls due after one second and is shot after two; this wait gives it
        // time to go before the sign-in steps.
        game.Wait(4);

        Social(game, photo, Visit);

        void Visit(string name, Action open)
        {
            open();
            Leave(name);
        }

        // Needs a dialog that is open or about to open, and closes it directly instead of through
        // its buttons. The half second after lets the screen settle before the next step clicks.
        void Leave(string name)
        {
            game.WaitUntil(() => Services.Modals.Current is not null, 5, name);
            photo.Shoot(name);
            Services.Modals.Current!.Close();
            game.Wait(0.5);
        }
    }

    private static void Social(HeadlessGame game, Photographer photo, Action<string, Action> visit)
    {
        game.AllowError("online stored fbid does not match");
        // The sign-in dialog is itself closed in here, so the wait for the title makes sure that
        // Leave shoots the failure and not the dialog before it.
        visit("sign-in-failed", () =>
        {
            game.Click("SignIn");
            game.Click("Close");
            game.WaitUntil(() => game.Reads("SIGN IN FAILED"));
        });
        game.Click("SignIn");
        game.Click("NameField");
        game.Type("Marigold Thistlewood");
        game.Click("PasswordField");
        game.Type("secret word");
        photo.Shoot("sign-in");
        game.Click("New profile");
        game.WaitUntil(() => game.CanClick("Collect"));
        photo.Shoot("signed-in");
        game.Click("Collect");
        game.ReachLobby();
        photo.Shoot("player-badge", 5);
        // The same handler is called again after the logout below, where it leads to the
        // signed-out dialog instead.
        visit("share", game.Lobby.OnShareLevelUpButton);
        game.Click("Invite");
        visit("friend-picker", () => game.Click("Invite friends"));
        VOQFacebook.Instance.Logout();
        game.Wait(1);
        visit("signed-out", game.Lobby.OnShareLevelUpButton);
        game.ReachLobby();
        photo.Shoot("signed-out-lobby", 3);
    }

    /// <summary>
    /// Ignores the chosen action, as the message is shown here for its picture alone.
    /// </summary>
    private sealed class Deaf : IMessageActionListener
    {
        public void OnAction(string? action)
        {
        }
    }
}
