namespace Brindlemoor.Game;

/// <summary>The base of the kinds that have no power, no merge and no line rule of their own.</summary>
public abstract class PowerlessPiece : PieceDefinition
{
    public override bool performPower(int[]? arrayRef) => false;

    public override bool powerMatched(
        int posX1, int posY1, int posX2, int posY2, bool execute, PieceDefinition pdMain, PieceDefinition? pdSub) => false;

    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY) => false;
}
