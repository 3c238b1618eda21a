/*
 * Fills the board with pieces behind the spinning reels and tests the result for ready lines and
 * possible moves. ShuffleBoard leads: it locks play, has AttemptForOneFrame call ShuffleBoardOnce
 * until a result is accepted or time runs out, then waits for the reels and lets moves be judged
 * again. Attempts write straight into the cells, so the board on hand is the last one tried.
 * Table.IsShuffling turns away a second shuffle while one is being worked out. The player's button
 * and a stuck board both come in through Reshuffle, which keeps the engine's loops stopped
 * meanwhile.
 */
namespace Brindlemoor.Game;

// The reel spin: a new or rearranged board is worked out behind the spinning reels.
public sealed partial class GameManager
{
    private const double ShuffleFrameBudget = 1.0 / 45;
    private const double SecondsBeforeLeanerOdds = 4;
    private const double SecondsBeforeGivingUp = 5;

    // Keeps a frame finite on a clock that moves only between frames.
    private const int MaxAttemptsPerFrame = 24;

    /// <summary>
    /// The last result picks the next step. With rebuilding allowed, NoMove has the board drawn
    /// anew, HasLine has RepairLines break the lines up, and Accepted ends the search.
    /// </summary>
    private const int Accepted = 1;
    private const int NoMove = 0;
    private const int HasLine = -1;

    public IEnumerator ShuffleBoard(bool allowRebuild, bool bNoShuffle)
    {
        m_lastMatchWasEndGame = false;
        if (Table.IsShuffling)
        {
            yield break;
        }

        m_canMove = false;
        StartRoutine(Table.ReelSpinAnimations());
        RepositionReels();
        Table.IsShuffling = true;
        var noPrematches = Table.SelectedTable.PreventPrematches;
        Debug.Log("No Prematches: " + noPrematches, "game");
        var lightning = Table.T_TotalMoves == 0;

        var began = Clock.RealTime;
        var result = bNoShuffle ? Accepted : ShuffleBoardOnce(allowRebuild, noPrematches);
        while (!bNoShuffle)
        {
            result = AttemptForOneFrame(result, allowRebuild, noPrematches, lightning);
            var spent = Clock.RealTime - began;
            yield return null;
            if (result == Accepted)
            {
                break;
            }

            if (spent > SecondsBeforeLeanerOdds)
            {
                // Runs once a frame, so an index of 3 is down to 0 after three frames and stays
                // there.
                GemContext.OddsIndex = Math.Max(GemContext.OddsIndex - 1, 0);
            }

            if (spent >= SecondsBeforeGivingUp && lightning)
            {
                if (result == HasLine && noPrematches)
                {
                    Debug.Log("no prematches, but ran out of time", "game");
                    // With this off, the cells are set active once the reels stop, so the line
                    // that is left can still be matched.
                    noPrematches = false;
                }

                break;
            }

            // Some sets of pieces pass in no order at all.
            if (spent >= SecondsBeforeGivingUp && !allowRebuild)
            {
                (allowRebuild, result) = (true, NoMove);
            }
        }

        SetAllActive(false);
        if (lightning)
        {
            ClearSuggestion();
        }

        Table.IsShuffling = false;
        while (Table.T_ReelsSpinning > 0)
        {
            yield return null;
        }

        // IsAtRest refuses a board with active cells, so they are woken only where ready lines are
        // allowed and a match pass has to look at them.
        if (!noPrematches)
        {
            SetAllActive(true);
        }

        notifyBoardHasChanged();
        DetermineCanMove();
        ignoreMatches = false;
    }

    /// <summary>One attempt: 1 for a board that passes, 0 for one without a move, -1 for one with a ready line.</summary>
    public int ShuffleBoardOnce(bool allowRebuild, bool bNoPrematches)
    {
        var cells = board.Cast<Board>().Where(cell => cell.TakesPartInShuffle).ToList();
        // A rearranged piece keeps its gem and kind together, so only its place changes. In a
        // rebuild, or where a cell has no piece, the entry is drawn instead.
        var entries = cells.ConvertAll(cell =>
            !allowRebuild && cell.piece is { pd: { } kind } piece ? (Gem: piece.slotNum, Kind: kind) : DrawPiece());
        entries.Shuffle();
        for (var i = 0; i < cells.Count; i++)
        {
            cells[i].reset(entries[i].Kind, entries[i].Gem);
        }

        foreach (var cell in board)
        {
            cell.ShowFixedPiece();
        }

        // Where ready lines are allowed nothing is tested, not even whether there is a move.
        if (!bNoPrematches)
        {
            return Accepted;
        }

        if (HasRunOfThree(0, 1))
        {
            return HasLine;
        }

        if (!board.Cast<Board>().Any(HasMove))
        {
            return NoMove;
        }

        // Rows are tested after the search for a move, so a board with a line in a row but no move
        // gives NoMove and, in a rebuild, is drawn anew rather than repaired.
        return HasRunOfThree(1, 0) ? HasLine : Accepted;
    }

    public void ShuffleButtonClicked()
    {
        // The board still counts as stable while a swap is sliding.
        if (m_canMove && !isGameOver && !displayingJackpot && IsSettled)
        {
            StartRoutine(ShuffleButton());
        }
    }

    public IEnumerator ShuffleButton()
    {
        LogFirstGame("Shuffle");
        playerMadeAMove();
        yield return Reshuffle();
    }

    private IEnumerator Reshuffle()
    {
        StopLoops();
        yield return ShuffleBoard(allowRebuild: false, bNoShuffle: false);
        StartLoops();
    }

    private int AttemptForOneFrame(int result, bool allowRebuild, bool noPrematches, bool lightning)
    {
        // The budget is about 22 ms, but it is checked after each pass, so a frame makes at least
        // one.
        var deadline = Clock.RealTime + ShuffleFrameBudget;
        var attempts = 0;
        do
        {
            // The lightning table is never played, so it needs no move.
            if (result == NoMove && lightning)
            {
                result = Accepted;
            }

            if (result == NoMove && allowRebuild)
            {
                Table.ResetGemCurCount();
            }

            // Without rebuilding, each pass rearranges the same pieces. With it, only NoMove leads
            // to a new draw, which is why ShuffleBoard also sets the result to NoMove when it
            // turns rebuilding on.
            if (result == NoMove || !allowRebuild)
            {
                result = ShuffleBoardOnce(allowRebuild, noPrematches);
            }
            else if (result == HasLine && noPrematches)
            {
                RepairLines();
                result = Accepted;
            }
        }
        while (result != Accepted && ++attempts < MaxAttemptsPerFrame && Clock.RealTime < deadline);

        return result;
    }

    private (int Gem, PieceDefinition Kind) DrawPiece()
    {
        var gem = ranType();
        return (gem, pieceTypes[ranSpecial(gem)]);
    }

    /// <summary>
    /// A step of (1, 0) looks along rows and (0, 1) along columns. On 5 columns a row's run starts
    /// at x = 2 at the latest, so its third cell is the last column.
    /// </summary>
    private bool HasRunOfThree(int stepX, int stepY)
    {
        for (var x = 0; x + (2 * stepX) < Columns; x++)
        {
            for (var y = 0; y + (2 * stepY) < Rows; y++)
            {
                if (board[x, y].Gem is { } gem
                    && board[x + stepX, y + stepY].Gem == gem
                    && board[x + (2 * stepX), y + (2 * stepY)].Gem == gem)
                {
                    return true;
                }
            }
        }

        return false;
    }

    private void SetAllActive(bool active)
    {
        foreach (var cell in board)
        {
            cell.isActive = active;
        }
    }
}
