namespace Brindlemoor.Game;

public partial class MainMenuController
{
    /// <summary>The lobby shows with nothing over it.</summary>
    public bool IsAtRest => IsReady && Player.P_InMainMenu && IsOnTop(m_titlePanel) && Services.Modals.Current == null;

    /// <summary>At a table, with none of the lobby's panels over it, nor an alert.</summary>
    public bool IsClearOverTable => IsReady && !Player.P_InMainMenu && m_panelStack.Peek() == null && Services.Modals.Current == null;

    private IEnumerator WaitForBackend()
    {
        bool answered;
        do
        {
            answered = VOQServiceManager.Exists && VOQServiceManager.Instance.IsInitialized && TryReadSignedIn();
            yield return null;
        }
        while (!answered);
    }

    private bool TryReadSignedIn()
    {
        try
        {
            Model.IsHollinSignedIn = Services.Backend.CurrentUser is not null;
            return true;
        }
        catch (Exception failure)
        {
            Debug.LogError("HollinSignedInMM: " + VOQServiceManager.ExtractHollinExceptionErr(failure));
            return false;
        }
    }

    private IEnumerator SignInAnonymously()
    {
        Debug.Log("Creating anonymous hollin user", "parse");
        ShowSyncPanel(true);

        // A new account is seeded from the tuning values, but a delivery that fails must not keep the player out.
        var giveUpAt = Clock.RealTime + LongestABWait;
        while (!m_ABDataReceived && VOQMiscTools.CheckInternet() && Clock.RealTime < giveUpAt)
        {
            yield return null;
        }

        var creating = true;
        void OnAnswer(bool success, bool refreshedUser) => creating = false;
        VOQServiceManager.m_onSignInCompleteEvent += OnAnswer;
        VOQServiceManager.Instance.LoginAnonymous();
        while (creating)
        {
            yield return null;
        }

        VOQServiceManager.m_onSignInCompleteEvent -= OnAnswer;
        ShowSyncPanel(false);
    }

    private void OnStartFetchingUser()
    {
        if (VOQABTestManager.Instance.GetTestValue("NoSyncPanel") != "1")
        {
            ShowSyncPanel(true);
        }
    }

    private void OnSignInComplete(bool success, bool refreshedUser)
    {
        CheckForNewPlayer();
        LeaveOptions();

        // The ask has been answered. A greeting may follow, which the scratch card's notice mustn't push in under; and a
        // sign-in to an account whose gift was paid on another device brings none, which left the ask asking.
        if (success && VOQServiceManager.Instance.IsCurrentUserFBConnected() && IsOpen(m_firstTimeFBSignInPanel))
        {
            Close(m_firstTimeFBSignInPanel);
        }
    }

    private void ShowSyncPanel(bool shown)
    {
        VOQMenuTools.ScreenDimHUD(shown, "SyncPanel");
        m_syncingPanel.SetActive(shown);
    }
}
