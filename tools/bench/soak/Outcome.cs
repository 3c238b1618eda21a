namespace Brindlemoor.Bench;

/// <summary>What one case of a trial counted, and what went wrong in it.</summary>
public sealed record Outcome(Dictionary<string, double> Figures, List<string> Faults)
{
    public double this[string figure] => Figures.GetValueOrDefault(figure);
}
