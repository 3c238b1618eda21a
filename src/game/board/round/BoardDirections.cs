/*
 * Turns a direction into the one-cell step that swaps and gravity add to a position.
 */
namespace Brindlemoor.Game;

/// <summary>Directions as steps on the grid, where x grows to the right and y upward.</summary>
public static class BoardDirections
{
    /// <summary>
    /// bestMatch keeps the first of equal scores, so this order decides ties within a cell.
    /// </summary>
    public static readonly Check[] All = [Check.UP, Check.DOWN, Check.LEFT, Check.RIGHT];

    public static (int X, int Y) Step(this Check direction) => direction switch
    {
        Check.UP => (0, 1),
        Check.DOWN => (0, -1),
        Check.LEFT => (-1, 0),
        _ => (1, 0),
    };

    /// <summary>
    /// The cast goes by number, so Gravity must number its directions as Check does.
    /// </summary>
    public static (int X, int Y) Step(this Gravity direction) => ((Check)direction).Step();

    public static (int X, int Y) Step(this PieceTracker.SwitchedWith direction) => direction switch
    {
        PieceTracker.SwitchedWith.UP => (0, 1),
        PieceTracker.SwitchedWith.DOWN => (0, -1),
        PieceTracker.SwitchedWith.LEFT => (-1, 0),
        _ => (1, 0),
    };
}
