namespace Brindlemoor.Game;

// The stable board: a hint for an idle player, or a reshuffle when no move is left.
public sealed partial class GameManager
{
    private const float HintScale = 1.35f;
    private const float HintSeconds = 1;

    public Node? suggestedPiece;

    private Node? m_shownHintMark;
    private int suggestionID;
    private Vector3 pieceOriginalSize;
    private Vector3 newSize;

    public void detectPossibleMoves()
    {
        if (Table.IsStable || !IsAtRest())
        {
            return;
        }

        Table.IsStable = true;
        RestartAutoMover();
        TellPiecesOfMove();
        if (Table.T_MovesLeft == 0 || m_lastMatchWasEndGame || IsRoundEnding)
        {
            return;
        }

        var candidates = board.Cast<Board>().Where(HasMove).Select(cell => cell.piece!).ToList();
        if (candidates.Count == 0)
        {
            StartRoutine(resetBoard());
            return;
        }

        var harmless = candidates.FindAll(piece => piece.pd is not EndGamePiece);
        ChooseHint(Chance.Pick(harmless.Count > 0 ? harmless : candidates).thisPiece);
        StartRoutine(suggestPiece(), nameof(suggestPiece));
    }

    /// <summary>Hints the cell's piece at once.</summary>
    public void SuggestPiece(int x, int y)
    {
        ClearSuggestion();
        ChooseHint(board[x, y].piece?.thisPiece);
        PulseHint();
    }

    public void ClearSuggestion()
    {
        StopRoutine(nameof(suggestPiece));
        if (suggestedPiece != null)
        {
            Tween.Cancel(suggestionID);
            suggestedPiece.LocalScale = pieceOriginalSize;
        }

        m_shownHintMark?.Destroy();
        suggestedPiece = m_shownHintMark = null;
    }

    public IEnumerator resetBoard()
    {
        if (noMoreMoves is not null && InGameMenuViewControl.Exists)
        {
            InGameMenuViewControl.Instance.OutOfMovesTextStart();
        }

        var stuckVersion = m_boardVersion;
        yield return Wait.Seconds(noMoreMoveResetTime);

        // The player may be trying a swap just now.
        while (m_boardVersion == stuckVersion && !IsSettled)
        {
            yield return null;
        }

        if (m_boardVersion != stuckVersion || isGameOver || IsRoundEnding)
        {
            yield break;
        }

        switch (GameTable.GameContext.s_noMatchesAvailableSetting)
        {
            case GameTable.GameContext.eNoMatchesAvailableSetting.LOSE:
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

    private void ChooseHint(Node? visual)
    {
        suggestedPiece = visual;
        pieceOriginalSize = visual?.LocalScale ?? Vector3.One;
        newSize = pieceOriginalSize * new Vector3(HintScale, HintScale, 1);
    }

    private IEnumerator suggestPiece()
    {
        yield return Wait.Seconds(suggestionTimer);
        PulseHint();
    }

    private void PulseHint()
    {
        if (suggestedPiece != null)
        {
            m_shownHintMark = hintMark?.Spawn(suggestedPiece);
            suggestedPiece.SetSiblingIndex(int.MaxValue);
            suggestionID = Tween.Scale(suggestedPiece, newSize, HintSeconds).Eased(Ease.InOutSine).Repeating(Repeat.PingPong).Id;
        }
    }
}
