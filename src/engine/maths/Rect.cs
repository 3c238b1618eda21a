/*
 * Box arithmetic on immutable values with y pointing up, where extents are stored as given and may
 * be negative, which counts as empty.
 */
namespace Brindlemoor.Engine;

/// <summary>An upright box, given by its low corner and its extent.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public static Rect Unit => new(0, 0, 1, 1);

    public float Right => X + Width;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(Right, Top);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>Width by height, or 0 for an empty box.</summary>
    public float Area => IsEmpty ? 0 : Width * Height;

    public static Rect Between(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    public static Rect Centered(Vector2 center, Vector2 size) => Between(center - (size / 2), center + (size / 2));

    /// <summary>
    /// The low edges belong to the box and the high ones don't, so of two boxes side by side only
    /// one contains a point on their shared edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X < Right && point.Y >= Y && point.Y < Top;

    public bool Contains(Rect other) => other.X >= X && other.Right <= Right && other.Y >= Y && other.Top <= Top;

    public bool Overlaps(in Rect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    /// <summary>
    /// An empty box still counts with its corners: joining with a default one stretches the result
    /// to the origin.
    /// </summary>
    public Rect Union(in Rect other) => Between(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    /// <summary>
    /// Boxes that lie apart give a negative extent, which IsEmpty reports: 0 to 1 and 3 to 4 give X
    /// 3 and Width -2.
    /// </summary>
    public Rect Intersection(in Rect other) => Between(Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    /// <summary>The upright box around this one after the transform.</summary>
    public Rect Transformed(in Matrix3x2 transform)
    {
        // Each side's reach along the axes, made positive so that turned sides add up: 2 by 1
        // after a quarter turn gives (0, 2) + (1, 0), so 1 by 2.
        var across = Vector2.Abs(new Vector2(transform.M11, transform.M12) * Width);
        var up = Vector2.Abs(new Vector2(transform.M21, transform.M22) * Height);
        return Centered(Vector2.Transform(Center, transform), across + up);
    }
}
