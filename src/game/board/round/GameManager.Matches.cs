/*
 * Looks for lines through the active cells, then clears and pays them. boardChecker starts a
 * MatchPass when some cell is active; validateMatch lets a kind accept the line and starts
 * performMatch, which shows a jackpot display if one is due and hands over to ClearAndPay.
 * lastMatch lets the pass wait for that routine. Three flags hold matching back: displayingJackpot
 * during a display, m_lastMatchWasEndGame after an end-game line, and ignoreMatches once such a
 * line has been carried out.
 */
namespace Brindlemoor.Game;

// Finding the lines among the cells that changed, and clearing them.
public sealed partial class GameManager
{
    private const string MatchPassRoutine = "matchPass";

    private Routine? lastMatch;

    /// <summary>One match pass. It ends within the call, unless one of its matches shows a jackpot display.</summary>
    public void boardChecker()
    {
        if (!displayingJackpot && !m_lastMatchWasEndGame && HasActiveCell())
        {
            StartRoutine(MatchPass(), MatchPassRoutine);
        }
    }

    public void validateMatch(int checkNum, int x, int y, List<Board> linkedCubesX, List<Board> linkedCubesY)
    {
        if (board[x, y].piece is null)
        {
            linkedCubesX.Clear();
            linkedCubesY.Clear();
        }
        else if (pieceTypes[checkNum].matchConditions(x, y, linkedCubesX, linkedCubesY))
        {
            lastMatch = StartRoutine(performMatch(x, y, linkedCubesX, linkedCubesY));
        }
    }

    public IEnumerator performMatch(int x, int y, List<Board> linkedCubesX, List<Board> linkedCubesY)
    {
        if (m_lastMatchWasEndGame)
        {
            yield break;
        }

        while (displayingJackpot)
        {
            yield return null;
        }

        var origin = board[x, y].piece!;
        var gem = Table.GemCollection[origin.slotNum];
        var isEndGame = origin.pd is EndGamePiece;

        // Matched pieces keep counting against the round's ration, although destroying them lowers the count.
        gem.CurCount += 1 + linkedCubesX.Count + linkedCubesY.Count;
        if (gem.DisplayJackpot > 0)
        {
            displayingJackpot = true;
            if (isEndGame)
            {
                m_lastMatchWasEndGame = true;
                StopAllTweening();
            }

            // The lists leave out the origin, so two entries mean a line of three. If the row is
            // shorter, the column must have two, as they are read by index.
            var horizontal = linkedCubesX.Count > 1;
            var middle = horizontal
                ? ScreenPointOf(Middle(x, linkedCubesX[0].X, linkedCubesX[1].X), y)
                : ScreenPointOf(x, Middle(y, linkedCubesY[0].Y, linkedCubesY[1].Y));
            yield return StartRoutine(InGameMenuViewControl.Instance.DisplayJackpot(middle, horizontal, gem, BuyOff));
            displayingJackpot = false;
        }
        else
        {
            audioScript.playSound(m_currentCombo > 0 ? PlayFx.COMBO : PlayFx.MATCHFX);
        }

        if (!ignoreMatches)
        {
            ClearAndPay(board[x, y], gem, isEndGame, linkedCubesX, linkedCubesY);
        }

        // Handed to the display, which can call it to turn an end-game line into an ordinary one;
        // the match is then cleared and paid like the others.
        void BuyOff() => isEndGame = m_lastMatchWasEndGame = false;
    }

    /// <summary>
    /// Halfway between the outermost of three cells, whichever is the origin: 4, 2 and 3 give (2 +
    /// 4) / 2 = 3.
    /// </summary>
    private static int Middle(int a, int b, int c) => (Math.Min(a, Math.Min(b, c)) + Math.Max(a, Math.Max(b, c))) / 2;

    // Jackpot symbols go first. The pass waits out each display where it stands, so no line is found twice or lost.
    private IEnumerator MatchPass()
    {
        foreach (var controlled in new[] { true, false })
        {
            foreach (var cell in board)
            {
                if (!ignoreMatches && cell is { isActive: true, isFalling: false, Gem: { } gem }
                    && Table.GemCollection[gem].IsControlled == controlled)
                {
                    pieceTypes[0].checkPattern(cell.X, cell.Y, 0);
                }

                if (lastMatch is { IsDone: false })
                {
                    yield return lastMatch;
                }

                // The first sweep keeps the flag for the second, which clears it, so a cell is not
                // examined again until something makes it active.
                cell.isActive &= controlled;
            }
        }
    }

    private bool HasActiveCell()
    {
        for (var x = 0; x < Columns; x++)
        {
            for (var y = 0; y < Rows; y++)
            {
                if (board[x, y].isActive)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void ClearAndPay(Board origin, GemContext gem, bool isEndGame, List<Board> across, List<Board> upright)
    {
        notifyBoardHasChanged();
        if (isEndGame)
        {
            // An end-game line leaves its pieces in place and pays nothing, and from here on later
            // matches are neither cleared nor paid.
            ignoreMatches = true;
            Node.Get<WinningConditions>()!.MatchEndTriggeredByPiece();
        }
        else
        {
            origin.destroyBox();
        }

        // Comes before PayLines, because the bonus there reads the combo count.
        increaseCombo();
        if (gem.DisplayJackpot == 0)
        {
            InGameMenuViewControl.Instance.MatchMade(gem);
        }

        splashFromHere(origin.X, origin.Y);
        if (!isEndGame)
        {
            foreach (var cell in across.Concat(upright))
            {
                cell.destroyBox();
                splashFromHere(cell.X, cell.Y);
            }

            if (origin.piece?.pd is null or { isDestructible: true })
            {
                PayLines(origin, gem, across.Count + 1, upright.Count + 1);
            }
        }

        // Emptied last, since PayLines needs their counts.
        across.Clear();
        upright.Clear();
    }
}
