/*
 * Each frame sets the node's scale from a cosine wave times the scale recorded at creation, and
 * disabling the component puts that scale back.
 */
namespace Brindlemoor.Game;

/// <summary>Makes its node throb.</summary>
public class PulsateScale : Component
{
    public float m_scaleAmount = 0.1f;
    public float m_pulsateSpeed = 8;
    public bool m_bRealTime;
    public ePulseDirection m_pulseDirection;

    protected float m_pulseTimer;
    protected Vector3 m_baseScale;
    protected double m_lastTime;

    public enum ePulseDirection
    {
        BOTH,
        GROW,
        SHRINK,
    }

    public virtual void ResetBaseScale() => m_baseScale = Node.LocalScale;

    protected override void OnCreate()
    {
        m_baseScale = Node.LocalScale;
        m_lastTime = Clock.RealTime;
    }

    protected override void OnDisable() => Node.LocalScale = m_baseScale;

    protected override void Update()
    {
        var step = m_bRealTime ? (float)(Clock.RealTime - m_lastTime) : Clock.DeltaTime;
        // Updated even while the node is held, so real time spent held doesn't make the wave jump
        // on release.
        m_lastTime = Clock.RealTime;
        if (Node.IsHeld)
        {
            return;
        }

        m_pulseTimer += step;
        var bias = m_pulseDirection switch { ePulseDirection.GROW => 1, ePulseDirection.SHRINK => -1, _ => 0 };
        // With an amount of 0.1 the factor runs from 0.9 to 1.1 for BOTH, 1 to 1.2 for GROW and
        // 0.8 to 1 for SHRINK.
        Node.LocalScale = m_baseScale * (1 + (m_scaleAmount * (MathF.Cos(m_pulseTimer * m_pulsateSpeed) + bias)));
    }
}
