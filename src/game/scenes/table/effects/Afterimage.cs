namespace Brindlemoor.Game;

/// <summary>Lets a sign that is switched off in one frame shrink away: a stand-in takes its place for a moment.</summary>
public sealed class Afterimage(Node sign, Node standIn) : Component
{
    private const float Seconds = 0.16f;

    private bool wasShown;
    private bool isAbandoned;
    private float left;
    private Vector3 scale;

    /// <summary>Whether the stand-in is on screen, shrinking away.</summary>
    public bool IsShowing => standIn.ActiveSelf;

    /// <summary>Goes beside whatever switches the sign off, not under it.</summary>
    public static Node Of(Node sign, Node standIn) => Group("Afterimage", standIn.Inactive()).Having(new Afterimage(sign, standIn));

    protected override void LateUpdate()
    {
        // A sign that the player walked out on is cleared away at the next visit, and must not be seen going.
        var isShown = sign.ActiveInHierarchy;
        isAbandoned |= GamePlayer.Instance.m_context.P_InMainMenu;
        if (isShown)
        {
            (standIn.Position, scale) = (sign.Position, ScaleBelow(sign, Node.Parent!));
        }

        left = isShown || isAbandoned ? 0 : wasShown ? Seconds : Math.Max(0, left - Clock.RealDeltaTime);
        (wasShown, isAbandoned) = (isShown, isAbandoned && isShown);
        standIn.SetActive(left > 0);
        if (left > 0)
        {
            standIn.LocalScale = scale * Ease.OutQuad.At(left / Seconds);
        }
    }

    private static Vector3 ScaleBelow(Node node, Node ancestor) =>
        node == ancestor ? Vector3.One : node.LocalScale * ScaleBelow(node.Parent!, ancestor);
}
