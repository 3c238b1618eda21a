/*
 * Paints the Visual found on its own node whenever the base class delivers a result. Yes and
 * Greater share m_Color1, no and Less share m_Color2, and Equal takes m_Color3.
 */
namespace Brindlemoor.Game;

/// <summary>Colours its widget by the answer or the comparison.</summary>
public class VOQ_WEXOMultiColorBinding : VOQ_WEXOMultiBinding
{
    public Color m_Color1 = Color.White;
    public Color m_Color2 = Color.White;
    public Color m_Color3 = Color.White;

    private Visual? _widget;

    protected override void OnCreate() => _widget = Node.Get<Visual>();

    protected override void ApplyNewValue(bool newValue) => _widget?.Color = newValue ? m_Color1 : m_Color2;

    /// <summary>
    /// NotComparable writes the present colour back, so the widget stays as it was.
    /// </summary>
    protected override void ApplyNewValue(int newValueRef) => _widget?.Color = newValueRef switch
    {
        Greater => m_Color1,
        Less => m_Color2,
        Equal => m_Color3,
        _ => _widget.Color,
    };
}
