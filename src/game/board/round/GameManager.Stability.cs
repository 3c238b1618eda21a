/*
 * Decides when the board has come to rest and what follows. detectPossibleMoves marks a resting
 * board stable, then hints at a move or, when there is none, starts resetBoard. That routine waits
 * a while, makes sure the same board is still stuck, applies the table's setting for stuck boards
 * and, unless the setting is LOSE, reshuffles.
 */
namespace Brindlemoor.Game;

// The board coming to rest, and the reshuffle when it has no move left.
public sealed partial class GameManager
{
    /// <summary>
    /// While Table.IsStable is set, further calls return at once, so one rest brings at most one
    /// hint or one reset.
    /// </summary>
    public void detectPossibleMoves()
    {
        if (Table.IsStable || !IsAtRest())
        {
            return;
        }

        Table.IsStable = true;
        RestartAutoMover();
        TellPiecesOfMove();
        // The board is already marked stable here, which the end-of-round rules wait for. A round
        // without a move limit has a negative total, so its moves left never reach 0: a total of
        // -1 after 3 moves gives -4.
        if (Table.T_MovesLeft == 0 || m_lastMatchWasEndGame || IsRoundEnding)
        {
            return;
        }

        var candidates = board.Cast<Board>().Where(HasMove).Select(cell => cell.piece!).ToList();
        if (candidates.Count == 0)
        {
            StartRoutine(resetBoard());
        }
        else
        {
            HintOneOf(candidates);
        }
    }

    public IEnumerator resetBoard()
    {
        if (noMoreMoves is not null && InGameMenuViewControl.Exists)
        {
            InGameMenuViewControl.Instance.OutOfMovesTextStart();
        }

        var stuckVersion = boardVersion;
        yield return Wait.Seconds(noMoreMoveResetTime);

        // The player may be trying a swap just now.
        while (boardVersion == stuckVersion && !IsSettled)
        {
            yield return null;
        }

        // A board that changed during the wait is no longer the one found stuck, so its reset is
        // dropped.
        if (boardVersion != stuckVersion || isGameOver || IsRoundEnding)
        {
            yield break;
        }

        switch (GameTable.GameContext.s_noMatchesAvailableSetting)
        {
            case GameTable.GameContext.eNoMatchesAvailableSetting.LOSE:
                // With 20 moves in all, this leaves one for playerMadeAMove to spend, and no
                // reshuffle follows.
                moves = Table.T_TotalMoves - 1;
                playerMadeAMove();
                yield break;
            case GameTable.GameContext.eNoMatchesAvailableSetting.ONE_MOVE:
                playerMadeAMove();
                break;
            default:
                notifyBoardHasChanged();
                break;
        }

        currentCombo = 0;
        yield return Reshuffle();
    }

    private bool IsAtRest()
    {
        if (displayingJackpot)
        {
            return false;
        }

        for (var x = 0; x < Columns; x++)
        {
            for (var y = 0; y < Rows; y++)
            {
                // No pass will come for the active cells of a bankrupt board, and no refill for its gaps.
                var cell = board[x, y];
                if (cell.isBeingDelayed || cell.isFalling || (!m_lastMatchWasEndGame && (cell.isActive || !cell.IsSettled)))
                {
                    return false;
                }
            }
        }

        return true;
    }
}
