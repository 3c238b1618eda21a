namespace Brindlemoor.Game;

public partial class MainMenuController
{
    private const int kDefaultSocSkip = 3;
    private const string LaunchesPreference = "launches";
    private const string SocSkipPreference = "socSkip";
    private const string WelcomeBlocker = "Welcome";
    private const float WelcomeGiftSeconds = 1;
    private const int WelcomeGiftPieces = 20;

    // The gift is credited before the welcome shows; the counter keeps it back until the popup closes, so that the
    // player sees it arrive rather than find it already there.
    private bool welcomeGiftHeld;

    public void OnFirstTimeWelcomePanelOpen()
    {
        Block(WelcomeBlocker, true);
        VOQAnalytics.LogEvent("MM_Welcome.Open");
        VOQAnalytics.PushEvents();
        WelcomePanel.ShowGift(m_welcomePanel, Player.P_Currency);
        (welcomeGiftHeld, Player.P_CurrencyProperty.Value) = (true, 0);
        Push(m_welcomePanel, dimmed: false);
    }

    public void UserCloseFirstTimeWelcomePanel()
    {
        VOQAnalytics.LogEvent("MM_Welcome.Close");
        VOQAnalytics.PushEvents();
        var gift = welcomeGiftHeld;
        welcomeGiftHeld = false;
        CloseFirstTimeWelcomePanel();
        if (gift)
        {
            // The top bar stays up at the table too, so the count goes on in view while the first table opens.
            SpewCurrencyFrom(WelcomeGiftPieces, MidScreenCoinSource, GamePlayer.PlayerContext.Coin, mainMenu: true);
            var shown = Player.P_CurrencyProperty;
            StartRoutine(VOQMenuTools.CountUpNum(shown, shown.Value, Player.P_Currency, WelcomeGiftSeconds, true, false));
        }

        if (VOQABTestManager.Instance.GetTestValue("FTE_FastStart", true))
        {
            VOQAnalytics.LogEvent("MM_WelcomeAutoStart");
            StartRoutine(Model.TryPlayMode(0));
        }
    }

    public void CloseFirstTimeWelcomePanel()
    {
        Close(m_welcomePanel);
        Block(WelcomeBlocker, false);

        // Closed by a sign-in, the balance is the account's own, with nothing to celebrate.
        if (welcomeGiftHeld)
        {
            welcomeGiftHeld = false;
            Player.P_CurrencyProperty.Value = Player.P_Currency;
        }
    }

    private static void StorePreference(string key, int value)
    {
        Services.Preferences.SetInt(key, value);
        Services.Preferences.Flush();
    }

    /// <summary>The first launch welcomes, the second asks to sign in, and every few later ones ask to invite friends.</summary>
    private IEnumerator CountLaunch()
    {
        var earlier = Services.Preferences.GetInt(LaunchesPreference, -1);
        if (earlier == 0)
        {
            yield return null;
        }

        StorePreference(LaunchesPreference, earlier < 0 ? 0 : earlier + 1);
        var signedIn = Model.Social.IsFBSignedIn;
        var socSkip = Services.Preferences.GetInt(SocSkipPreference, kDefaultSocSkip);
        if (earlier < 0 && !signedIn)
        {
            OnFirstTimeWelcomePanelOpen();
        }
        else if (earlier == 0 && !signedIn && string.IsNullOrEmpty(Services.Backend.CurrentUser?.Get<string>("fbid")))
        {
            OpenFirstTimeFBSignInPanel();
        }
        else if (earlier > 0 && signedIn && socSkip != 0 && earlier % socSkip == 0)
        {
            OpenPlayerReferralPanel();
        }
    }
}
