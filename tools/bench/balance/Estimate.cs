namespace Brindlemoor.Bench;

/// <summary>A sample's mean with its standard error.</summary>
public readonly record struct Estimate(double Mean, double Error)
{
    public static Estimate Of(IEnumerable<double> sample)
    {
        var values = sample.ToList();
        if (values.Count < 2)
        {
            return new Estimate(double.NaN, double.NaN);
        }

        var mean = values.Average();
        return new Estimate(mean, Math.Sqrt(values.Sum(value => (value - mean) * (value - mean)) / (values.Count - 1) / values.Count));
    }

    /// <summary>Coins won for each coin bet.</summary>
    public static Estimate Return(IEnumerable<PlayedRound> rounds) => Of(rounds.Select(round => (double)round.Win / round.Bet));

    /// <summary>Higher by more than twice the error of the difference.</summary>
    public bool IsClearlyAbove(Estimate other) => Mean - other.Mean > 2 * double.Hypot(Error, other.Error);

    public override string ToString() => $"{Mean:F3} ± {Error:F3}";
}
