/*
 * Merges two stripes, of either direction, into one blast along the row and the column of the
 * second cell; for another partner it passes Merges no routine.
 */
namespace Brindlemoor.Game;

/// <summary>The base of the two stripes, which merge with each other into a cross.</summary>
public abstract class StripePiece : PieceDefinition
{
    public override bool powerMatched(
        int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition? pdSub) =>
        Merges(execute, pdSub is StripePiece ? Cross(posX1, posY1, posX2, posY2) : null);

    private IEnumerator Cross(int x1, int y1, int x2, int y2)
    {
        gm.audioScript.playSound(PlayFx.ARROWFX);
        yield return gm.mergePieces(x1, y1, x2, y2, both: false);
        gm.animScript.doAnim(animType.ARROWVH, x2, y2);
        gm.board[x1, y1].destroyMarked();
        gm.board[x2, y2].destroyMarked();
        // Row and Column both start at distance 1, so the crossing cell is destroyed here, for no
        // score.
        Blasts.Destroy(x2, y2, 0, 0);
        Blasts.Row(x2, y2, Blasts.TableScore);
        Blasts.Column(x2, y2, Blasts.TableScore);
    }
}
