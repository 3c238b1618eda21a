namespace Brindlemoor.Content;

/// <summary>The name=value words of a line. Each is taken once, so that a misspelt one is left over and refused.</summary>
public sealed class LineOptions
{
    private readonly SourceLine line;
    private readonly Dictionary<string, string> values = [];

    public LineOptions(SourceLine line)
    {
        this.line = line;
        foreach (var pair in line.Words.Select(word => word.Split('=', 2)).Where(pair => pair.Length == 2))
        {
            values[pair[0]] = pair[1];
        }
    }

    public string? Text(string name) => values.Remove(name, out var text) ? text : null;

    public double? Real(string name) => Text(name) is { } text ? line.Real(text) : null;

    public double? Positive(string name) => Text(name) is { } text ? line.Positive(text) : null;

    public void RefuseTheRest()
    {
        if (values.Count > 0)
        {
            throw line.Error($"unknown option '{values.Keys.First()}'");
        }
    }
}
