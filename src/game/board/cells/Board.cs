namespace Brindlemoor.Game;

/// <summary>One cell of the grid: its piece, its floor, and the flags that keep the round's routines apart.</summary>
public sealed partial class Board
{
    public readonly Vector3 position;
    public readonly Vector3 localPos;
    public readonly int[] arrayRef;
    public readonly GameManager gm;
    public readonly HUDPopUp? scoreHUD;
    public GamePiece? piece;
    public BoardPanel panel = null!;
    public bool isFilled;

    /// <summary>Held by a swap, a fall or a power: neither matched nor taken from.</summary>
    public bool isFalling;

    /// <summary>To be examined by the next match pass.</summary>
    public bool isActive = true;

    public bool justCreated;

    /// <summary>A refill is about to begin, or is being held back.</summary>
    public bool isBeingDelayed;

    public bool mustWait = true;

    /// <summary>The last refill found solid floors in the way, so the board doesn't wait for this cell.</summary>
    public bool IsSheltered;

    public Board(GameManager engine, int[] coordinates, Vector3 localPosition)
    {
        (gm, arrayRef, localPos) = (engine, coordinates, localPosition);
        position = gm.Node.LocalToWorld(localPos);
        scoreHUD = MakeScorePopUp();
    }

    public int X => arrayRef[0];

    public int Y => arrayRef[1];

    /// <summary>The gem that lies here, or null for an empty cell.</summary>
    public int? Gem => isFilled && HasVisual ? piece!.slotNum : null;

    public bool IsSettled => !isFalling && (isFilled || IsSheltered || !panel.isFillable() || !panel.allowsGravity());

    public bool IsSwitchable => isFilled && panel.isSwitchable();

    public bool CanBeDragged => IsSwitchable && !isFalling && Visual?.Get<PieceTracker>() is { Enabled: true };

    private Node? Visual => piece?.thisPiece.OrNull();

    private bool HasVisual => Visual is not null;

    public bool Holds(GamePiece? expected) => piece == expected && Gem is not null;

    public bool canBeMatched()
    {
        isFilled &= HasVisual;
        return isFilled && !isFalling && !justCreated && panel.isMatchable()
            && piece is { markedForDestroy: false, pd.isSpecial: false };
    }

    [Dormant]
    public bool preStartMatched() => piece?.pd is not null && panel.isMatchable();

    /// <summary>Whether the piece may fall out of this cell.</summary>
    public bool allowGravity() => isFilled && !isFalling && panel.isStealable() && piece is { pd.allowGravity: true };

    public bool replacementNeeded()
    {
        isFilled &= HasVisual;
        return !isFilled && !isBeingDelayed && !isFalling && panel.allowsGravity();
    }

    /// <summary>For a grid that is being replaced.</summary>
    public void DestroyVisuals()
    {
        piece?.removePiece();
        panel.destroyPanels();
        scoreHUD?.Node.Destroy();
    }

    private HUDPopUp? MakeScorePopUp()
    {
        if (gm.scoreHUD is null)
        {
            Debug.Log("No scoreHUD prefab detected...");
            return null;
        }

        var copy = gm.scoreHUD.Spawn(gm.Node, position);
        copy.Order = BoardOrder.PopUps;
        if (copy.Get<HUDPopUp>() is not { } popUp)
        {
            Debug.Log("scoreHUD 'HUDPopUp' script missing from prefab~!!");
            copy.Destroy();
            return null;
        }

        popUp.m_originalPosition = copy.LocalPosition;
        return popUp;
    }
}
