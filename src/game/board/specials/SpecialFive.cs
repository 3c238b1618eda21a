/*
 * Clears the pieces of one gem: a random one when the piece goes off by itself, the partner's when
 * it merges. Merge awaits mergePieces, works out which of the two cells holds the colour piece,
 * and then runs the blast for the partner's kind; two colour pieces clear the whole board.
 */
namespace Brindlemoor.Game;

/// <summary>The colour piece, which clears every piece of one gem.</summary>
public sealed class SpecialFive : PieceDefinition
{
    private const int LongestStaggerSeconds = 5;
    private const float BombMergeSeconds = 4;

    public override bool performPower(int[]? arrayRef)
    {
        if (arrayRef is [var x, var y])
        {
            gm.StartRoutine(Blasts.Colour(x, y, gem: null));
            // The delay equals Colour's wind-up, so the piece stays until its gem is about to go.
            Blasts.Mark(x, y, Blasts.ColourWindUpSeconds);
        }

        return true;
    }

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY) =>
        ConvertIf(linkedCubesX.Count >= 4 || linkedCubesY.Count >= 4, xPos, yPos, gem: 0);

    /// <summary>
    /// The order of the tests matters: a pair of colour pieces still reaches Merges, but the last
    /// test makes the result false.
    /// </summary>
    public override bool powerMatched(
        int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition? pdSub) =>
        pdSub is NormalPiece or StripePiece or BombPiece or SpecialFive
        && Merges(execute, Merge(posX1, posY1, posX2, posY2, pdSub))
        && pdSub is not SpecialFive;

    public override void extraPiecePositioning(Node thisPiece) => thisPiece.Order = 1;

    private IEnumerator Merge(int x1, int y1, int x2, int y2, PieceDefinition otherKind)
    {
        if (otherKind is not NormalPiece)
        {
            gm.audioScript.playSound(otherKind is StripePiece ? PlayFx.SPECIALMATCH : PlayFx.STAR);
        }

        yield return gm.mergePieces(x1, y1, x2, y2, both: false);
        var (first, second) = (gm.board[x1, y1], gm.board[x2, y2]);
        // Either cell may hold the colour piece, so the sides are told apart by what the second
        // one holds.
        var (own, other) = second.piece?.pd is SpecialFive ? (second, first) : (first, second);
        var colour = other.piece?.slotNum ?? 0;
        switch (otherKind)
        {
            case NormalPiece:
                Blasts.Mark(own.X, own.Y, Blasts.ColourWindUpSeconds);
                yield return Blasts.Colour(x2, y2, colour);
                break;
            case StripePiece:
                Blasts.Mark(own.X, own.Y, 1);
                foreach (var cell in Blasts.CellsOf(colour))
                {
                    // The added second makes the stagger start from the moment for which the
                    // colour piece itself is marked.
                    Blasts.Destroy(cell.X, cell.Y, Chance.Range(0, LongestStaggerSeconds) + 1, Blasts.FlatScore);
                }

                break;
            case BombPiece:
                yield return MergeWithBomb(own, other, colour);
                break;
            default:
                Blasts.Mark(x1, y1, Blasts.ColourWindUpSeconds);
                Blasts.Mark(x2, y2, Blasts.ColourWindUpSeconds);
                Blasts.WholeBoard(x2, y2);
                break;
        }
    }

    private IEnumerator MergeWithBomb(Board own, Board bomb, int colour)
    {
        // The piece is kept because its cell may hold another after the wait.
        var piece = own.piece!;
        Blasts.Pulse(piece);
        // Started rather than awaited, and with a wind-up of 0.1 seconds instead of 2, so that the
        // colour and the bomb's 5 by 5 square clear together.
        gm.StartRoutine(Blasts.Colour(own.X, own.Y, colour, Blasts.StepSeconds));
        Blasts.Square(bomb.X, bomb.Y, reach: 2, Blasts.FlatScore);
        yield return Wait.Seconds(BombMergeSeconds);
        piece.destroy();
    }
}
