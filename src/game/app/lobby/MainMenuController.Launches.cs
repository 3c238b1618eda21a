namespace Brindlemoor.Game;

public partial class MainMenuController
{
    private const int kDefaultSocSkip = 3;
    private const string LaunchesPreference = "launches";
    private const string SocSkipPreference = "socSkip";
    private const string WelcomeBlocker = "Welcome";

    public void OnFirstTimeWelcomePanelOpen()
    {
        Block(WelcomeBlocker, true);
        VOQAnalytics.LogEvent("MM_Welcome.Open");
        VOQAnalytics.PushEvents();
        Push(m_welcomePanel, dimmed: false);
    }

    public void UserCloseFirstTimeWelcomePanel()
    {
        VOQAnalytics.LogEvent("MM_Welcome.Close");
        VOQAnalytics.PushEvents();
        CloseFirstTimeWelcomePanel();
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
