namespace Brindlemoor.Game;

/// <summary>Shows an item of a centring row at full size, with its details, only while it is in the middle.</summary>
public sealed class CarouselFocus : Component
{
    private const float AsideScale = 0.8f;

    public Node m_look = null!;
    public Panel m_details = null!;

    private float m_distance = -1;

    protected override void LateUpdate()
    {
        var distance = Maths.Clamp01(Math.Abs(Node.Parent!.LocalPosition.X + Node.LocalPosition.X) / Node.Size.X);
        if (distance == m_distance)
        {
            return;
        }

        m_distance = distance;
        var scale = float.Lerp(1, AsideScale, distance);
        m_look.LocalScale = new Vector3(scale, scale, 1);
        m_details.Alpha = Maths.Clamp01(1 - (2 * distance));
        m_details.Node.Hidden = m_details.Alpha == 0;
    }
}
