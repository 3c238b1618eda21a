/*
 * Adds a colour flush to the inherited scale pulse, driven by the same timer and speed so that the
 * two keep step.
 */
namespace Brindlemoor.Game;

/// <summary>A scale pulse that also flushes its widget with a colour at each peak.</summary>
public class PulsateScaleTextColor : PulsateScale
{
    public Color m_pulseColor = Color.White;

    private Visual? m_Widget;
    private Color m_baseColor;

    public override void ResetBaseScale()
    {
        base.ResetBaseScale();
        // Without a widget the stored colour is kept.
        m_baseColor = m_Widget?.Color ?? m_baseColor;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_Widget = Node.Get<Visual>();
        m_baseColor = m_Widget?.Color ?? m_baseColor;
    }

    protected override void Update()
    {
        base.Update();
        // The cosine is 1 at timer 0, which gives the full pulse colour, and 0 a quarter period
        // later, which gives the base.
        m_Widget?.Color = Color.Lerp(m_baseColor, m_pulseColor, MathF.Cos(m_pulseTimer * m_pulsateSpeed));
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        m_Widget?.Color = m_baseColor;
    }
}
