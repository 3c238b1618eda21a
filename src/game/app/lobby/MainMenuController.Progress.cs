namespace Brindlemoor.Game;

public partial class MainMenuController
{
    private const string LevelUpBlocker = "Levelup";
    private const string LevelUpRoutine = nameof(LevelUpPanelController.LevelUpSequence);

    public bool m_highRollerUpgradeInProgress;

    public void OpenLevelUpPanel() => StartRoutine(OpenLevelUpPanelOnceTimeRuns(), nameof(OpenLevelUpPanelOnceTimeRuns));

    // The panel's reveal and its prize wheel run on game time, which the store, the options and a scratch card stop while
    // they are open. Over one of them the panel would stand still, with nothing to press and the popup out of reach
    // beneath it, so a level reached meanwhile (one owed from an earlier run, shown as the lobby opens) waits for it.
    private IEnumerator OpenLevelUpPanelOnceTimeRuns()
    {
        while (VOQTime.IsPaused())
        {
            yield return null;
        }

        Block(LevelUpBlocker, true);

        // Its first step clears away what the last level-up left on the panel.
        StartRoutine(m_levelUpControl.LevelUpSequence(), LevelUpRoutine);
        Push(m_levelUpPanel);
        StartEventSound(PlayFx.LEVELUP);
    }

    public void OpenSpinnerPanel()
    {
        // Scheduled first: a wheel that closes as it opens has to be able to call this off.
        AfterRealSeconds(nameof(TurnOffMainGameUI), TableCoveredAfter, TurnOffMainGameUI);
        Push(m_spinnerPanel);
    }

    public void CloseSpinnerPanel()
    {
        m_levelUpControl.SpinnerClosed();
        Close(m_spinnerPanel);
        TurnOnMainGameUI();
    }

    public void LevelUpCollectPressed()
    {
        if (IsOpen(m_levelUpPanel) && !IsRoutineRunning(nameof(CloseLevelUp)))
        {
            AfterRealSeconds(nameof(CloseLevelUp), CollectCloseDelay, CloseLevelUp);
            StopEventSound();
        }
    }

    public void CloseLevelUp()
    {
        Block(LevelUpBlocker, false);
        Close(m_levelUpPanel);
        if (GamePlayer.Exists)
        {
            Player.LevelUpSequenceFinished();
        }
    }

    public void OpenHighRollerAskPanel()
    {
        m_highRollerUpgradeController.ResetToStarting();
        Push(m_highRollerOfferPanel);
    }

    public void CloseHighRollerAskPanel() => Close(m_highRollerOfferPanel);

    /// <summary>The table screen is watching the flag, and closes the offer.</summary>
    public void OnRejectHighRoller() => Player.HighRollerShowNextTierOffer = false;

    public void OnAcceptHighRoller()
    {
        if (m_highRollerUpgradeInProgress)
        {
            return;
        }

        Player.OweHighRollerTier();
        Player.HighRollerShowNextTierOffer = false;
        m_highRollerUpgradeInProgress = true;
        ExitBackToTitle();
    }

    public void HighRollerUpgradeComplete()
    {
        m_highRollerOfferPanel.SetActive(false);
        m_highRollerUpgradeInProgress = false;
        Model.EnableMenu = true;
    }

    private void PlayHighRollerUpgrade()
    {
        m_highRollerOfferPanel.SetActive(true);
        m_highRollerUpgradeController.StartUpgradeHighRollerSequence();
    }
}
