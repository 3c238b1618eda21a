/*
 * Takes the screen out of betting and serves the player's shuffles and the coin effects while a
 * round runs. OnGameStart closes betting and slides its widgets away; a second later
 * OnBetPanelTweenFinished switches the panel off and brings in the stats, wave and feed. The
 * tweens used here are played the other way when betting returns.
 */
namespace Brindlemoor.Game;

// From betting into a round, and what the player can do to the screen during one.
public sealed partial class InGameMenuViewControl
{
    private const float BetPanelLeaveTime = 1;

    public void OnGameStart()
    {
        // Bets close here, before IsPlaying is set, because the model's bet buttons check both.
        IsBetting = false;
        ComboFadeOutDone();
        PlayBettingTweens(away: true);
        CallLater(nameof(OnBetPanelTweenFinished), BetPanelLeaveTime, OnBetPanelTweenFinished);
        ShowFeed(false);
        if (MainMenuController.Exists)
        {
            AdvanceTutorials();
        }

        StartRoutine(m_frameLightControls.ShuffleSequence());
        HideBigWinTexts();
    }

    public void OnBetPanelTweenFinished()
    {
        // Switched off only after the delay, as hiding the panel at once would cut its slide
        // short.
        m_bettingPanel.SetActive(false);
        m_statsGroupTween.PlayForward();
        m_waveBGFX.SetActive(true);
        ShowFeed(true);
        RepositionFeed();
        CallLater(nameof(RepositionFeed), 0.2f, RepositionFeed);
        CallLater(nameof(RepositionFeed), 0.5f, RepositionFeed);
    }

    public void RepositionFeed()
    {
        m_feedTable1.Get<StackLayout>()?.Reposition();
        m_feedTable2.Get<StackLayout>()?.Reposition();
    }

    public void OnShuffle()
    {
        // A shuffle is dropped without a sign unless the board is at rest: stable, not already
        // shuffling and with no reel spinning.
        if (m_shuffleBoard is null || !Table.IsStable || Table.IsShuffling || Table.T_ReelsSpinning != 0)
        {
            return;
        }

        StartRoutine(m_frameLightControls.ShuffleSequence());
        m_shuffleBoard();
    }

    /// <summary>Flies the coins of a paid match from its place on the screen to the win display.</summary>
    public void SpewCoins(int num, Vector3 screenPos, bool isJackpot, Node? amount = null)
    {
        if (!MainMenuController.Exists || Lobby.m_hudTableCoins == null)
        {
            return;
        }

        // The coins are drawn by the lobby's HUD, so both ends of the flight are converted to its
        // camera. The start borrows the target's depth, since a screen point has none of its own
        // that fits.
        var lobbyCamera = Lobby.GetMainMenuCamera;
        var target = VOQUITools.CameraToCameraPosition(m_coinTargetObj.Position, MyUICamera, lobbyCamera);
        var start = lobbyCamera.ScreenToWorld(screenPos with { Z = m_coinTargetObj.Position.Z });
        StartRoutine(Lobby.m_hudTableCoins.SpewCoins(num, start, target, 0, true, isJackpot, amount, GameManager.Instance.GameCamera));
    }

    /// <summary>
    /// Finished rounds are counted, so 0 means that the first round is starting now. The table
    /// checks don't ask which table is selected: a player who has finished no round on any of the
    /// three has all three panels closed, whichever table this is.
    /// </summary>
    private static void AdvanceTutorials()
    {
        var gameCount = PlayerStatsHelper.RoundsFinished;
        if (gameCount == 0)
        {
            Lobby.DisableTutorialPanel();
            TutorialDirected.CheckAndLaunchTutorial();
        }
        else if (gameCount == 1)
        {
            Lobby.OnBetTutorialPanelClose();
        }

        if (PlayerStatsHelper.RoundsFinishedOn(GameTable.TimeTable) == 0)
        {
            Lobby.OnTutorial2PanelClose();
        }

        if (PlayerStatsHelper.RoundsFinishedOn(GameTable.LightningTable) == 0)
        {
            Lobby.OnTutorial3PanelClose();
        }

        if (PlayerStatsHelper.RoundsFinishedOn(GameTable.PirateTable) == 0)
        {
            Lobby.OnTutorial4PanelClose();
        }
    }

    private void PlayBettingTweens(bool away)
    {
        m_bettingGroupTween.Play(away);
        m_lastWinGroupTween.Play(away);
        m_bettingPanelDimTween.Play(away);
    }

    private void ShowFeed(bool shown)
    {
        m_feedTable1.SetActive(shown);
        m_feedTable2.SetActive(shown);
    }
}
