namespace Brindlemoor.Engine;

/// <summary>
/// Marks a dim that covers its camera's whole picture. While it is shown at full strength, what is drawn beneath it shows
/// only faintly, and its decoration holds its pose as it does when the game is at rest (<see cref="Node.IsHeld"/>): the
/// part of the picture up to the dim then stands still, and the host may compose it once rather than every frame (see
/// <see cref="DrawList.HeldQuads"/>). What the dim's own node and its ancestors carry, and what is drawn after it, goes on
/// moving. A camera drawn earlier counts as beneath only where the dim's picture covers all of it.
/// </summary>
public sealed class HoldsBeneath : Component
{
    private static readonly List<HoldsBeneath> Running = [];

    // From the dim up to its camera's node; reused, so that asking allocates nothing.
    private static readonly List<Node> Chain = [];

    internal static bool Any => Running.Count > 0;

    /// <summary>Whether a dim at full strength is drawn over the node.</summary>
    internal static bool Covers(Node node)
    {
        foreach (var hold in Running)
        {
            if (hold.IsFull && hold.IsBeneath(node))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Shown, and faded by no panel: fading in or out, the dim lets through enough that motion beneath should show.</summary>
    internal bool IsFull
    {
        get
        {
            for (var node = Node; node is not null; node = node.Parent)
            {
                if (!node.IsShown || node.Get<Panel>() is { Alpha: < 1 })
                {
                    return false;
                }
            }

            return true;
        }
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private bool IsBeneath(Node node)
    {
        var (mine, theirs) = (Node.GetInParents<Camera>(), node.GetInParents<Camera>());
        if (mine is null || theirs is null)
        {
            return false;
        }

        if (!ReferenceEquals(mine, theirs))
        {
            var (at, below) = (Camera.InOrder.IndexOf(mine), Camera.InOrder.IndexOf(theirs));
            return below >= 0 && below < at && mine.ScreenRect.Contains(theirs.ScreenRect);
        }

        Chain.Clear();
        for (var link = Node; link is not null; link = ReferenceEquals(link, mine.Node) ? null : link.Parent)
        {
            Chain.Add(link);
        }

        // Climb from the node until the dim's own line is met: the node is beneath if its branch there is drawn first.
        // Meeting it at once means the node is the dim or carries it; meeting the dim itself means it lies within.
        Node? branch = null;
        for (var link = node; link is not null; (branch, link) = (link, link.Parent))
        {
            var at = Chain.IndexOf(link);
            if (at >= 0)
            {
                return branch is not null && at > 0 && DrawsBefore(link, branch, Chain[at - 1]);
            }
        }

        return false;
    }

    private static bool DrawsBefore(Node parent, Node one, Node other)
    {
        var children = parent.ChildrenInDrawOrder;
        return children.IndexOf(one) < children.IndexOf(other);
    }
}
