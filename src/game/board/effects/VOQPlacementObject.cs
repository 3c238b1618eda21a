namespace Brindlemoor.Game;

/// <summary>Marks a place in a scene. It does nothing in play.</summary>
public sealed class VOQPlacementObject : Component
{
    [Dormant]
    public float m_gizmoSize = 0.25f;
    [Dormant]
    public Color m_gizmoColor = new(1, 0.92156863f, 0.015686275f);
}
