/*
 * Fills the holes of the board by pulling pieces along the current gravity or bringing new ones in
 * at the edge. gravityCheck starts a movePieces routine for each cell that needs a piece; Refill
 * picks the source, and animateMove or spawnNew runs the fall and ends in Land. Flags on the cell
 * carry the state between these steps: isBeingDelayed until the refill is tried, isFalling during
 * the fall, and isActive after landing, which lets the match pass look at the cell.
 */
namespace Brindlemoor.Game;

// Refilling emptied cells, one short routine a cell.
public sealed partial class GameManager
{
    private const float BounceSeconds = 0.3f;
    private const float BounceTiles = 0.35f;

    public void gravityCheck()
    {
        // Rows go from the bottom up, so under downward gravity the hole that a low cell leaves
        // above it can be seen later in the same sweep.
        for (var y = 0; y < Rows; y++)
        {
            for (var x = 0; x < Columns; x++)
            {
                dropPieces(x, y);
            }
        }
    }

    public void dropPieces(int x, int y)
    {
        if (CellAt(x, y) is { } cell && NeedsRefill(cell))
        {
            // Set before the start, because movePieces clears the flag itself, and without a wait
            // it does so before StartRoutine returns.
            cell.isBeingDelayed = true;
            StartRoutine(movePieces(x, y));
        }
    }

    /// <summary>The room beyond a hole, less the pieces already passing through, less one.</summary>
    public int notifyUnfilled(int x, int y)
    {
        var (stepX, stepY) = currentGravity.Step();
        // Starting at -1 gives the "less one": three open holes make 2, and a filled cell on an
        // EmptyPanel among them brings it to 1.
        var room = -1;
        for (; CellAt(x, y) is { } cell; x += stepX, y += stepY)
        {
            if (!cell.isFilled && cell.panel.isFillable())
            {
                room++;
            }
            else if (cell is { isFilled: true, panel.pnd: EmptyPanel })
            {
                room--;
            }

            if (cell.panel.isSolid())
            {
                break;
            }
        }

        return room;
    }

    /// <summary>The cell, if it can give its piece away.</summary>
    public Board? getPrevBoard(int x, int y) => CellAt(x, y) is { } cell && cell.allowGravity() ? cell : null;

    public IEnumerator movePieces(int x, int y)
    {
        var cell = board[x, y];
        if (delayedGravity && cell.mustWait)
        {
            yield return Wait.Seconds(gravityDelayAmount);
        }

        cell.isBeingDelayed = cell.mustWait = false;

        // A cell further down may have filled this whole column meanwhile.
        if (NeedsRefill(cell) && !Refill(cell))
        {
            cell.isActive = false;
        }
    }

    public IEnumerator animateMove(int x, int y, int fromY)
    {
        var seconds = FallSeconds(fromY - y);
        board[x, y].isFilled = board[x, y].isFalling = true;
        board[x, y].applyGravity(seconds);
        yield return Land(board[x, y], seconds);
    }

    public IEnumerator spawnNew(int x, int y, Vector3 spawnPoint, int fromY)
    {
        var seconds = FallSeconds(fromY - y);
        var (gem, kind) = DrawNewPiece();
        board[x, y].isFilled = board[x, y].isFalling = true;
        board[x, y].spawnNew(kind, spawnPoint, seconds, gem);
        yield return Land(board[x, y], seconds);
    }

    /// <summary>The curve of a landing piece's bounce.</summary>
    public Vector3[] getVectorEffect(int x, int y)
    {
        var rest = board[x, y].localPos;
        var (stepX, stepY) = currentGravity.Step();
        // With a size of 100 the dip is 35 along gravity. A piece that fell down sinks that far
        // past its rest and returns; in the other directions it starts 17.5 past and settles.
        var dip = new Vector3(stepX, stepY, 0) * (BounceTiles * size);
        return currentGravity == Gravity.DOWN ? [rest, rest + dip, rest, rest] : [rest + (dip / 2), rest, rest, rest];
    }

    /// <summary>
    /// Time to fall from rest under constant acceleration: four rows at 8 take 1 second. Upward
    /// gravity gives a negative row difference, hence Abs.
    /// </summary>
    private float FallSeconds(int rows) => MathF.Sqrt(2 * Math.Abs(rows) / pieceAcceleration);

    // Nothing falls during a display, or the line that it shows would slide away from under it.
    private bool NeedsRefill(Board cell)
    {
        if (m_lastMatchWasEndGame || displayingJackpot)
        {
            return false;
        }

        cell.validateEmptyDurability();
        return cell.replacementNeeded();
    }

    /// <summary>False when the cell has to wait for the next pass.</summary>
    private bool Refill(Board cell)
    {
        var (stepX, stepY) = currentGravity.Step();
        cell.IsSheltered = false;
        // Walks against gravity until a cell gives its piece, a solid panel blocks the way or the
        // board ends. Downward, it looks past cells that have nothing to give unless they are
        // falling; in other directions the hole waits for its direct neighbour.
        for (var distance = 1; CellAt(cell.X - (stepX * distance), cell.Y - (stepY * distance)) is { } source; distance++)
        {
            if (source.allowGravity())
            {
                Take(cell, source);
                return true;
            }

            if (source.panel.isSolid())
            {
                // Only the hole right next to the blocker may take from the side. Those further
                // along stay sheltered until a later pass.
                cell.IsSheltered = distance > 1 || !StealDiagonally(cell, source);
                return !cell.IsSheltered;
            }

            if (source.isFalling || currentGravity != Gravity.DOWN)
            {
                return false;
            }
        }

        SpawnFromEdge(cell);
        return true;
    }

    private bool StealDiagonally(Board cell, Board blocker)
    {
        // A random side is tried first, then the other. For a blocker at (3, 5) in the cell's own
        // column these are (4, 5) and (2, 5), in either order.
        var side = Chance.Range(0, 2) == 0 ? -1 : 1;
        var (sideX, sideY) = blocker.X == cell.X ? (side, 0) : (0, side);
        if ((Source(blocker.X + sideX, blocker.Y + sideY) ?? Source(blocker.X - sideX, blocker.Y - sideY)) is not { } source)
        {
            return false;
        }

        Take(cell, source);
        return true;

        Board? Source(int x, int y) => getPrevBoard(x, y) is { } giver && !giver.panel.isSolid() ? giver : null;
    }

    private void Take(Board cell, Board source)
    {
        source.isFilled = false;
        cell.piece?.removePiece();
        (cell.piece, source.piece) = (source.piece, null);
        StartRoutine(animateMove(cell.X, cell.Y, source.Y));
    }

    // Downward, the pieces for the rest of the column enter as one block.
    private void SpawnFromEdge(Board lowest)
    {
        var (stepX, stepY) = currentGravity.Step();
        // With 8 rows and the lowest hole at y 5 the distance is 3: the pieces for rows 5, 6 and 7
        // start from 8, 9 and 10 and fall for the same time.
        var distance = currentGravity == Gravity.DOWN ? Rows - lowest.Y : 1;
        var fall = new Vector3(stepX, stepY, 0) * (size * distance);
        for (var y = lowest.Y; y < lowest.Y + distance; y++)
        {
            var cell = board[lowest.X, y];
            if (cell == lowest || (!cell.isFilled && cell.panel.isFillable()))
            {
                StartRoutine(spawnNew(cell.X, y, fall, y - (stepY * distance)));
            }
        }
    }

    private (int Gem, PieceDefinition Kind) DrawNewPiece()
    {
        // The kinds are asked in the order of pieceTypes, and the first that wants to spawn wins;
        // DrawPiece decides only when none does.
        foreach (var candidate in pieceTypes)
        {
            if (candidate.chanceToSpawnThis() is { } kind)
            {
                return (kind.skinToUseDuringSpawn(), kind);
            }
        }

        return DrawPiece();
    }

    private IEnumerator Land(Board cell, float seconds)
    {
        var falling = cell.piece;
        notifyBoardHasChanged();
        yield return Wait.Seconds(seconds);

        // A power destroyed the piece in mid-air, and the cell now belongs to its successor's fall.
        if (cell.piece is not null && cell.piece != falling)
        {
            yield break;
        }

        // Also reached when the piece is gone and none has followed, so the cell does not stay
        // marked as falling.
        cell.isFalling = cell.IsSheltered = false;
        cell.isActive = cell.mustWait = true;
        if (pieceDropExtraEffect)
        {
            cell.applyTweeningAfterEffects(BounceSeconds, getVectorEffect(cell.X, cell.Y));
        }

        audioScript.playSound(PlayFx.DROPFX);
    }
}
