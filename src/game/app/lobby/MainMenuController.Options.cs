/*
 * Runs the options menu and what opens from it: sound switches, help, the privacy policy and code
 * redeeming. Opening the menu pauses the table under the MenuPause key, and OnResumeButtonPressed
 * releases that same key, so the two belong together. Leaving the table or resetting the panels
 * releases it as well.
 */
namespace Brindlemoor.Game;

public partial class MainMenuController
{
    public const string MenuPause = "menu";

    /// <summary>The back key presses this button too, and in the lobby it means leaving the game.</summary>
    public void OnOptionsButtonPressed()
    {
        // The released key tells a back key press from a click on the button; at a table both open
        // the menu.
        if (Input.Game.KeyReleased == Key.Escape && m_titlePanel.ActiveSelf)
        {
            OnQuitGamebuttonPressedDirect();
            return;
        }

        VOQAnalytics.LogEvent("MM_Menu");
        OpenOptions();
    }

    public void OpenOptions()
    {
        Player.P_ShowMoreGamesButton = M3_Ads.bShowMoreGames;
        Push(m_optionsPanel);
        Table.Pause(MenuPause, false);
    }

    public void OnResumeButtonPressed()
    {
        VOQAnalytics.LogEvent("MM_Menu.Resume");
        Close(m_optionsPanel);
        Table.UnPause(MenuPause);
    }

    /// <summary>
    /// The button is read, not flipped, so it must already show the new state when this runs.
    /// </summary>
    public void ToggleMusic()
    {
        if (m_musicButton != null)
        {
            VOQOptionsHandler.IsMusicOn = m_musicButton.IsOn;
            VOQAnalytics.LogEvent("MM_Menu.Music." + (m_musicButton.IsOn ? "On" : "Off"));
        }
    }

    public void ToggleSound()
    {
        if (m_soundButton != null)
        {
            VOQOptionsHandler.IsSFXOn = m_soundButton.IsOn;
            VOQAnalytics.LogEvent("MM_Menu.SFX." + (m_soundButton.IsOn ? "On" : "Off"));
        }
    }

    /// <summary>
    /// Goes the other way from the toggles, copying the stored settings onto whichever buttons
    /// exist.
    /// </summary>
    public void UpdateSoundButtons()
    {
        m_musicButton?.IsOn = VOQOptionsHandler.IsMusicOn;
        m_soundButton?.IsOn = VOQOptionsHandler.IsSFXOn;
    }

    public void OnHelpButtonPressed()
    {
        VOQAnalytics.LogEvent("MM_Menu.Help");
        Push(m_helpPanel, leaveCurrentOpen: false);
    }

    public void CloseHelpPanel() => Close(m_helpPanel);

    /// <summary>The policy in the game's own words, over the menu, which stays open beneath it.</summary>
    public void OpenPrivacyPanel()
    {
        var privacy = Panel("Privacy");
        PrivacyPanel.OfferWebPage(privacy);
        Push(privacy);
    }

    public void ClosePrivacyPanel() => Close(Panel("Privacy"));

    public void OnRedeemButtonPressed()
    {
        VOQAnalytics.LogEvent("MM_Redeem");
        VOQDorvik.Instance.ShowTextPrompt(
            "", M3_Strings.m_redeemPrompt, "", "", M3_Strings.m_OKText, M3_Strings.m_CancelText, OZMService.Instance.RedeemCode,
            Icons.Gift);
    }

    /// <summary>
    /// A menu that is in the stack but inactive is left alone. Closing goes through the resume
    /// handler so that the table's pause ends with the menu.
    /// </summary>
    private void LeaveOptions()
    {
        if (IsOpen(m_optionsPanel) && m_optionsPanel.ActiveSelf)
        {
            OnResumeButtonPressed();
        }
    }
}
