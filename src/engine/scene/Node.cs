namespace Brindlemoor.Engine;

/// <summary>
/// An object of the scene graph. A new node is only a blueprint: no hook of its components runs until it is placed
/// under <see cref="Stage.Root"/>, so a builder can wire a whole tree first.
/// </summary>
public sealed partial class Node(string name) : SceneObject
{
    private readonly List<Node> children = [];
    private List<Node>? drawOrder;
    private bool drawOrderStale = true;

    public string Name { get; set; } = name;

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    /// <summary>Siblings draw from low to high, ties in child order. Below 0 a node draws behind its parent.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            Parent?.drawOrderStale = true;
        }
    }

    /// <summary>Not drawn and not hit, children included, while staying active.</summary>
    public bool Hidden
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Parent?.InvalidateLayout();
            }
        }
    }

    public bool HiddenInHierarchy => Hidden || (Parent?.HiddenInHierarchy ?? false);

    /// <summary>A top-level node with this flag outlives <see cref="Scenes.Load"/>.</summary>
    public bool Persistent { get; set; }

    /// <summary>The names from the top of the tree down to here, for messages.</summary>
    public string FullName => Parent is null || Parent == Stage.Root ? Name : $"{Parent.FullName}/{Name}";

    internal List<Node> ChildrenInDrawOrder
    {
        get
        {
            if (drawOrderStale)
            {
                drawOrderStale = false;
                SortChildren();
            }

            return drawOrder ?? children;
        }
    }

    /// <summary>
    /// Whether this node is drawn before the other under one camera: a node before what it holds, and siblings in their
    /// draw order. A node is not drawn before itself, nor before a node of another tree.
    /// </summary>
    public bool DrawsBefore(Node other)
    {
        var (a, b) = (this, other);
        var (depthA, depthB) = (Depth, other.Depth);
        for (; depthA > depthB; depthA--)
        {
            a = a.Parent!;
        }

        for (; depthB > depthA; depthB--)
        {
            b = b.Parent!;
        }

        if (a == b)
        {
            // One lies within the other, or they are one node.
            return Depth < other.Depth;
        }

        while (a.Parent != b.Parent)
        {
            (a, b) = (a.Parent!, b.Parent!);
        }

        // Nodes of two separate trees aren't drawn together.
        if (a.Parent is null)
        {
            return false;
        }

        var siblings = a.Parent.ChildrenInDrawOrder;
        return siblings.IndexOf(a) < siblings.IndexOf(b);
    }

    private int Depth
    {
        get
        {
            var depth = 0;
            for (var level = Parent; level is not null; level = level.Parent)
            {
                depth++;
            }

            return depth;
        }
    }

    /// <summary>Makes a node that is in the scene at once, under the given parent or at the top.</summary>
    public static Node Create(string name, Node? parent = null)
    {
        var node = new Node(name);
        node.SetParent(parent ?? Stage.Root);
        return node;
    }

    /// <summary>Adopts the given nodes, which keep their local placement.</summary>
    public Node With(params ReadOnlySpan<Node> newChildren)
    {
        foreach (var child in newChildren)
        {
            child.SetParent(this);
        }

        return this;
    }

    public void SetParent(Node parent, bool keepWorldPosition = false)
    {
        if (IsDestroyed || ReferenceEquals(parent, Parent))
        {
            return;
        }

        var position = keepWorldPosition ? Position : default;
        LeaveParent();
        Parent = parent;
        parent.children.Add(this);
        parent.ChildrenChanged();
        InvalidateTransform();
        InvalidateLayout();
        if (keepWorldPosition)
        {
            Position = position;
        }

        JoinParentState();
    }

    /// <summary>Moves this node to another place among its siblings.</summary>
    public void SetSiblingIndex(int index)
    {
        Parent!.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Parent.ChildrenChanged();
    }

    /// <summary>The direct child of that name.</summary>
    public Node? Child(string childName)
    {
        foreach (var child in children)
        {
            if (child.Name == childName)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first descendant of that name, depth first, active or not.</summary>
    public Node? Find(string descendantName)
    {
        foreach (var child in children)
        {
            if ((child.Name == descendantName ? child : child.Find(descendantName)) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether decoration on this node holds its pose: the game is at rest (<see cref="App.IsAtRest"/>), or a full dim is
    /// drawn over it (<see cref="HoldsBeneath"/>).
    /// </summary>
    public bool IsHeld => App.IsAtRest || (HoldsBeneath.Any && HoldsBeneath.Covers(this));

    [Dormant]
    public bool IsWithin(Node ancestor) => ReferenceEquals(this, ancestor) || (Parent?.IsWithin(ancestor) ?? false);

    public override string ToString() => $"{Name} ({nameof(Node)})";

    private void LeaveParent()
    {
        Parent?.children.Remove(this);
        Parent?.ChildrenChanged();
    }

    private void ChildrenChanged()
    {
        drawOrderStale = true;
        InvalidateLayout();
    }

    // An insertion sort: stable, free of allocation, and the children are nearly always in order already.
    private void SortChildren()
    {
        if (drawOrder is null && children.TrueForAll(static child => child.Order == 0))
        {
            return;
        }

        drawOrder ??= [];
        drawOrder.Clear();
        foreach (var child in children)
        {
            var index = drawOrder.Count;
            while (index > 0 && drawOrder[index - 1].Order > child.Order)
            {
                index--;
            }

            drawOrder.Insert(index, child);
        }
    }
}
