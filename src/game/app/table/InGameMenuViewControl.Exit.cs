namespace Brindlemoor.Game;

// Leaving the table, by choice or because the window was put away.
public sealed partial class InGameMenuViewControl
{
    private readonly List<Node> spawnedEffects = [];

    /// <summary>Ends whatever is going on and leaves the screen ready for betting.</summary>
    public void OnExit()
    {
        // Leaving between a round's end and the betting panel cuts short the routine that stops autoplay after a level-up
        // (accepting a high-roller tier leaves just then), so the stop is made here instead.
        var endOfRoundCutShort = !IsBetting && !Table.IsPlaying;
        VOQGameFeed.Instance.PauseFeed = true;
        Lobby.DisableTutorialPanel();
        TutorialDirected.CleanTutorial();
        SnapToStart(m_statsGroupTween);
        SnapToStart(m_bettingGroupTween);
        SnapToStart(m_bettingPanelDimTween);
        SnapToStart(m_lastWinGroupTween);

        m_endGameFunc?.Invoke();
        Table.UnPause(JackpotHold);
        PayTable.Collapse();
        StopAllRoutines();
        if (endOfRoundCutShort && StopsAutoplayForLevelUp)
        {
            Table.IsAutoPlay = false;
        }

        if (!Table.BetModApplied)
        {
            StartRoutine(WaitBetMod());
        }

        m_endOfGamePanel.GetAllInChildren<Tweener>().ForEach(SnapToStart);
        m_endOfGamePanel.SetActive(false);
        HideLeftovers();

        IsBetting = true;
    }

    protected override void OnAppPause(bool paused)
    {
        if (!MainMenuController.Exists || Player.P_InMainMenu)
        {
            return;
        }

        if (paused)
        {
            PauseBehindOptions();
        }
        else if (ShouldReturnToLobby())
        {
            Lobby.ExitBackToTitle();
        }
    }

    private static void PauseBehindOptions()
    {
        var alreadyHeld = Table.IsPausedBy(MainMenuController.MenuPause) || Lobby.Signals.IsUp(PanelSignal.HoldsRound);
        if (Table.IsPlaying && !alreadyHeld)
        {
            Lobby.OpenOptions();
            SupportManager.Instance.CheckForResponse(false);
        }
    }

    // A player who comes back short of coins is shown the way to the free ones, unless that would cut something short.
    private bool ShouldReturnToLobby()
    {
        var busy = Table.IsPlaying || !IsBetting || Player.IsLevelingUpView || Lobby.Signals.IsUp(PanelSignal.Busy);
        return !busy && Player.P_CollectTime < Clock.UtcNow && Player.P_Currency < GamePlayer.PlayerContext.s_menuReturnThreshold;
    }

    private void KeepUntilExit(Node effect)
    {
        spawnedEffects.RemoveAll(static spent => spent.IsDestroyed);
        spawnedEffects.Add(effect);
    }

    // The last cascade's texts would otherwise fade out behind the end-of-round panel, which speaks for the round once it
    // is over; the board's own cascade banner and the amounts still rising from its cells go with them.
    private void HideBoardTexts()
    {
        StopRoutine(nameof(ComboCountdown));
        Tween.CancelAll(m_comboText);
        ComboFadeOutDone();
        Tween.CancelAll(m_noMoreMovesText);
        m_noMoreMovesText.SetActive(false);
        if (!GameManager.Exists)
        {
            return;
        }

        var board = GameManager.Instance;
        board.comboScript?.Hide();
        foreach (var cell in board.board)
        {
            cell.scoreHUD?.Hide();
        }
    }

    private void HideLeftovers()
    {
        HideBoardTexts();
        HideBigWinTexts();
        ShowFeed(false);
        m_waveBGFX.SetActive(false);
        m_pirateBankruptPanel.SetActive(false);
        Table.IsJackpotSequence = false;
        spawnedEffects.ForEach(static effect => effect.Destroy());
        spawnedEffects.Clear();
    }
}
