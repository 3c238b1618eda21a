namespace Brindlemoor.Game;

/// <summary>The direction of a tried swap, seen from the moving piece.</summary>
public enum Check
{
    UP,
    DOWN,
    LEFT,
    RIGHT,
}
