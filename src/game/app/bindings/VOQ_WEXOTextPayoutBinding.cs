namespace Brindlemoor.Game;

/// <summary>Shows the result as compact money, such as 1.2K or 3.45M, coloured by its size.</summary>
public class VOQ_WEXOTextPayoutBinding : VOQ_WEXOTextNumericOperationBinding
{
    private const long kThousand = 1_000;
    private const long kMillion = 1_000_000;
    private const long kBillion = 1_000_000_000;

    // Each threshold is where the band below would round up to a fourth digit.
    private static readonly (long From, long Step, long Unit)[] ms_bands =
    [
        (99_950_000_000, 1_000_000_000, kBillion),
        (9_995_000_000, 100_000_000, kBillion),
        (999_500_000, 10_000_000, kBillion),
        (99_950_000, 1_000_000, kMillion),
        (9_995_000, 100_000, kMillion),
        (999_500, 10_000, kMillion),
        (99_950, 1_000, kThousand),
        (1_000, 100, kThousand),
    ];

    public Color m_thousandsColor = Color.White;
    public Color m_millionsColor = Color.White;
    public Color m_billionsColor = Color.White;
    public Color m_orgColor = Color.White;

    protected override void ApplyNewValue(IReadOnlyList<double> values)
    {
        var score = values.Count < 2 ? 0 : (long)Calculate(values);
        if (_UiLabelReceiver != null)
        {
            (_UiLabelReceiver.Color, _UiLabelReceiver.Text) = Compact(m_allowNegativeVal ? score : Math.Max(score, 0));
        }
    }

    private (Color, string) Compact(long score)
    {
        var size = Math.Abs(Math.Max(score, -long.MaxValue));
        foreach (var (from, step, unit) in ms_bands)
        {
            if (size >= from)
            {
                var shown = MathF.Round((float)size / step) * step / unit;
                var (color, suffix) = unit switch
                {
                    kBillion => (m_billionsColor, "B"),
                    kMillion => (m_millionsColor, "M"),
                    _ => (m_thousandsColor, "K"),
                };
                return (color, (score < 0 ? "-" : "") + shown.ToStringInvariant() + suffix);
            }
        }

        return (m_orgColor, score.ToStringInvariant());
    }
}
