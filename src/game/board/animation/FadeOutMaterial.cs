/*
 * Fades a visual over m_time seconds, then hides it. OnEnable calls Reset to refill the timer and
 * show the visual, and Update lowers its opacity until the time is up.
 */
namespace Brindlemoor.Game;

/// <summary>Fades a visual away each time its node is shown.</summary>
public sealed class FadeOutMaterial : Component
{
    public Visual? m_overrideRenderer;
    public float m_time;
    public bool m_bAlsoSetInactive;

    /// <summary>Has no say: the fade starts over at every showing.</summary>
    [Dormant]
    public bool m_bResetOnEnable;

    private Visual? m_renderer;
    private Color m_baseColor;
    private float m_timer;

    public void Reset()
    {
        m_timer = m_time;
        m_renderer?.Enabled = true;
    }

    protected override void OnCreate()
    {
        m_renderer = m_overrideRenderer ?? Node.GetInChildren<Visual>();
        // Taken once, before any fade has altered the colour, so each new fade starts from the
        // full one.
        m_baseColor = m_renderer?.Color ?? Color.White;
    }

    protected override void OnEnable() => Reset();

    protected override void Update()
    {
        if (m_timer <= 0 || m_renderer == null)
        {
            return;
        }

        if ((m_timer -= Clock.DeltaTime) > 0)
        {
            // With m_time 2 and 0.5 seconds left, Faded receives 0.25.
            m_renderer.Color = m_baseColor.Faded(m_timer / m_time);
            return;
        }

        m_renderer.Enabled = false;
        if (m_bAlsoSetInactive)
        {
            Node.SetActive(false);
        }
        else
        {
            // Enabling the component again runs OnEnable, which starts a new fade.
            Enabled = false;
        }
    }
}
