/*
 * Tweens the piece's visual to the cell's local position, or along a given path. Each move calls
 * the piece's StopMoving first and then keeps the new tween's id on the piece. A cell whose piece
 * has no visual is marked empty instead.
 */
namespace Brindlemoor.Game;

// Moving the piece's visual into the cell.
public sealed partial class Board
{
    public void applyGravity(float dropSpeed) => MoveIn(dropSpeed, Ease.InQuad);

    /// <summary>
    /// OutQuad starts fast and slows into place, where applyGravity's InQuad gathers speed like a
    /// fall.
    /// </summary>
    public void applyTweening(float dropSpeed) => MoveIn(dropSpeed, Ease.OutQuad);

    public void applyTweeningAfterEffects(float effectSpeed, Vector3[] path)
    {
        if (Visual is not { } visual)
        {
            isFilled = isFalling = false;
            return;
        }

        piece!.StopMoving();
        visual.LocalPosition = path[0];
        piece.extraEffectID = Tween.CurveLocal(visual, path, effectSpeed).Id;
    }

    /// <summary>Ends the piece's animations and puts it square in the cell, rather than freezing it in mid-bounce.</summary>
    public void stopTweening()
    {
        if (Visual is { } visual)
        {
            Tween.CancelAll(visual);
            visual.LocalPosition = localPos;
        }
    }

    private void MoveIn(float seconds, Ease ease)
    {
        piece?.master = this;
        piece?.position = position;
        if (Visual is not { } visual)
        {
            // Both flags must be clear before replacementNeeded can report the cell for a refill.
            isFilled = isFalling = false;
            return;
        }

        visual.Get<PieceTracker>()!.boardPosition = arrayRef;
        piece!.StopMoving();
        piece.MoveID = Tween.MoveLocal(visual, localPos, seconds).Eased(ease).Id;
    }
}
