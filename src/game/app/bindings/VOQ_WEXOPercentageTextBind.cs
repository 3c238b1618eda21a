namespace Brindlemoor.Game;

/// <summary>Shows one bound number as a percentage of another; with a decimal where whole percents would crawl.</summary>
public class VOQ_WEXOPercentageTextBind : NumericMultiBinding
{
    private const double DecimalAbove = 1_000_000;

    private Label? _UiLabelReceiver;

    protected override void OnCreate() => _UiLabelReceiver = Node.Get<Label>();

    protected override void ApplyNewValue(IReadOnlyList<double> values)
    {
        if (values.Count < 2)
        {
            Debug.LogWarning("WEXOPercentageTextBinding needs 2 paths, but less than that have been found");
            return;
        }

        var ratio = values[1] > 0 ? Math.Min((float)values[0] / (float)values[1], 1) : 0;
        var shown = values[1] > DecimalAbove ? MathF.Round(ratio * 1000) / 10 : MathF.Floor(ratio * 100);
        _UiLabelReceiver?.Text = shown.ToStringInvariant() + "%";
    }
}
