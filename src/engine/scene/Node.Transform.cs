/*
 * Places a node relative to its parent and derives world positions, matrices and bounds from that.
 * Setters only mark the cached matrix stale, here and below; ToWorld rebuilds it when next read,
 * pulling in the parent's first. Changes of size go to the layout as requests, which Bounds
 * settles before it measures.
 */
namespace Brindlemoor.Engine;

public sealed partial class Node
{
    private Matrix3x2 toWorld = Matrix3x2.Identity;
    /// <summary>
    /// While this is true it is true for all descendants too: a child's matrix is rebuilt only by
    /// reading its parent's, which freshens that one as well. InvalidateTransform relies on this to
    /// stop early.
    /// </summary>
    private bool transformStale = true;

    /// <summary>The z part is carried along for the game's use; it has no effect on the picture.</summary>
    public Vector3 LocalPosition
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    } = Vector3.One;

    /// <summary>Degrees, anticlockwise, relative to the parent.</summary>
    public float Rotation
    {
        get;
        set
        {
            field = value;
            InvalidateTransform();
        }
    }

    /// <summary>The box, centred on the node, that its sprite, label, hit area and layout fill.</summary>
    public Vector2 Size
    {
        get;
        set
        {
            // Without this check an arranger that sets its own node's size, as Label does, would
            // request layout again each time it ran.
            if (field == value)
            {
                return;
            }

            field = value;
            InvalidateLayout();
            Parent?.InvalidateLayout();
            foreach (var child in children)
            {
                child.InvalidateLayout();
            }
        }
    }

    public Vector3 Position
    {
        get => Parent?.LocalToWorld(LocalPosition) ?? LocalPosition;
        set => LocalPosition = Parent?.WorldToLocal(value) ?? value;
    }

    /// <summary>
    /// Multiplied axis by axis, with rotation left out; ToWorld holds the combined effect.
    /// </summary>
    public Vector3 WorldScale => LocalScale * (Parent?.WorldScale ?? Vector3.One);

    public float WorldRotation => Rotation + (Parent?.WorldRotation ?? 0);

    public Matrix3x2 ToWorld
    {
        get
        {
            if (transformStale)
            {
                transformStale = false;
                var (sin, cos) = Rotation == 0 ? (0, 1) : MathF.SinCos(float.DegreesToRadians(Rotation));
                var (scale, place) = (LocalScale, LocalPosition);
                // Scales, then turns, then moves. With scale (2, 1), rotation 90 and position (10,
                // 0), the point (1, 0) becomes (2, 0), then (0, 2), then (10, 2).
                var local = new Matrix3x2(cos * scale.X, sin * scale.X, -sin * scale.Y, cos * scale.Y, place.X, place.Y);
                toWorld = Parent is null ? local : local * Parent.ToWorld;
            }

            return toWorld;
        }
    }

    private float WorldZ => LocalPosition.Z + (Parent?.WorldZ ?? 0);

    /// <summary>
    /// Depth is only added up along the parents; scale and rotation leave it alone.
    /// </summary>
    public Vector3 LocalToWorld(Vector3 point) => new(Vector2.Transform(point.XY(), ToWorld), point.Z + WorldZ);

    public Vector3 WorldToLocal(Vector3 point)
    {
        // A scale of 0 on x or y, here or on an ancestor, leaves no inverse; x and y then become
        // 0, while z is still converted.
        var local = Matrix3x2.Invert(ToWorld, out var inverse) ? Vector2.Transform(point.XY(), inverse) : Vector2.Zero;
        return new Vector3(local, point.Z - WorldZ);
    }

    /// <summary>The box around everything drawn at and below this node, in the world or in the given node's space.</summary>
    public Rect Bounds(Node? relativeTo = null)
    {
        Layout.Settle();
        var toSpace = Matrix3x2.Identity;
        if (relativeTo is not null && !Matrix3x2.Invert(relativeTo.ToWorld, out toSpace))
        {
            // A space flattened by a zero scale can't be measured in, so the result is the default
            // box.
            return default;
        }

        Rect? bounds = null;
        GrowBounds(ref bounds, toSpace);
        // With nothing drawn, an empty box at this node's own origin.
        return bounds ?? Rect.Centered((ToWorld * toSpace).Translation, Vector2.Zero);
    }

    private void GrowBounds(ref Rect? bounds, Matrix3x2 toSpace)
    {
        foreach (var component in components)
        {
            if (component is Visual { Enabled: true, LocalBounds: { IsEmpty: false } local })
            {
                var box = local.Transformed(ToWorld * toSpace);
                bounds = bounds?.Union(box) ?? box;
            }
        }

        foreach (var child in children)
        {
            // Tested for children only, so the node that Bounds is called on is measured even if
            // it is itself hidden or inactive.
            if (child.IsShown)
            {
                child.GrowBounds(ref bounds, toSpace);
            }
        }
    }

    private void InvalidateTransform()
    {
        if (transformStale)
        {
            return;
        }

        transformStale = true;
        foreach (var child in children)
        {
            child.InvalidateTransform();
        }
    }

    private void InvalidateLayout()
    {
        foreach (var component in components)
        {
            if (component is IArranger arranger)
            {
                Layout.Request(arranger);
            }
        }
    }
}
