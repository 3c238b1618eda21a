namespace Brindlemoor.Game;

/// <summary>Keeps its node at its first distance from another, along the chosen axes.</summary>
public sealed class CustomAttach : Component
{
    public Node m_object = null!;
    public bool m_bFollowX = true;
    public bool m_bFollowY = true;
    public bool m_bFollowZ = true;

    private Vector3 m_startOffset;

    protected override void OnCreate() => m_startOffset = Node.Position - m_object.Position;

    protected override void LateUpdate()
    {
        var (own, target) = (Node.Position, m_object.Position + m_startOffset);
        Node.Position = new Vector3(m_bFollowX ? target.X : own.X, m_bFollowY ? target.Y : own.Y, m_bFollowZ ? target.Z : own.Z);
    }
}
