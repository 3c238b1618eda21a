namespace Brindlemoor.Game;

/// <summary>Shortens a prize-wheel amount of five digits or more to thousands, so that it fits its slice.</summary>
public class VOQ_WEXOTextSpinerBinding : VOQ_WEXOTextNumericOperationBinding
{
    public Color m_firstColor = Color.White;
    public Color m_secondColor = Color.White;
    public Color m_orgColor = Color.White;

    protected override void ApplyNewValue(IReadOnlyList<double> values)
    {
        base.ApplyNewValue(values);
        if (_UiLabelReceiver is { Text: var text } label)
        {
            (label.Text, label.Color) = text.Length switch
            {
                > 5 => (text[..^3] + "K", m_secondColor),
                5 => (text[..2] + "K", m_firstColor),
                _ => (text, m_orgColor),
            };
        }
    }
}
