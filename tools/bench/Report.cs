namespace Brindlemoor.Bench;

/// <summary>A table of results, printed as Markdown so that it can go straight into the documents.</summary>
public sealed class Report(string title, params string[] headings)
{
    private readonly List<string[]> rows = [headings];

    /// <summary>A short row is filled up with empty cells.</summary>
    public void Add(params object[] cells) =>
        rows.Add([.. headings.Select((_, column) => cells.ElementAtOrDefault(column)?.ToString() ?? "")]);

    public void Print()
    {
        var widths = headings.Select((_, column) => rows.Max(row => row[column].Length)).ToArray();
        Console.WriteLine($"\n{title}\n");
        foreach (var row in (string[][])[headings, Array.ConvertAll(widths, width => new string('-', width)), .. rows.Skip(1)])
        {
            Console.WriteLine($"| {string.Join(" | ", row.Select((cell, column) => cell.PadRight(widths[column])))} |");
        }
    }
}
