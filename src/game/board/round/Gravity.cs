namespace Brindlemoor.Game;

/// <summary>The direction in which pieces fall.</summary>
public enum Gravity
{
    UP,
    DOWN,
    LEFT,
    RIGHT,
}
