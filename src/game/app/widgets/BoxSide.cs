namespace Brindlemoor.Game;

/// <summary>The nine points of a box that the layout helpers can hold on to.</summary>
public enum BoxSide
{
    BottomLeft,
    Left,
    TopLeft,
    Top,
    TopRight,
    Right,
    BottomRight,
    Bottom,
    Center,
}
