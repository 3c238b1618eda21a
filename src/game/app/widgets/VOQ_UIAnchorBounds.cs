namespace Brindlemoor.Game;

/// <summary>Keeps its object on a point of what another object draws, such as the end of a text.</summary>
public class VOQ_UIAnchorBounds : Component
{
    public Node? anchorTo;
    public BoxSide side = BoxSide.Center;
    public bool runOnlyOnce;
    public Vector2 relativeOffset;

    protected override void OnStart() => Update();

    protected override void Update()
    {
        if (anchorTo == null || Node.Get<PositionTweener>() is { IsRunning: true })
        {
            return;
        }

        var box = anchorTo.Bounds();
        var point = (side.PointOf(box) + (relativeOffset * box.Size)).WithZ(Node.Position.Z);
        if (Vector3.DistanceSquared(point, Node.Position) >= 1e-10f)
        {
            Node.Position = point;
        }

        if (runOnlyOnce)
        {
            Destroy();
        }
    }
}
