/*
 * Walks the tree below the camera's node, either to fill a draw list or to find the hit area under
 * a screen point. Drawing hands alpha and clip down by value, so a panel affects only its own
 * subtree. Hit-testing converts the point to world units once and hands it down unchanged. Both
 * skip a node, with all below it, when it is hidden or carries another camera.
 */
namespace Brindlemoor.Engine;

// Drawing and hit-testing walk the same tree in opposite orders, so what is seen on top is what gets hit.
public sealed partial class Camera
{
    private const float Invisible = 1f / 512;

    internal void Draw(DrawList list) => Draw(Node, list, ToScreen, 1, ScreenRect);

    internal HitArea? HitAt(Vector2 screenPoint) =>
        ScreenRect.Contains(screenPoint) ? HitAt(Node, ScreenToWorld(screenPoint.WithZ())) : null;

    private void Draw(Node node, DrawList list, in Matrix3x2 view, float alpha, Rect clip)
    {
        if (!Sees(node))
        {
            return;
        }

        if (node.Get<Panel>() is { } panel)
        {
            alpha *= panel.Alpha;
            clip = panel.Narrow(clip, node.ToWorld * view);
            if (alpha < Invisible || clip.IsEmpty)
            {
                return;
            }
        }

        var children = node.ChildrenInDrawOrder;
        var next = 0;
        // Children with a negative order go beneath this node's own visuals and the rest on top,
        // which relies on the list being sorted by order.
        for (; next < children.Count && children[next].Order < 0; next++)
        {
            Draw(children[next], list, view, alpha, clip);
        }

        foreach (var component in node.Components)
        {
            if (component is Visual { Enabled: true } visual && visual.Alpha * alpha >= Invisible)
            {
                // The matrices apply from left to right: the visual's scale, then the node's place
                // in the world, then the camera's view.
                visual.Draw(new Brush(list, Matrix3x2.CreateScale(visual.Scale) * node.ToWorld * view, alpha, clip));
            }
        }

        for (; next < children.Count; next++)
        {
            Draw(children[next], list, view, alpha, clip);
        }

        if (HoldsBeneath.Any && node.Get<HoldsBeneath>() is { IsRunning: true, IsFull: true })
        {
            // Counted after the children, so that whatever the dim's node carries is included.
            list.HeldQuads = list.Quads.Count;
        }
    }

    private HitArea? HitAt(Node node, Vector3 world)
    {
        if (!Sees(node))
        {
            return null;
        }

        if (node.Get<Panel>() is { } panel && (panel.Alpha < Invisible || (panel.Clips && !HitArea.Covers(node, node.Size, world))))
        {
            return null;
        }

        var own = node.Get<HitArea>() is { Enabled: true } area && area.Covers(world) ? area : null;
        var children = node.ChildrenInDrawOrder;
        // Once this node's own area is hit, children with a negative order lie beneath it and are
        // not tried.
        for (var i = children.Count - 1; i >= 0 && (own is null || children[i].Order >= 0); i--)
        {
            if (HitAt(children[i], world) is { } hit)
            {
                return hit;
            }
        }

        return own;
    }

    // A camera further down shows its own part of the tree.
    private bool Sees(Node node) => node.IsShown && (ReferenceEquals(node, Node) || node.Get<Camera>() is null);
}
