/*
 * Carries the active and in-scene state down the tree and takes nodes out of it. Switching,
 * reparenting and destroying all lead to UpdateFlags, which updates a subtree and gathers its
 * components; their hooks then run from that list. SetParent calls JoinParentState last, once the
 * new parent link is in place.
 */
namespace Brindlemoor.Engine;

public sealed partial class Node
{
    private bool destroying;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>In the scene, with this node and all its ancestors active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool InScene { get; private set; }

    internal bool IsShown => ActiveSelf && !Hidden;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }

        ActiveSelf = active;
        Parent?.InvalidateLayout();
        SyncActive();
    }

    /// <summary>Removes this node and everything below it, at once.</summary>
    public override void Destroy()
    {
        if (destroying)
        {
            return;
        }

        // Set first because it makes ShouldBeActive false: the subtree is switched off while still
        // whole, before any part is destroyed. It also ends a nested second call early.
        destroying = true;
        SyncActive();
        DestroyChildren();
        foreach (var component in components)
        {
            component.Destroy();
        }

        // The parent link stays, so that a destroyed node still knows where it was.
        LeaveParent();
        IsDestroyed = true;
    }

    public void DestroyChildren()
    {
        // Walks a copy, since a destroyed child removes itself from the list.
        foreach (var child in children.ToArray())
        {
            child.Destroy();
        }
    }

    internal static Node CreateRoot() => new("Stage") { InScene = true, ActiveInHierarchy = true };

    private void JoinParentState()
    {
        if (Parent!.IsDestroyed)
        {
            Destroy();
            return;
        }

        var wasInScene = InScene;
        if (!Parent.InScene && !wasInScene)
        {
            return;
        }

        var tree = new List<Component>();
        UpdateFlags(tree, wholeTree: true);
        // Two passes, so that every component of the tree is created before any is told to run.
        tree.ForEach(static component => component.Create());
        tree.ForEach(static component => component.SyncRunning());
        if (wasInScene)
        {
            Binding.RefreshBelow(this);
        }
    }

    // All flags change before any hook runs, so that a hook sees the whole tree in its new state.
    private void SyncActive()
    {
        if (!InScene || ActiveInHierarchy == ShouldBeActive())
        {
            return;
        }

        var changed = new List<Component>();
        UpdateFlags(changed, wholeTree: false);
        changed.ForEach(static component => component.SyncRunning());
    }

    /// <summary>
    /// Without a parent InScene decides: true for the root, false for the top of a blueprint.
    /// </summary>
    private bool ShouldBeActive() => ActiveSelf && !destroying && (Parent?.ActiveInHierarchy ?? InScene);

    private void UpdateFlags(List<Component> touched, bool wholeTree)
    {
        var active = ShouldBeActive();
        // A child that is itself switched off stays inactive whatever its parent does, so its
        // whole branch can be skipped.
        if (!wholeTree && active == ActiveInHierarchy)
        {
            return;
        }

        var deactivated = ActiveInHierarchy && !active;
        InScene = true;
        // Must precede the walk over the children, whose ShouldBeActive reads it.
        ActiveInHierarchy = active;
        foreach (var component in components)
        {
            touched.Add(component);
            if (deactivated)
            {
                component.StopAllRoutines();
            }
        }

        foreach (var child in children)
        {
            child.UpdateFlags(touched, wholeTree);
        }
    }
}
