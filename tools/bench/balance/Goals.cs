namespace Brindlemoor.Bench;

/// <summary>The closing table of a run: what was asked of the economy, and whether it holds.</summary>
public sealed class Goals
{
    private readonly Report report = new("Goals", "goal", "measured", "met");
    private bool allMet = true;

    public void Add(string goal, object measured, bool met)
    {
        allMet &= met;
        report.Add(goal, measured, met ? "yes" : "no");
    }

    /// <summary>A goal that every one of the values must meet.</summary>
    public void AddRange(string goal, IEnumerable<double> values, string format, double least, double most)
    {
        var sorted = values.Order().ToList();
        Add(goal, $"{sorted[0].ToString(format)} to {sorted[^1].ToString(format)}", sorted[0] >= least && sorted[^1] <= most);
    }

    public bool Print()
    {
        report.Print();
        return allMet;
    }
}
