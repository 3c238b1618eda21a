namespace Brindlemoor.Game;

/// <summary>A plain gem. Its rule, three or more in a row or a column, judges every line on the board.</summary>
public sealed class NormalPiece : PowerlessPiece
{
    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY) =>
        linkedCubesX.Count > 1 || linkedCubesY.Count > 1;
}
