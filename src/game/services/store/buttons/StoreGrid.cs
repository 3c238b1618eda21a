namespace Brindlemoor.Game;

/// <summary>A grid that keeps up to four of its siblings at the edges of what it shows.</summary>
public sealed class StoreGrid : GridLayout
{
    public Node? m_topAnchor, m_bottomAnchor, m_leftAnchor, m_rightAnchor;

    public override void Arrange()
    {
        base.Arrange();
        if ((m_topAnchor ?? m_bottomAnchor ?? m_leftAnchor ?? m_rightAnchor) == null || Node.GetInChildren<Visual>() == null)
        {
            return;
        }

        var bounds = Node.Bounds(Node.Parent);
        m_topAnchor?.LocalPosition = new Vector3(bounds.Center.X, bounds.Top, 0);
        m_bottomAnchor?.LocalPosition = new Vector3(bounds.Center.X, bounds.Y, 0);
        m_leftAnchor?.LocalPosition = new Vector3(bounds.X, bounds.Center.Y, 0);
        m_rightAnchor?.LocalPosition = new Vector3(bounds.Right, bounds.Center.Y, 0);
    }
}
