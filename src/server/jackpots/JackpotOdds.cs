using System.Globalization;
using System.Text.RegularExpressions;

namespace Brindlemoor.Server;

/// <summary>The jackpot odds sheet: the columns "odds", "gem" and "count", each followed by a table's number.</summary>
internal sealed partial class JackpotOdds
{
    private const string HashLineStart = "voqhash_";

    private readonly List<string> columns;
    private readonly List<string[]> rows;

    public JackpotOdds(string sheet)
    {
        var lines = sheet.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)
            .SkipWhile(line => line.StartsWith(HashLineStart, StringComparison.Ordinal))
            .ToList();
        columns = [.. lines.Take(1).SelectMany(header => header.Split(',', StringSplitOptions.TrimEntries))];
        rows = [.. lines.Skip(1).Select(line => Cell().Matches(line).Select(cell => cell.Groups["value"].Value).ToArray())];
        Version = Secrets.HashToken(string.Join('\n', lines))[..8];
    }

    /// <summary>Changes whenever the odds do, so that a round's report tells which odds it was played with.</summary>
    public string Version { get; }

    /// <summary>A table's jackpots, the rarest last.</summary>
    public List<(int ReverseOdds, int Gem, int Count)> Of(long table) =>
    [
        .. rows.Select(row => (ReverseOdds: Read(row, $"odds{table}"), Gem: Read(row, $"gem{table}"),
            Count: Read(row, $"count{table}")))
            .Where(entry => entry.ReverseOdds > 0),
    ];

    [GeneratedRegex("""(?!\s*$)\s*(?:'(?<value>(?:[^'\\]|\\.)*)'|"(?<value>(?:[^"\\]|\\.)*)"|(?<value>[^,'"\\]*))\s*(?:,|$)""")]
    private static partial Regex Cell();

    private int Read(string[] row, string column) =>
        int.TryParse(row.ElementAtOrDefault(columns.LastIndexOf(column)), CultureInfo.InvariantCulture, out var number) ? number : 0;
}
