/*
 * Computes one number from the first two bound values and writes it to the Label on its node.
 * Subclasses reuse Calculate and the label but may format the result their own way.
 */
namespace Brindlemoor.Game;

/// <summary>Shows the sum, difference, product or quotient of two bound numbers.</summary>
public class VOQ_WEXOTextNumericOperationBinding : NumericMultiBinding
{
    public bool m_allowNegativeVal;
    public bool m_roundToInt;
    public Operation operation;

    protected Label? _UiLabelReceiver;

    public enum Operation
    {
        Add,
        Subtract,
        Multiply,
        Divide,
    }

    protected override void OnCreate() => _UiLabelReceiver = Node.Get<Label>();

    protected override void ApplyNewValue(IReadOnlyList<double> values)
    {
        if (values.Count < 2)
        {
            // With fewer than two values the label keeps its text.
            return;
        }

        // Without negatives, 3 minus 5 shows as 0.
        var result = m_allowNegativeVal ? Calculate(values) : Math.Max(Calculate(values), 0);
        // Rounding sends halves to the even neighbour, so 2.5 shows as 2. Otherwise fifteen digits
        // hide binary noise: 0.1 plus 0.2 shows as 0.3.
        _UiLabelReceiver?.Text = m_roundToInt
            ? ((int)MathF.Round((float)result)).ToStringInvariant()
            : result.ToString("G15", CultureInfo.InvariantCulture);
    }

    /// <summary>A division by zero gives 0: a label has nothing better to show.</summary>
    protected double Calculate(IReadOnlyList<double> values) => operation switch
    {
        Operation.Add => values[0] + values[1],
        Operation.Subtract => values[0] - values[1],
        Operation.Multiply => values[0] * values[1],
        Operation.Divide when values[1] != 0 => values[0] / values[1],
        _ => 0,
    };
}
