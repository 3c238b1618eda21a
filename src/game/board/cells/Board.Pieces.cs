namespace Brindlemoor.Game;

// Putting pieces into the cell and taking them out.
public sealed partial class Board
{
    public bool TakesPartInShuffle => panel.isFillable() && !(isFilled && piece is { pd.ignoreReset: true });

    /// <summary>A piece without a visual, for a grid that is being built.</summary>
    public void createObject(PieceDefinition pd, int skinNum)
    {
        piece = new GamePiece(pd, this, skinNum, position);
        isFilled = isActive = true;
    }

    public void reset(PieceDefinition pd, int skinNum)
    {
        if (!panel.isFillable())
        {
            return;
        }

        if (isFilled && piece is not null)
        {
            piece.resetMe(pd, skinNum);
            ShowFixedPiece();
        }
        else
        {
            Replace(new GamePiece(pd, this, skinNum, position));
        }

        isFilled = isActive = true;
    }

    /// <summary>A layout's piece that shuffles leave alone still needs its first visual.</summary>
    public void ShowFixedPiece()
    {
        if (isFilled && !HasVisual && piece is { pd.ignoreReset: true })
        {
            piece.init();
        }
    }

    public void setSpecialPiece(PieceDefinition pd)
    {
        if (!panel.pnd.hasStartingPiece || piece is null)
        {
            return;
        }

        piece.removePiece();
        piece.slotNum = pd.isSpecial ? pd.skinToUseDuringSpawn() : piece.slotNum;
        piece.pd = pd;
    }

    public void spawnNew(PieceDefinition pd, Vector3 offset, float dropSpeed, int skinNum)
    {
        isActive = true;
        Replace(new GamePiece(pd, this, skinNum, position - offset));
        applyGravity(dropSpeed);
    }

    /// <summary>Holds both cells and exchanges their pieces, whose visuals stay where they are.</summary>
    public void ExchangePieces(Board other)
    {
        (piece, other.piece) = (other.piece, piece);
        (isFilled, other.isFilled) = (other.isFilled, isFilled);
        isFalling = other.isFalling = true;
        piece?.master = this;
        other.piece?.master = other;
    }

    /// <summary>How a match or a power removes the piece.</summary>
    public void destroyBox()
    {
        if (justCreated || !panel.isDestructible() || !HasVisual || piece is not { markedForDestroy: false, pd: { } kind })
        {
            return;
        }

        if (kind.isDestructible)
        {
            forceDestroyBox();
        }
        else
        {
            kind.onIndestructibleMatch();
        }
    }

    public void forceDestroyBox()
    {
        if (!HasVisual || piece is not { markedForDestroy: false } doomed)
        {
            return;
        }

        if (doomed.pd?.performPower(arrayRef) == true)
        {
            doomed.markedForDestroy = true;
            return;
        }

        doomed.destroy();
        isFilled = false;
        panelHit();
    }

    /// <summary>Removes a piece that a power has claimed, without touching the gem counters.</summary>
    public void destroyMarked()
    {
        piece?.markedForDestroy = false;
        piece?.destroyCall();
        isFilled = false;
        panelHit();
    }

    [Dormant]
    public void convertToSpecial() => convertToSpecial(piece?.slotNum ?? 0);

    public void convertToSpecial(int newSlotNum)
    {
        piece?.pd?.performPower(arrayRef);
        convertToSpecialNoDestroy(newSlotNum);
    }

    /// <summary>Pieces don't change kind in this game, so a conversion leaves the cell to the refill.</summary>
    public void convertToSpecialNoDestroy(int newSlotNum)
    {
        piece?.destroy();
        piece?.slotNum = newSlotNum;
        piece?.specialMe();
        isFilled = false;
    }

    private void Replace(GamePiece newPiece)
    {
        piece?.removePiece();
        piece = newPiece;
        piece.init();
    }
}
