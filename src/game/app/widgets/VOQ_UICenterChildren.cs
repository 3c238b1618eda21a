/*
 * Fits a node's drawn bounds to a reference, once or in every Update, by scaling it evenly and
 * then shifting a chosen point of it onto the reference's position.
 */
namespace Brindlemoor.Game;

/// <summary>Scales what its object draws to fit a reference object, and moves it onto that object.</summary>
public class VOQ_UICenterChildren : Component
{
    private const float Negligible = 1e-4f;

    public bool runOnlyOnce;
    public BoxSide side = BoxSide.Center;
    public Node? objRef;
    public Vector2 scaleRatio = Vector2.One;

    public void FixScale()
    {
        // Empty bounds would mean dividing by zero, and a zero ratio would collapse the node.
        if (objRef == null || scaleRatio.X == 0 || scaleRatio.Y == 0 || Node.Bounds() is not { IsEmpty: false } own)
        {
            return;
        }

        // The smaller ratio wins, which keeps the proportions: 50 by 100 fitted to 200 by 100
        // gives 4 and 1, so the scale stays.
        var fit = objRef.Bounds().Size * scaleRatio / own.Size;
        var scale = (Node.LocalScale.XY() * Math.Min(fit.X, fit.Y)).WithZ(Node.LocalScale.Z);
        if (Vector3.DistanceSquared(scale, Node.LocalScale) > Negligible)
        {
            Node.LocalScale = scale;
        }
    }

    public void FixPosition()
    {
        if (objRef == null || Node.Bounds() is not { IsEmpty: false } own)
        {
            return;
        }

        var shift = objRef.Position.XY() - side.PointOf(own);
        if (shift.LengthSquared() > Negligible)
        {
            Node.Position += shift.WithZ();
        }
    }

    protected override void OnStart() => Update();

    protected override void Update()
    {
        // Scaling changes the bounds that FixPosition measures, so it comes first.
        FixScale();
        FixPosition();
        if (runOnlyOnce)
        {
            Destroy();
        }
    }
}
