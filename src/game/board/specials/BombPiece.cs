/*
 * Clears the 3 by 3 cells around a bomb, and runs larger blasts when the bomb merges with a stripe
 * or another bomb. powerMatched chooses a routine by the partner's kind and hands it to Merges;
 * that routine awaits mergePieces before it clears any cells.
 */
namespace Brindlemoor.Game;

/// <summary>The bomb, which clears the cells around it.</summary>
public sealed class BombPiece : PieceDefinition
{
    private const float SecondBlastSeconds = 3;

    public override bool performPower(int[]? arrayRef)
    {
        if (arrayRef is [var x, var y])
        {
            Blasts.Square(x, y, reach: 1, Blasts.TableScore);
        }

        return false;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY) =>
        ConvertIf(linkedCubesX.Count >= 2 && linkedCubesY.Count >= 2, xPos, yPos);

    /// <summary>
    /// Calling an iterator method runs none of its body, so choosing a routine here leaves the
    /// board as it is.
    /// </summary>
    public override bool powerMatched(
        int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition? pdSub) =>
        Merges(execute, pdSub switch
        {
            StripePiece => WideCross(posX1, posY1, posX2, posY2),
            BombPiece => DoubleBomb(posX1, posY1, posX2, posY2),
            _ => null,
        });

    private IEnumerator WideCross(int x1, int y1, int x2, int y2)
    {
        gm.audioScript.playSound(PlayFx.ARROWFX);
        yield return gm.mergePieces(x1, y1, x2, y2, both: false);
        gm.animScript.doAnim(animType.ARROWTX, x2, y2);
        gm.board[x1, y1].destroyMarked();
        gm.board[x2, y2].destroyMarked();
        performPower([x2, y2]);
        // The square has taken distances 0 and 1, so three rows and three columns go on from 2:
        // around (4, 4) it covers 3 to 5, and the arms start at 2 and 6, after 0.2 seconds.
        for (var offset = -1; offset <= 1; offset++)
        {
            Blasts.Row(x2, y2 + offset, Blasts.FlatScore, from: 2);
            Blasts.Column(x2 + offset, y2, Blasts.FlatScore, from: 2);
        }
    }

    private IEnumerator DoubleBomb(int x1, int y1, int x2, int y2)
    {
        gm.audioScript.playSound(PlayFx.STAR);
        yield return gm.mergePieces(x1, y1, x2, y2, both: true);
        // The pieces are kept before the wait, as their cells may hold others by the time these
        // two go off.
        var bombs = new[] { gm.board[x1, y1].piece, gm.board[x2, y2].piece }.OfType<GamePiece>().ToList();
        Blasts.Square(x1, y1, reach: 2, Blasts.FlatScore);
        Blasts.Square(x2, y2, reach: 2, Blasts.FlatScore);
        bombs.ForEach(Blasts.Pulse);
        yield return Wait.Seconds(SecondBlastSeconds);
        bombs.ForEach(bomb => bomb.master.destroyBox());
    }
}
