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

public static class BoxSideExtensions
{
    public static Vector2 PointOf(this BoxSide side, Rect box) => new(
        side switch
        {
            BoxSide.BottomLeft or BoxSide.Left or BoxSide.TopLeft => box.X,
            BoxSide.TopRight or BoxSide.Right or BoxSide.BottomRight => box.Right,
            _ => box.Center.X,
        },
        side switch
        {
            BoxSide.TopLeft or BoxSide.Top or BoxSide.TopRight => box.Top,
            BoxSide.BottomLeft or BoxSide.Bottom or BoxSide.BottomRight => box.Y,
            _ => box.Center.Y,
        });
}
