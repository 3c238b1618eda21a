namespace Brindlemoor.Game;

// What the special pieces ask of the engine.
public sealed partial class GameManager
{
    /// <summary>Holds the cell, then pays for and destroys whatever piece it has by then.</summary>
    public IEnumerator destroyInTime(int x, int y, float delay, int mScore)
    {
        if (CellAt(x, y) is not { } cell)
        {
            yield break;
        }

        cell.isFalling = true;
        yield return Wait.Seconds(delay);
        cell.isFalling = false;
        if (mScore > 0 && cell is { isFilled: true, piece.pd.isDestructible: true })
        {
            increaseScore(mScore, x, y, isJackpot: false, allowcombo: false);
        }

        cell.destroyBox();
        cell.HitFloorIfIndestructible();
    }

    /// <summary>Claims the cell's piece now and removes it later, without its power and without pay.</summary>
    public IEnumerator destroyInTimeMarked(int x, int y, float delay)
    {
        if (CellAt(x, y) is not { piece: { } piece } cell)
        {
            yield break;
        }

        cell.isFalling = true;
        piece.markedForDestroy = true;
        piece.DisableDrag();
        yield return Wait.Seconds(delay);
        if (piece.master.piece == piece)
        {
            piece.master.destroyMarked();
            piece.master.HitFloorIfIndestructible();
        }

        cell.isFalling = false;
    }

    public IEnumerator mergePieces(int x1, int y1, int x2, int y2, bool both)
    {
        var (first, second) = (board[x1, y1], board[x2, y2]);
        first.ExchangePieces(second);
        second.applyTweening(gemSwitchSpeed);
        if (both)
        {
            first.applyTweening(gemSwitchSpeed);
        }

        yield return Wait.Seconds(gemSwitchSpeed);
        first.isFalling = second.isFalling = false;
        currentCombo = 0;
    }

    /// <summary>No piece of this game needs protecting just after it is made.</summary>
    [Dormant]
    public IEnumerator lockJustCreated(int x, int y, float time)
    {
        yield break;
    }

    /// <summary>Whether a piece of that kind would merge with the one in the cell.</summary>
    [Dormant]
    public bool specialToPosition(int x, int y, PieceDefinition pType) =>
        CellAt(x, y) is { IsSwitchable: true, isFalling: false, piece.pd: { } kind and not NormalPiece }
        && (pType.powerMatched(0, 0, 0, 0, false, pType, kind) || kind.powerMatched(0, 0, 0, 0, false, kind, pType));
}
