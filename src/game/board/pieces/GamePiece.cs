namespace Brindlemoor.Game;

/// <summary>A gem of one piece kind, held by a cell.</summary>
public sealed partial class GamePiece(PieceDefinition newPd, Board newMaster, int type, Vector3 newPosition)
{
    /// <summary>Above this reduced-effects level, pieces vanish without a burst.</summary>
    private const int LastLevelWithBursts = 1;

    public int slotNum = type;
    public Board master = newMaster;

    /// <summary>Null once the piece is gone.</summary>
    public PieceDefinition? pd = newPd;

    /// <summary>Where the visual is put when it is built.</summary>
    public Vector3 position = newPosition;

    public Node? thisPiece;
    public int MoveID;
    public int extraEffectID;

    /// <summary>A power has claimed the piece and will remove it.</summary>
    public bool markedForDestroy;

    public GemContext Gem => GameManager.Table.GemCollection[slotNum];

    public void init() => dressMe(realloc: true);

    public void resetMe(PieceDefinition pieceType, int skinNum)
    {
        if (pd is { ignoreReset: true })
        {
            return;
        }

        var realloc = pieceType != pd || markedForDestroy;
        (pd, slotNum, markedForDestroy) = (pieceType, skinNum, false);
        dressMe(realloc);
    }

    /// <summary>Special pieces come from the odds alone: no match turns a piece into one.</summary>
    public void specialMe()
    {
    }

    /// <summary>The piece leaves the board by a match or a power. A special kind's power removes the visual itself.</summary>
    public void destroy()
    {
        var (gem, gm) = (Gem, master.gm);
        gem.CurCount--;
        gem.LastSpawned = gm.m_moves;
        if (pd is { isSpecial: false })
        {
            if (slotNum < gm.matchCount.Length)
            {
                gm.matchCount[slotNum]++;
            }

            pd.onPieceDestroyed(this);
            removePiece();
        }

        if (VOQDevicePerf.Instance.ReducedFX <= LastLevelWithBursts)
        {
            gm.animScript.Show(string.IsNullOrEmpty(gem.ExplodeFX) ? gm.destroyEffect : Template.Named(gem.ExplodeFX), master);
        }
    }

    /// <summary>Takes the piece away without counting it.</summary>
    public void removePiece()
    {
        pd = null;
        destroyCall();
    }

    public void destroyCall()
    {
        thisPiece?.Destroy();
        thisPiece = null;
    }

    public void StopMoving()
    {
        Tween.Cancel(MoveID);
        Tween.Cancel(extraEffectID);
    }

    public void DisableDrag() => thisPiece?.Get<PieceTracker>()?.Enabled = false;
}
