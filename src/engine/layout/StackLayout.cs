namespace Brindlemoor.Engine;

/// <summary>A table of one column or row: lines up the children that show, each as big as its box, and wraps its node round them.</summary>
public sealed class StackLayout : Component, IArranger
{
    public bool Horizontal { get; set; }

    public float Gap { get; set; }

    /// <summary>Left, top, right and bottom.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>The node never gets smaller than this.</summary>
    public Vector2 MinSize { get; set; }

    /// <summary>Where the children sit in spare room, from (-1, -1), bottom left, to (1, 1), top right.</summary>
    public Vector2 Align { get; set; }

    public void Reposition() => Layout.Request(this);

    public void Arrange()
    {
        var along = Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var across = Vector2.One - along;
        var content = -Gap * along;
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is var child && TakesRoom(child))
            {
                content = Vector2.Max(content * across, child.Size * across) + ((content + child.Size + new Vector2(Gap)) * along);
            }
        }

        content = Vector2.Max(content, Vector2.Zero);
        var padding = new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W);
        Node.Size = Vector2.Max(MinSize, content + padding);

        var room = Node.Size - padding;
        var middle = new Vector2(Padding.X - Padding.Z, Padding.W - Padding.Y) / 2;
        var onward = Horizontal ? along : -along;
        var cursor = middle + ((room - content) * Align * along / 2) - (content * onward / 2);
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i] is var child && TakesRoom(child))
            {
                var aside = (room - child.Size) * Align * across / 2;
                child.LocalPosition = new Vector3(cursor + (child.Size * onward / 2) + aside, child.LocalPosition.Z);
                cursor += (child.Size + new Vector2(Gap)) * onward;
            }
        }
    }

    internal static bool TakesRoom(Node child) => child.IsShown && child.Get<Anchor>() is null;
}
