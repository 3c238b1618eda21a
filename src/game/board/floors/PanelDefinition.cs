namespace Brindlemoor.Game;

/// <summary>A kind of floor, shared by every cell that has it. It decides what may happen to the cell's piece.</summary>
public abstract class PanelDefinition : Component
{
    public bool isInFront;
    public bool hasStartingPiece = true;
    public int defaultStrength;

    /// <summary>The looks by remaining strength, weakest first.</summary>
    public Template[] skin = [];

    public virtual void gotHit(BoardPanel bp)
    {
        playAudioVisuals(bp);
        bp.durability--;
    }

    [Dormant]
    public virtual void onPanelCreate(BoardPanel bp)
    {
    }

    public virtual void onPanelDestroy(BoardPanel bp)
    {
    }

    public virtual void splashDamage(BoardPanel bp)
    {
    }

    /// <summary>Pieces may fall in.</summary>
    public abstract bool allowsGravity(BoardPanel bp);

    public abstract bool isMatchable(BoardPanel bp);

    public abstract bool isSwitchable(BoardPanel bp);

    /// <summary>The piece may be destroyed; otherwise a power wears the floor instead.</summary>
    public abstract bool isDestructible(BoardPanel bp);

    /// <summary>The piece may fall out.</summary>
    public abstract bool isStealable(BoardPanel bp);

    /// <summary>The cell can keep a piece.</summary>
    public abstract bool isFillable(BoardPanel bp);

    /// <summary>Nothing falls past it.</summary>
    public abstract bool isSolid(BoardPanel bp);

    public abstract void playAudioVisuals(BoardPanel bp);

    protected static void ShowHit(BoardPanel bp, PlayFx sound, animType effect) =>
        new Blasts(bp.master.gm).Announce(sound, effect, bp.master.X, bp.master.Y);
}
