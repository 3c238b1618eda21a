/*
 * Blends the colour of a set of visuals by a clock that runs backwards. Restart collects the
 * visuals and sets m_currTime to the fade plus the delay; Update counts it down, and ReachEnd
 * decides at zero whether to stop, repeat or turn round. A ping-pong run counts up again until it
 * passes m_animTime.
 */
namespace Brindlemoor.Game;

/// <summary>Fades its visual, or all those below it, from one colour to another.</summary>
public sealed class AnimateMatColor : Component
{
    // A ping-pong that lands exactly on its end still needs time left to turn round in.
    private const float TurnAroundSeconds = 0.1f;

    public float m_animTime;
    public float m_delayTime;
    public Color m_from = Color.White;
    public Color m_to = Color.White;
    public bool m_bApplyToChildren;
    public bool m_bReturnToOriginal;
    public eLoopType m_loop;

    private List<Visual> m_renderers = [];
    private List<Color> m_origColors = [];
    private float m_currTime;
    private bool m_bReverse;

    public enum eLoopType
    {
        None,
        Repeat,
        PingPong,
    }

    /// <summary>
    /// Also stores the colours showing now as the originals, which m_bReturnToOriginal brings back
    /// at the end.
    /// </summary>
    public void Restart()
    {
        m_currTime = m_animTime + m_delayTime;
        m_renderers = m_bApplyToChildren ? Node.GetAllInChildren<Visual>() : Node.GetAll<Visual>();
        m_origColors = m_renderers.ConvertAll(visual => visual.Color);
    }

    protected override void OnStart() => Restart();

    protected override void Update()
    {
        if (m_currTime <= 0)
        {
            return;
        }

        m_currTime += m_bReverse ? Clock.DeltaTime : -Clock.DeltaTime;
        if (m_currTime <= 0)
        {
            ReachEnd();
        }
        else if (m_currTime > m_animTime)
        {
            // Above m_animTime the clock is either still in the delay or has finished its way
            // back; both continue by counting down.
            m_bReverse = false;
        }
        else
        {
            foreach (var visual in m_renderers)
            {
                // The fraction is the time left, so m_to comes first: with 0.5 of 2 seconds left,
                // the colour is three quarters of the way to m_to.
                visual.Color = Color.Lerp(m_to, m_from, m_currTime / m_animTime);
            }
        }
    }

    private void ReachEnd()
    {
        switch (m_loop)
        {
            case eLoopType.PingPong:
                (m_currTime, m_bReverse) = (m_currTime == 0 ? TurnAroundSeconds : -m_currTime, true);
                break;
            case eLoopType.Repeat:
                // The delay is left out here, so it is served only before the first pass.
                m_currTime = m_animTime;
                break;
            default:
                (m_currTime, Enabled) = (0, false);
                // Both lists were filled in the same order by Restart, so one index fits both.
                for (var i = 0; i < m_renderers.Count; i++)
                {
                    m_renderers[i].Color = m_bReturnToOriginal ? m_origColors[i] : m_to;
                }

                break;
        }
    }
}
