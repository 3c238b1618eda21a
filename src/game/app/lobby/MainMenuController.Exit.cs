/*
 * Handles leaving: quitting the application after a confirmation, and going from a table back to
 * the lobby. OnExitButtonPressed asks first while a round is being played and otherwise leaves at
 * once; both ways run ExitBackToTitle and then show an interstitial ad. ExitBackToTitle resets the
 * panels before it touches the table screen.
 */
namespace Brindlemoor.Game;

public partial class MainMenuController
{
    public void OnQuitGameButtonPressed() => Push(m_quitConfirmPanel, leaveCurrentOpen: false, dimmed: false);

    public void OnQuitGamebuttonPressedDirect() => Push(m_quitConfirmPanel);

    public void OnConfirmQuitYesPressed() => App.Quit();

    public void OnConfirmQuitCancelPressed() => Close(m_quitConfirmPanel);

    public void OnExitButtonPressed()
    {
        VOQAnalytics.LogEvent("MM_Menu.Exit");
        if (Table.IsPlaying)
        {
            Push(m_exitGameplayConfirmPanel, leaveCurrentOpen: false);
            return;
        }

        ExitBackToTitle();
        ShowLobbyInterstitial();
    }

    public void OnExitConfirmYesPressed()
    {
        VOQMenuTools.ScreenDimHUD(false, m_exitGameplayConfirmPanel.Name);
        ExitBackToTitle();
        ShowLobbyInterstitial();
    }

    public void OnExitConfirmCancelPressed() => Close(m_exitGameplayConfirmPanel);

    public void ExitBackToTitle()
    {
        Table.UnPause(MenuPause);
        VOQMenuTools.ScreenDimHUD(false, m_optionsPanel.Name);
        OnReset();
        // Without a table screen the reset is enough, and the lobby flag and notices stay
        // untouched.
        if (!InGameMenuViewControl.Exists)
        {
            return;
        }

        var screen = InGameMenuViewControl.Instance;
        screen.OnExit();
        // OnReset has just called PlayHighRollerUpgrade if an upgrade is in progress, and the menu
        // stays disabled for it.
        Model.EnableMenu = !m_highRollerUpgradeInProgress;
        Player.P_InMainMenu = true;
        screen.m_bettingPanel.SetActive(false);
        screen.m_statsPanel.SetActive(false);
        ShowLobbyNotices();
    }

    private static void ShowLobbyInterstitial() =>
        VOQAdManager.Instance.ShowAd(nameof(M3_Ads.eAdLocations.MMInterstitial), true, false);
}
