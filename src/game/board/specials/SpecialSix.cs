/*
 * Clears the whole board in a wave, from the piece's own cell or, after a merge, from the second
 * cell.
 */
namespace Brindlemoor.Game;

/// <summary>The board piece, which clears everything.</summary>
public sealed class SpecialSix : PieceDefinition
{
    public override bool performPower(int[]? arrayRef)
    {
        if (arrayRef is [var x, var y])
        {
            Blasts.Mark(x, y, 0);
            Blasts.WholeBoard(x, y);
        }

        return false;
    }

    /// <summary>
    /// Five linked cubes along one axis are needed; the two counts aren't added together.
    /// </summary>
    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY) =>
        ConvertIf(linkedCubesX.Count >= 5 || linkedCubesY.Count >= 5, xPos, yPos, gem: 0);

    /// <summary>
    /// pdSub isn't looked at, so the merge is the same whatever kind the partner is.
    /// </summary>
    public override bool powerMatched(
        int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition? pdSub) =>
        Merges(execute, Merge(posX1, posY1, posX2, posY2));

    private IEnumerator Merge(int x1, int y1, int x2, int y2)
    {
        yield return gm.mergePieces(x1, y1, x2, y2, both: false);
        performPower([x2, y2]);
    }
}
