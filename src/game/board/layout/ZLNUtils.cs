namespace Brindlemoor.Game;

/// <summary>Fits visuals of any size into a board tile.</summary>
public static class ZLNUtils
{
    public const float SmallestSize = 1e-7f;

    /// <summary>What the node's visual covers, or else the first one below it, in the node's own space.</summary>
    public static Rect findObjectBounds(Node obj)
    {
        if (obj.GetInChildren<Visual>() is not { } visual)
        {
            Debug.LogError("Your prefab" + obj + "needs a mesh to scale!!!");
            return default;
        }

        return visual.Node == obj ? visual.LocalBounds : visual.Node.Bounds(relativeTo: obj);
    }

    public static void autoScale(Node obj, GameManager gm) => Fit(obj, gm.size);

    public static void autoScalePadded(Node obj, GameManager gm) => Fit(obj, gm.size - gm.boxPadding);

    /// <summary>Moves the nodes' scales into their sprites and labels, which leaves the nodes free to be animated from 1.</summary>
    public static void Bake(Node rootObject) => BakeRecursive(rootObject, Vector3.One);

    public static void BakeRecursive(Node node, Vector3 accumulatedScale)
    {
        // A node with nothing to draw keeps its scale, and so passes it on by itself.
        if (node.Get<Visual>() is { } visual and (Sprite or Label))
        {
            accumulatedScale *= node.LocalScale;
            visual.Scale *= accumulatedScale.XY();
            node.LocalScale = Vector3.One;
        }

        foreach (var child in node.Children)
        {
            child.LocalPosition *= accumulatedScale;
            BakeRecursive(child, accumulatedScale);
        }
    }

    /// <summary>Scales the visual so that its longer side measures that much.</summary>
    public static void Fit(Node obj, float side)
    {
        var bounds = findObjectBounds(obj);
        obj.LocalScale = new Vector3(side / Math.Max(Math.Max(bounds.Width, bounds.Height), SmallestSize));
        Bake(obj);
        obj.Get<HitArea>()?.Size = new Vector2(side / obj.LocalScale.X);
    }
}
