namespace Brindlemoor.Game;

// From a drag to a swap, which stands only when it makes a line.
public sealed partial class GameManager
{
    /// <summary>Swaps that are still sliding, and so not yet counted as moves.</summary>
    private int swapsInFlight;

    private bool HasMoveToSpare => Table.T_TotalMoves < 0 || m_moves + swapsInFlight < Table.T_TotalMoves;

    public void draggedFromHere(int[] pos, PieceTracker.SwitchedWith partner)
    {
        if ((moveOnlyAfterSettle && !Table.IsStable) || !canMove || m_lastMatchWasEndGame || displayingJackpot || !HasMoveToSpare)
        {
            return;
        }

        FramerateManager.Instance.StartMatching();
        var (stepX, stepY) = partner.Step();
        if (CellAt(pos[0], pos[1]) is { CanBeDragged: true } from
            && CellAt(from.X + stepX, from.Y + stepY) is { CanBeDragged: true } to)
        {
            StartRoutine(switchPositions(from.X, from.Y, to.X, to.Y));
        }
    }

    public IEnumerator switchPositions(int x1, int y1, int x2, int y2)
    {
        StopRoutine(nameof(autoMover));
        audioScript.playSound(PlayFx.SWITCHFX);
        var (first, second) = (board[x1, y1], board[x2, y2]);

        // The piece that was dragged passes over the other.
        first.piece?.thisPiece?.SetSiblingIndex(int.MaxValue);
        SlidePast(first, second);
        var (firstPiece, secondPiece) = (first.piece, second.piece);
        swapsInFlight++;
        yield return Wait.Seconds(gemSwitchSpeed);
        swapsInFlight--;

        if (MakesLine(first) || MakesLine(second))
        {
            Release(first, second);
            LogFirstGame("Move" + m_moves.ToStringInvariant());
            playerMadeAMove();
        }
        else if (first.Holds(firstPiece) && second.Holds(secondPiece))
        {
            LogFirstGame("InvalidMove");
            StartRoutine(revertMove(x1, y1, x2, y2));
        }
        else
        {
            // A power took one of the two in mid-slide, so there is nothing to swap back with.
            Release(first, second);
        }
    }

    public IEnumerator revertMove(int x1, int y1, int x2, int y2)
    {
        audioScript.playSound(PlayFx.BADMOVEFX);
        m_canMove = false;
        SlidePast(board[x1, y1], board[x2, y2]);
        yield return Wait.Seconds(gemSwitchSpeed);
        Release(board[x1, y1], board[x2, y2]);
        DetermineCanMove();

        // The board never stopped being stable, so nothing else would wake autoplay.
        RestartAutoMover();
    }

    /// <summary>Whether a piece of the gem that moves into the cell in that direction forms a line there.</summary>
    public bool checkThisPosition(int x, int y, int gem, Check dir) =>
        CellAt(x, y) is { IsSwitchable: true, piece.pd.isSpecial: false } && LongestLine(x, y, gem, dir) >= 3;

    /// <summary>Whether a piece of the gem in this cell makes a line by moving one cell.</summary>
    public bool checkNeighbourMatch(int x, int y, int gem) =>
        checkThisPosition(x, y + 1, gem, Check.UP)
        || checkThisPosition(x, y - 1, gem, Check.DOWN)
        || checkThisPosition(x - 1, y, gem, Check.LEFT)
        || checkThisPosition(x + 1, y, gem, Check.RIGHT);

    /// <summary>How many matchable pieces of the gem follow the cell, without a break, in that direction.</summary>
    public int RunFrom(int x, int y, int gem, Check direction)
    {
        var (stepX, stepY) = direction.Step();
        var length = 0;
        while (CellAt(x += stepX, y += stepY) is { } cell && cell.canBeMatched() && cell.Gem == gem)
        {
            length++;
        }

        return length;
    }

    private static void Release(Board first, Board second)
    {
        first.isFalling = second.isFalling = false;
        first.isActive = second.isActive = true;
    }

    private void SlidePast(Board first, Board second)
    {
        first.ExchangePieces(second);
        first.applyTweening(gemSwitchSpeed);
        second.applyTweening(gemSwitchSpeed);
    }

    private bool MakesLine(Board cell) =>
        cell.Gem is { } gem && Array.Exists(BoardDirections.All, dir => checkThisPosition(cell.X, cell.Y, gem, dir));

    private bool HasMove(Board cell) => cell is { IsSwitchable: true, Gem: { } gem } && checkNeighbourMatch(cell.X, cell.Y, gem);

    // The side that the piece came from doesn't count: the other piece lies there after the swap.
    private int LongestLine(int x, int y, int gem, Check moved)
    {
        var across = Run(Check.LEFT, Check.RIGHT) + Run(Check.RIGHT, Check.LEFT);
        var upright = Run(Check.DOWN, Check.UP) + Run(Check.UP, Check.DOWN);
        return 1 + Math.Max(across, upright);

        int Run(Check direction, Check unlessMoved) => moved == unlessMoved ? 0 : RunFrom(x, y, gem, direction);
    }
}
