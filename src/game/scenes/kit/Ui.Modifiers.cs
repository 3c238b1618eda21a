namespace Brindlemoor.Game;

public static partial class Ui
{
    public static Node Named(this Node node, string name) => node.Do(_ => node.Name = name);

    public static Node At(this Node node, float x, float y) => node.Do(_ => node.LocalPosition = new Vector3(x, y, 0));

    public static Node Sized(this Node node, float width, float height) => node.Do(_ => node.Size = new Vector2(width, height));

    public static Node Scaled(this Node node, float scale) => node.Do(_ => node.LocalScale = new Vector3(scale, scale, 1));

    public static Node Rotated(this Node node, float degrees) => node.Do(_ => node.Rotation = degrees);

    public static Node Ordered(this Node node, int order) => node.Do(_ => node.Order = order);

    public static Node Inactive(this Node node) => node.ShownIf(false);

    /// <summary>For what a build either has or lacks. What changes in play takes a binding.</summary>
    public static Node ShownIf(this Node node, bool shown) => node.Do(_ => node.SetActive(shown));

    public static Node Tinted(this Node node, Color color) => node.Set<Visual>(visual => visual.Color = color);

    public static Node Glowing(this Node node) => node.Set<Visual>(visual => visual.Additive = true);

    /// <summary>Draws that picture behind the node's children, at whatever size the node has.</summary>
    public static Node Backed(this Node node, string sprite) => node.Having(new Sprite(sprite));

    /// <summary>Takes the pointer, so that nothing below gets it.</summary>
    public static Node Blocking(this Node node) => node.Having(new HitArea());

    /// <summary>Pins the node to a point of its parent's box, from (-1, -1), bottom left, to (1, 1), top right.</summary>
    public static Node Anchored(this Node node, float x, float y, float offsetX = 0, float offsetY = 0) => node.Do(_ =>
    {
        var anchor = node.GetOrAdd<Anchor>();
        (anchor.Point, anchor.Offset) = (new Vector2(x, y), new Vector2(offsetX, offsetY));
    });

    /// <summary>Makes the node as big as its parent less the margins; a null margin leaves that side's size alone.</summary>
    public static Node Stretched(this Node node, float? marginX = 0, float? marginY = 0) => node.Do(_ =>
    {
        var anchor = node.GetOrAdd<Anchor>();
        (anchor.MarginX, anchor.MarginY) = (marginX, marginY);
    });

    public static Node Spaced(this Node stack, float gap) => stack.Restack(layout => layout.Gap = gap);

    public static Node Padded(this Node stack, float x, float y) => stack.Restack(layout => layout.Padding = new Vector4(x, y, x, y));

    public static Node AtLeast(this Node stack, float width, float height) =>
        stack.Restack(layout => layout.MinSize = new Vector2(width, height));

    /// <summary>Where a row's or column's children sit in spare room, in the terms of <see cref="Anchored"/>.</summary>
    public static Node Packed(this Node stack, float x, float y) => stack.Restack(layout => layout.Align = new Vector2(x, y));

    public static Node Having(this Node node, Component component) => node.Add(component).Node;

    public static Node Having<T>(this Node node, T component, out T added)
        where T : Component => (added = node.Add(component)).Node;

    /// <summary>Stores the node in a field or variable in passing.</summary>
    public static Node As(this Node node, out Node variable) => variable = node;

    /// <summary>Stores the node's first such component, here or below, in passing.</summary>
    public static Node As<T>(this Node node, [System.Diagnostics.CodeAnalysis.NotNull] out T? variable)
        where T : Component
    {
        variable = Required<T>(node);
        return node;
    }

    /// <summary>Adjusts the node's first such component, here or below.</summary>
    public static Node Set<T>(this Node node, Action<T> adjust)
        where T : Component => node.Do(_ => adjust(Required<T>(node)));

    public static Node Do(this Node node, Action<Node> action)
    {
        action(node);
        return node;
    }

    private static Node Restack(this Node stack, Action<StackLayout> adjust) => stack.Set(adjust).Set<StackLayout>(Layout.Request);

    private static T Required<T>(Node node)
        where T : Component => node.GetInChildren<T>() ?? throw new InvalidOperationException($"{node} has no {typeof(T).Name}");
}
