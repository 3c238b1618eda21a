/*
 * Blends a node from the pose it had at OnStart to a target pose, with one curve each for
 * position, scale and colour. Update first uses up the delay, then advances m_time and passes it
 * to Pose in units of one loop. When a limited number of loops is over, it sets a final pose,
 * disables itself and may destroy the node. OnReset rewinds the timers and the enabled state so
 * that the animation can run again.
 */
namespace Brindlemoor.Game;

/// <summary>Moves, scales and tints its node along curves. Every second loop plays the curves from 1 to 2.</summary>
public class AnimateCurveXF : Component, VOQNotifyReset
{
    // Just short of the end, where a looping curve would already be back at its start.
    private const float EndOfOddLoop = 0.99999988f;
    /// <summary>
    /// An even number of loops ends on the stretch from 1 to 2, so its last pose is read just short
    /// of 2.
    /// </summary>
    private const float EndOfEvenLoop = 1.99999988f;

    public bool m_usePosition = true;
    public bool m_useScale = true;
    public bool m_useColor = true;
    public Vector3 m_targetPosition;
    public Vector3 m_targetLocalScale = Vector3.One;
    public Color m_targetColor;
    public KeyCurve m_positionCurve = new((0, 0), (1, 1));
    public KeyCurve m_scaleCurve = new((0, 0));
    public KeyCurve m_colorCurve = new((0, 0));
    public float m_delayTilStart;
    public float m_animTime = 1;

    /// <summary>0 for ever.</summary>
    public int m_numLoopTimes;

    public bool m_destroyOnComplete;
    public bool m_useRealDeltaTime;

    private Vector3 m_initialPosition;
    private Vector3 m_initialLocalScale = Vector3.One;
    private Color m_initialColor = Color.White;
    private bool m_initialEnabledState;
    private Visual? m_material;
    private float m_delayTilStartTime;
    private float m_time;

    /// <summary>
    /// A subclass can override this to tint some other visual; OnStart reads it once and keeps the
    /// result.
    /// </summary>
    protected virtual Visual? materialLocation => Node.Get<Visual>();

    /// <summary>
    /// The pose itself is not put back here; the next Pose call after the delay overwrites it.
    /// </summary>
    public void OnReset() => (Enabled, m_time, m_delayTilStartTime) = (m_initialEnabledState, 0, 0);

    protected override void OnStart()
    {
        m_material = materialLocation;
        m_initialColor = m_material?.Color ?? Color.White;
        (m_initialEnabledState, m_initialPosition, m_initialLocalScale) = (Enabled, Node.Position, Node.LocalScale);
    }

    protected override void Update()
    {
        var step = m_useRealDeltaTime ? Clock.RealDeltaTime : Clock.DeltaTime;
        if (m_delayTilStartTime < m_delayTilStart)
        {
            m_delayTilStartTime += step;
            return;
        }

        m_time += step;
        if (m_numLoopTimes < 1 || m_time <= m_animTime * m_numLoopTimes)
        {
            // An endless run wraps after two loops, because the curves span 0 to 2: with
            // m_animTime 1.5, a time of 3.3 becomes 0.3 and the curves are read at 0.2. A limited
            // run is not wrapped.
            m_time = m_numLoopTimes < 1 ? m_time % (2 * m_animTime) : m_time;
            Pose(m_time / m_animTime);
            return;
        }

        Pose(m_numLoopTimes % 2 == 1 ? EndOfOddLoop : EndOfEvenLoop);
        Enabled = false;
        if (m_destroyOnComplete)
        {
            Node.Destroy();
        }
    }

    private void Pose(float t)
    {
        if (m_useScale)
        {
            // Scale and position progress is clamped to 0 to 1, so a curve that overshoots cannot
            // carry them past the target; the colour's curve value is passed on unclamped.
            Node.LocalScale = Vector3.Lerp(m_initialLocalScale, m_targetLocalScale, Maths.Clamp01(m_scaleCurve.Evaluate(t)));
        }

        if (m_useColor)
        {
            m_material?.Color = Color.Lerp(m_initialColor, m_targetColor, m_colorCurve.Evaluate(t));
        }

        if (m_usePosition)
        {
            Node.Position = Vector3.Lerp(m_initialPosition, m_targetPosition, Maths.Clamp01(m_positionCurve.Evaluate(t)));
        }
    }
}
