/*
 * Lays a rectangle of tiles, as wide and high as the board, around this node and turns tile
 * indices into tile centres. OnEnable fetches the game manager, whose tile size the rest works
 * from, and SetValues then fills the corners and the padding. The indexer and the padded sizes
 * read those results, so SetValues has to run first, and again when the node moves or the tile
 * size changes.
 */
namespace Brindlemoor.Game;

/// <summary>A layout aid: the grid's corners, and tile centres counted from any of them.</summary>
public sealed class VisualizedGrid : Component
{
    [Dormant]
    private const float FlatDepth = 0.01f;

    /// <summary>
    /// Has to stay a field: Set overwrites the struct in place, and through a property it would
    /// change only a copy.
    /// </summary>
    [Dormant]
    public VectorFrame Corners;
    [Dormant]
    public GridOriginEnum GridOrigin = GridOriginEnum.BottomLeft;

    [Dormant]
    private GameManager gm = null!;

    public enum GridOriginEnum
    {
        TopLeft,
        TopRight,
        BottomLeft,
        BottomRight,
    }

    [Dormant]
    public Vector3 TileSize2D => TileSize3D with { Z = FlatDepth };

    [Dormant]
    public Vector3 TileSize2DPadded => TileSize3DPadded with { Z = FlatDepth };

    [Dormant]
    public Vector3 TileSize3D => new(gm.size);

    [Dormant]
    public Vector3 TileSize3DPadded => new(gm.size - gm.boxPadding);

    /// <summary>
    /// Indices count away from the chosen corner. With tiles of 2 on a 4 by 4 board centred on
    /// zero, [0, 0] is (-3, -3) from the bottom left and (-3, 3) from the top left.
    /// </summary>
    [Dormant]
    public Vector3 this[int x, int y] => GridOrigin switch
    {
        GridOriginEnum.TopLeft => Corners.CalculatePosFromTopLeft(x, y, gm.size),
        GridOriginEnum.TopRight => Corners.CalculatePosFromTopRight(x, y, gm.size),
        GridOriginEnum.BottomRight => Corners.CalculatePosFromBottomRight(x, y, gm.size),
        _ => Corners.CalculatePosFromBottomLeft(x, y, gm.size),
    };

    [Dormant]
    public void SetValues()
    {
        var box = Rect.Centered(Node.Position.XY(), new Vector2(gm.BoardWidthProp, gm.BoardHeightProp) * gm.size);
        Corners.Set(new Vector2(box.X, box.Top), box.Max, box.Min, new Vector2(box.Right, box.Y), Node.Position.Z);
        gm.boxPadding = gm.size * gm.paddingPercentage / 100;
    }

    protected override void OnEnable() => gm = Node.Get<GameManager>()!;

    /// <summary>The four corners of a grid.</summary>
    public record struct VectorFrame(Vector2 TopL, Vector2 TopR, Vector2 BottomL, Vector2 BottomR, float z = 0)
    {
        public VectorFrame(Vector2 kickstart)
            : this(kickstart, kickstart, kickstart, kickstart)
        {
        }

        [Dormant]
        public VectorFrame Set(Vector2 topL, Vector2 topR, Vector2 bottomL, Vector2 bottomR, float frameZ) =>
            this = new VectorFrame(topL, topR, bottomL, bottomR, frameZ);

        [Dormant]
        public readonly Vector3 CalculatePosFromTopLeft(int x, int y, float step) => Centre(TopL, x, y, step, -step);

        [Dormant]
        public readonly Vector3 CalculatePosFromTopRight(int x, int y, float step) => Centre(TopR, x, y, -step, -step);

        [Dormant]
        public readonly Vector3 CalculatePosFromBottomLeft(int x, int y, float step) => Centre(BottomL, x, y, step, step);

        [Dormant]
        public readonly Vector3 CalculatePosFromBottomRight(int x, int y, float step) => Centre(BottomR, x, y, -step, step);

        /// <summary>
        /// The sign of each step points from the corner into the grid, and the added half moves
        /// from a tile's edge to its centre.
        /// </summary>
        [Dormant]
        private readonly Vector3 Centre(Vector2 corner, int x, int y, float stepX, float stepY) =>
            new(corner.X + (stepX * (x + 0.5f)), corner.Y + (stepY * (y + 0.5f)), z);
    }
}
