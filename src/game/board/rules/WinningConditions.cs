namespace Brindlemoor.Game;

/// <summary>Decides when a round is over, and offers more moves or time before it is.</summary>
public sealed partial class WinningConditions : Component
{
    public const bool kEndGamePieceMatchStealsWinnings = true;

    public float checkSpeed = 1;
    public bool isTimerGame;
    public bool isMaxMovesGame;
    public Label? timeLabel, timeText;
    public Label? movesLabel, movesText;

    // For a scene's own displays. The rules take the round's time from the table, and convert only moves.
    [Dormant]
    public float TimeGiven = 120;
    [Dormant]
    public float secondsPerSpecial = 5;
    [Dormant]
    public Node? GameOverMessage;

    private GameManager gm = null!;
    private bool m_timesUp;
    private bool isGameOver;
    private bool m_endGamePieceMatched;

    public int allowedMoves => Table.T_TotalMoves;

    private static GameTable.GameContext Table => GameManager.Table;

    private static float LuckBonus => Table.SelectedTable.m_luckBonus;

    /// <summary>Every cascade has been paid, so the score is final unless the player moves again.</summary>
    private bool IsBoardAtRest => IsBoardStable && gm.IsSettled;

    public void MatchEndTriggeredByPiece() => m_endGamePieceMatched = true;

    /// <summary>Ends a bankrupt round at once, without its win.</summary>
    public void EndGamePieceMatched()
    {
        ForfeitWinIfBankrupt();
        EndIf(m_endGamePieceMatched);
    }

    public void checkTime()
    {
        if (!m_timesUp)
        {
            return;
        }

        gm.m_canMove = false;
        EndIf(gm.IsSettled && !gm.displayingJackpot);
    }

    /// <summary>True once the moves are spent and the last of them has played out.</summary>
    public bool checkMoves()
    {
        movesText?.Text = (allowedMoves - gm.moves).ToStringInvariant();
        if (gm.moves < allowedMoves)
        {
            return false;
        }

        gm.m_canMove = false;
        return IsBoardAtRest;
    }

    protected override void OnStart()
    {
        gm = Node.Get<GameManager>()!;
        HideUnless(isTimerGame, timeLabel, timeText);
        HideUnless(isMaxMovesGame, movesLabel, movesText);
        HideUnless(isTreasureGame, treasureLabel, treasureText);
        if (isGetTypesGame)
        {
            setUpTypes();
        }
        else
        {
            Stage.Root.Find("CollectGamePanel")?.SetActive(false);
        }

        AwaitNextRound();
        InGameMenuViewControl.Instance.m_endGameFunc += EndGamePrematurely;
    }

    // Hiding the table stops every routine, the one that waits for the next round too.
    protected override void OnEnable()
    {
        if (HasStarted)
        {
            AwaitNextRound();
        }
    }

    private static void HideUnless(bool shown, Label? caption, Label? value)
    {
        if (!shown)
        {
            caption?.Node.SetActive(false);
            value?.Node.SetActive(false);
        }
    }

    // Moves are sold whole, seconds as the table gives them; the offer names what the round will gain.
    private static bool OfferMore(M3_Strings.eGetMoreWhat what) =>
        LuckBonus != 0 && MainMenuController.Instance.OpenGetMoreMovesPanel(
            what, what == M3_Strings.eGetMoreWhat.Time ? LuckBonus : MathF.Floor(LuckBonus), false);

    private static IEnumerator WhileOfferIsOpen()
    {
        while (MainMenuController.Instance.Signals.IsUp(PanelSignal.Offer))
        {
            yield return null;
        }
    }

    private void AwaitNextRound()
    {
        m_isWindingDown = false;
        StopRoutine(nameof(waitGameRestart));
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(waitGameRestart(), nameof(waitGameRestart));
        }
    }

    private IEnumerator waitGameRestart()
    {
        if (Table.T_TotalTime >= 1)
        {
            ShowTime(Table.T_TotalTime);
        }

        do
        {
            yield return null;
        }
        while (gm.isGameOver);

        m_timesUp = isGameOver = false;
        StopRoutine(nameof(routineCheck));
        StartRoutine(routineCheck(), nameof(routineCheck));
        StartRoutine(timer(), nameof(timer));
    }

    private IEnumerator routineCheck()
    {
        while (!isGameOver)
        {
            EndGamePieceMatched();
            if (isTimerGame)
            {
                checkTime();
            }

            if (isScoreGame)
            {
                checkScore();
            }

            if (isMaxMovesGame && !isGameOver && checkMoves())
            {
                yield return OfferMoves();
            }

            CheckBoardGoals();
            yield return Wait.Seconds(checkSpeed);
        }
    }

    private IEnumerator OfferMoves()
    {
        if (OfferMore(M3_Strings.eGetMoreWhat.Moves))
        {
            yield return WhileOfferIsOpen();
        }

        if (MainMenuController.Instance.ConsumeLuck())
        {
            gm.moves -= (int)MathF.Floor(LuckBonus);
            Toast.Show("icon_moves", VOQMiscTools.StringFormat("+{0:N0} moves", (int)MathF.Floor(LuckBonus)), "Your luck keeps the round going");
            gm.ResumePlay();
        }
        else
        {
            EndIf(true);
        }
    }

    private void ForfeitWinIfBankrupt()
    {
        if (m_endGamePieceMatched && kEndGamePieceMatchStealsWinnings)
        {
            gm.score = 0;
        }
    }

    // Several rules may be met in one pass; the first ends the round.
    private void EndIf(bool ruleMet)
    {
        if (ruleMet && !isGameOver)
        {
            StartRoutine(gameOver(), nameof(gameOver));
        }
    }
}
