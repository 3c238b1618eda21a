namespace Brindlemoor.Game;

public sealed partial class GameTable
{
    // A table's index is also its kind, and the suffix of its sheet columns and record keys.
    public const int MovesTable = 0;
    public const int TimeTable = 1;
    public const int LightningTable = 2;
    public const int PirateTable = 3;
}
