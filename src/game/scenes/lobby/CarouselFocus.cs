namespace Brindlemoor.Game;

/// <summary>Shows an item of a centring row at full size, with its details, only while it is in the middle.</summary>
public sealed class CarouselFocus : Component
{
    private const float AsideScale = 0.8f;

    public Node Look = null!;
    public Panel Details = null!;

    private float distance = -1;

    protected override void LateUpdate()
    {
        var distance = Maths.Clamp01(Math.Abs(Node.Parent!.LocalPosition.X + Node.LocalPosition.X) / Node.Size.X);
        if (distance == this.distance)
        {
            return;
        }

        this.distance = distance;
        var scale = float.Lerp(1, AsideScale, distance);
        Look.LocalScale = new Vector3(scale, scale, 1);
        Details.Alpha = Maths.Clamp01(1 - (2 * distance));
        Details.Node.Hidden = Details.Alpha == 0;
    }
}
