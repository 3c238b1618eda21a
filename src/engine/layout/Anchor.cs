namespace Brindlemoor.Engine;

/// <summary>Pins its node to a point of the parent's box, or stretches it over that box. Stacks and grids leave it alone.</summary>
public sealed class Anchor : Component, IArranger
{
    /// <summary>From (-1, -1), the parent's bottom left, to (1, 1), its top right.</summary>
    public Vector2 Point { get; set; }

    public Vector2 Offset { get; set; }

    /// <summary>When set, the node is as wide as its parent less this margin on each side.</summary>
    public float? MarginX { get; set; }

    public float? MarginY { get; set; }

    public void Arrange()
    {
        if (Node.Parent is not { Size: var room })
        {
            return;
        }

        Node.Size = new Vector2(room.X - (2 * MarginX) ?? Node.Size.X, room.Y - (2 * MarginY) ?? Node.Size.Y);
        Node.LocalPosition = new Vector3((room * Point / 2) + Offset, Node.LocalPosition.Z);
    }
}
