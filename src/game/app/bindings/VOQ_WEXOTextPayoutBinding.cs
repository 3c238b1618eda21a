/*
 * Replaces the base class's formatting but keeps its Calculate, then lets CompactAmount choose the
 * unit, which also decides the colour.
 */
namespace Brindlemoor.Game;

/// <summary>Shows the result as compact money, such as 1.2K or 3.45M, coloured by its size.</summary>
public class VOQ_WEXOTextPayoutBinding : VOQ_WEXOTextNumericOperationBinding
{
    public Color m_thousandsColor = Color.White;
    public Color m_millionsColor = Color.White;
    public Color m_billionsColor = Color.White;
    public Color m_orgColor = Color.White;

    protected override void ApplyNewValue(IReadOnlyList<double> values)
    {
        // The cast drops the fraction, so 1999.9 counts as 1999. Too few values show as 0 here,
        // where the base class leaves the label alone.
        var score = values.Count < 2 ? 0 : (long)Calculate(values);
        if (_UiLabelReceiver != null)
        {
            (_UiLabelReceiver.Color, _UiLabelReceiver.Text) = Compact(m_allowNegativeVal ? score : Math.Max(score, 0));
        }
    }

    private (Color, string) Compact(long score)
    {
        // Math.Abs throws on long.MinValue, so that value is first raised by one.
        var size = Math.Abs(Math.Max(score, -long.MaxValue));
        return CompactAmount.For(size) is { } band
            ? (band.ByUnit(m_thousandsColor, m_millionsColor, m_billionsColor), (score < 0 ? "-" : "") + band.Format(size))
            : (m_orgColor, score.ToStringInvariant());
    }
}
