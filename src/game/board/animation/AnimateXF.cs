/*
 * Applies constant movement, rotation and growth to a node in each Update. If a lifetime is set,
 * Update counts m_animTime down and then disables the component or destroys the node as well.
 * OnReset restores the lifetime and the enabled state saved in OnStart, but not the node's pose.
 */
namespace Brindlemoor.Game;

/// <summary>Moves, turns and grows its node at constant speeds.</summary>
public sealed class AnimateXF : Component, VOQNotifyReset
{
    public Vector3 m_translateSpeeds;
    public ESpace m_translateSpace;

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float m_rotationSpeed;

    public Vector3 m_scaleSpeeds;

    /// <summary>Its lifetime; 0 for none.</summary>
    public float m_animTime;

    public bool m_bDestroyWhenDone;

    private bool m_initialEnabledState;
    private float m_initialAnimTime;

    public enum ESpace
    {
        World,
        Self,
    }

    public void OnReset() => (Enabled, m_animTime) = (m_initialEnabledState, m_initialAnimTime);

    protected override void OnStart() => (m_initialEnabledState, m_initialAnimTime) = (Enabled, m_animTime);

    protected override void Update()
    {
        var step = Clock.DeltaTime;
        if (m_translateSpeeds != Vector3.Zero)
        {
            // In Self space the speed follows the node's heading: at a world rotation of 90
            // degrees, (1, 0, 0) moves it along +Y.
            var turn = m_translateSpace == ESpace.Self ? float.DegreesToRadians(Node.WorldRotation) : 0;
            Node.Position += Vector3.Transform(m_translateSpeeds, Matrix4x4.CreateRotationZ(turn)) * step;
        }

        Node.Rotation += m_rotationSpeed * step;
        Node.LocalScale += m_scaleSpeeds * step;
        // A lifetime of 0 stops at the first test and is never counted down, so the motion goes
        // on.
        if (m_animTime <= 0 || (m_animTime -= step) > 0)
        {
            return;
        }

        Enabled = false;
        if (m_bDestroyWhenDone)
        {
            Node.Destroy();
        }
    }
}
