/*
 * Finds the point of a box that a BoxSide names, choosing X and Y separately: Top matches no X
 * case, so it takes the centre X and the top edge.
 */
namespace Brindlemoor.Game;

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
