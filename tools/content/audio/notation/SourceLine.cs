/*
 * Keeps the words of a line together with its file and number, so that whoever finds a fault in
 * them can throw an error that points to the source. Read makes the lines from a file, Blocks
 * groups them under headings, and the indexer and number parsers throw through Error when a word
 * is missing or malformed.
 */
using System.Globalization;

namespace Brindlemoor.Content;

/// <summary>The words of one line of a patch or score, and where to point when they are wrong.</summary>
public sealed record SourceLine(string File, int Number, string[] Words)
{
    public string Keyword => Words[0];

    public string this[int index] => index < Words.Length ? Words[index] : throw Error($"'{Keyword}' needs more after it");

    public static IEnumerable<SourceLine> Read(string file) =>
        System.IO.File.ReadLines(file)
            .Select((text, index) => new SourceLine(file, index + 1, Split(text)))
            .Where(line => line.Words.Length > 0);

    /// <summary>Cuts lines into blocks, each opened by the keyword and a name of its own.</summary>
    public static List<List<SourceLine>> Blocks(IEnumerable<SourceLine> lines, string keyword)
    {
        List<List<SourceLine>> blocks = [];
        HashSet<string> names = [];
        foreach (var line in lines)
        {
            // The heading goes into its own block, so a block has at least that line. Names must
            // be unique across all the files passed in, and a file can't carry on the last block
            // of the one before.
            if (line.Keyword == keyword)
            {
                blocks.Add(names.Add(line[1]) ? [] : throw line.Error($"there is already a {keyword} '{line[1]}'"));
            }
            else if (blocks.Count == 0 || blocks[^1][0].File != line.File)
            {
                throw line.Error($"expected '{keyword} NAME'");
            }

            blocks[^1].Add(line);
        }

        return blocks;
    }

    public ContentException Error(string message) => new(File, $"line {Number}: {message}");

    public double Real(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && double.IsFinite(value)
            ? value
            : throw Error($"'{text}' is not a number");

    public double Positive(string text) => Real(text) is > 0 and var value ? value : throw Error($"'{text}' must be above zero");

    /// <summary>
    /// Only a word that begins with # opens a comment, so the sharp in c#4 survives.
    /// </summary>
    private static string[] Split(string text) =>
        [.. text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries).TakeWhile(word => word[0] != '#')];
}
