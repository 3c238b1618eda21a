namespace Brindlemoor.Game;

/// <summary>The layers of the board, back to front, as draw orders under the round engine's node.</summary>
public static class BoardOrder
{
    public const int Tiles = -2;
    public const int BackFloors = -1;
    public const int Pieces = 0;
    public const int FrontFloors = 1;
    public const int Effects = 2;
    public const int PopUps = 3;
}
