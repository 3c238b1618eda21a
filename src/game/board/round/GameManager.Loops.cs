namespace Brindlemoor.Game;

// The start of a round and the loops that run while it is played.
public sealed partial class GameManager
{
    /// <summary>Counts changes of the board, so that a routine can tell whether what it waited on is still there.</summary>
    private int boardVersion;

    /// <summary>Nothing is falling, and every cell that can get a piece has one.</summary>
    public bool IsSettled
    {
        get
        {
            for (var x = 0; x < Columns; x++)
            {
                for (var y = 0; y < Rows; y++)
                {
                    if (!board[x, y].IsSettled)
                    {
                        return false;
                    }
                }
            }

            return true;
        }
    }

    public IEnumerator WaitStartGame()
    {
        while (!Table.IsPlaying)
        {
            yield return null;
        }

        moves = 0;
        m_autoplayedMoves = 0;
        IsRoundEnding = false;
        Table.ResetGemCurCount();
        yield return ShuffleBoard(allowRebuild: true, bNoShuffle: ApplyOverrideBoard());

        displayingJackpot = false;
        score = 0;
        currentCombo = 0;
        maxCombo = 0;
        isGameOver = false;
        bWasLuckOfferedThisGame = false;
        StartLoops();
    }

    public void txtUpdate()
    {
        scoreTxtObject?.Text = m_score.ToStringInvariant();
        movesTxtObject?.Text = m_moves.ToStringInvariant();
    }

    public void DetermineCanMove()
    {
        var hasPlayLeft = Table.T_TotalMoves < 0 ? Table.T_SecondsLeft > 0 : m_moves < Table.T_TotalMoves;
        m_canMove = hasPlayLeft && !m_lastMatchWasEndGame && !IsRoundEnding;
    }

    public void playerMadeAMove()
    {
        currentCombo = 0;
        moves = m_moves + 1;
        DetermineCanMove();
        TellPiecesOfMove();
        notifyBoardHasChanged();
    }

    public void notifyBoardHasChanged()
    {
        boardVersion++;
        Table.IsStable = false;
        ClearSuggestion();
    }

    /// <summary>Play goes on after bought moves or seconds. The board is looked over again, as it may have no move left.</summary>
    public void ResumePlay()
    {
        // A spin that is under way gives the moves back itself when it ends.
        m_canMove = Table.T_ReelsSpinning <= 0 && !m_lastMatchWasEndGame;
        notifyBoardHasChanged();
    }

    /// <summary>Drops whatever the round was doing, with every hold it had taken.</summary>
    public void AbandonRound()
    {
        StopAllRoutines();
        ClearSuggestion();
        foreach (var cell in board)
        {
            cell.stopTweening();
            cell.isFalling = cell.isBeingDelayed = false;
        }

        swapsInFlight = 0;
        m_canMove = false;
        isGameOver = true;
        displayingJackpot = false;
        Table.UnPause("jackpot");
        comboScript?.Hide();
    }

    public void StartReseter()
    {
        if (Node.ActiveInHierarchy)
        {
            StartRoutine(reseter(), nameof(reseter));
        }
    }

    private void StartLoops()
    {
        StartRoutine(updater(), nameof(updater));
        StartRoutine(boardCheckLooper(), nameof(boardCheckLooper));
        StartReseter();
    }

    private void StopLoops()
    {
        StopRoutine(nameof(updater));
        StopRoutine(nameof(boardCheckLooper));
        StopRoutine(nameof(reseter));
        StopRoutine(nameof(autoMover));
    }

    private IEnumerator updater()
    {
        while (true)
        {
            yield return Wait.Seconds(gameUpdateSpeed);
            if (isGameOver)
            {
                yield break;
            }

            gravityCheck();
            detectPossibleMoves();
            txtUpdate();
        }
    }

    private IEnumerator boardCheckLooper()
    {
        while (true)
        {
            yield return Wait.Seconds(boardRefreshSpeed);
            while (!isGameOver && !IsSettled)
            {
                yield return null;
            }

            // A bankrupt board may never fill; a pass left waiting on it would fall into the next round's spin.
            if (isGameOver)
            {
                yield break;
            }

            boardChecker();
        }
    }

    private IEnumerator reseter()
    {
        while (!isGameOver)
        {
            yield return null;
        }

        while (!Table.IsPlaying)
        {
            yield return null;
        }

        score = 0;
        StartRoutine(WaitStartGame());
    }

    private void TellPiecesOfMove()
    {
        foreach (var cell in board)
        {
            cell.piece?.pd?.onPlayerMove(cell);
        }
    }
}
