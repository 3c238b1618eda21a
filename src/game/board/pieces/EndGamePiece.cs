namespace Brindlemoor.Game;

/// <summary>The skull: a line that starts from one ends the round and takes its win.</summary>
public sealed class EndGamePiece : PowerlessPiece
{
    public override bool matchConditions(int xPos, int yPos, List<Board> linkedCubesX, List<Board> linkedCubesY) =>
        linkedCubesX.Count > 1 || linkedCubesY.Count > 1;

    public override void onIndestructibleMatch() => performPower(null);
}
