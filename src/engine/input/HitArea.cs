namespace Brindlemoor.Engine;

/// <summary>Catches the pointer over its node's box, so that nothing below gets it, and tells the node's listeners.</summary>
public sealed class HitArea : Component
{
    /// <summary>Replaces the node's box.</summary>
    public Vector2? Size { get; set; }

    /// <summary>When off, the area still blocks what lies below but no longer reacts.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            Node?.Get<PushButton>()?.Refresh();
        }
    } = true;

    internal static bool Covers(Node node, Vector2 size, Vector3 world) =>
        Matrix3x2.Invert(node.ToWorld, out var toLocal)
        && Rect.Centered(Vector2.Zero, size).Contains(Vector2.Transform(world.XY(), toLocal));

    internal bool Covers(Vector3 world) => Covers(Node, Size ?? Node.Size, world);
}
