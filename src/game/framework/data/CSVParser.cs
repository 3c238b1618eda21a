/*
 * Turns sheet text into rows: Lines and Columns give the header's names, Records cuts each
 * remaining line into fields with the Field pattern, and Row pairs names and fields by position.
 * ConvertCSVToBin stores the same records in a binary form, which LoadCSVBin reads back through
 * Row. One line with more fields than the header rejects the whole sheet, while a shorter line is
 * accepted.
 */
using System.Text.RegularExpressions;

namespace Brindlemoor.Game;

/// <summary>Reads a data sheet into one dictionary node a line, keyed by the header. Columns named "#..." are comments.</summary>
public static partial class CSVParser
{
    /// <summary>The rows; null for a text without lines, and none at all when one line has too many fields.</summary>
    public static List<QuilNode>? LoadCSV(string text, char separator = ',')
    {
        if (Lines(text) is not [var header, .. var lines])
        {
            return null;
        }

        var columns = Columns(header, separator);
        // Records gives null for a broken sheet, which becomes an empty list here, so that null is
        // left to mean a text without lines.
        return Records(lines, columns.Length)?.ConvertAll(fields => Row(columns, fields)) ?? [];
    }

    [Dormant]
    public static List<QuilNode>? LoadCSV(TextResource sheet, char separator = ',') => LoadCSV(sheet.Text, separator);

    /// <summary>Writes the column count and names, the line count, then every line filled up to a field a column.</summary>
    [TestsOnly]
    public static byte[]? ConvertCSVToBin(string text, char separator = ',')
    {
        if (Lines(text) is not [var header, .. var lines])
        {
            return null;
        }

        var columns = Columns(header, separator);
        if (Records(lines, columns.Length) is not { } records)
        {
            return null;
        }

        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(columns.Length);
        Array.ForEach(columns, writer.Write);
        writer.Write(records.Count);
        foreach (var fields in records)
        {
            // Short lines are padded because LoadCSVBin reads a fixed number of fields a row. A
            // row read back thus holds an empty text where LoadCSV leaves the key out.
            for (var column = 0; column < columns.Length; column++)
            {
                writer.Write(fields.ElementAtOrDefault(column) ?? "");
            }
        }

        return bytes.ToArray();
    }

    [TestsOnly]
    public static List<QuilNode> LoadCSVBin(byte[] bytes)
    {
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var columns = ReadTexts(reader, reader.ReadInt32());
        // Reads follow the order of the writes: the line count is taken before the first row, and
        // the spread runs the lazy query to its end before the reader is disposed.
        return [.. Enumerable.Range(0, reader.ReadInt32()).Select(_ => Row(columns, ReadTexts(reader, columns.Length)))];
    }

    private static string[] ReadTexts(BinaryReader reader, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => reader.ReadString())];

    /// <summary>
    /// Splitting at either character leaves an empty entry inside \r\n, which is dropped along with
    /// blank lines. A quoted value therefore can't span lines.
    /// </summary>
    private static string[] Lines(string text) => text.Split(['\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private static string[] Columns(string header, char separator) =>
        [.. header.Split(separator).Select((name, index) => index == 0 ? name : name.Trim())];

    private static List<string[]>? Records(string[] lines, int columnCount)
    {
        var records = lines.Select(line => Field().Matches(line).Select(field => field.Groups["value"].Value).ToArray()).ToList();
        if (records.Exists(fields => fields.Length > columnCount))
        {
            Debug.LogError("Broken CSV encountered");
            return null;
        }

        return records;
    }

    private static QuilNode Row(string[] columns, string[] fields)
    {
        var row = QuilNode.NewDictionary();
        // Zip stops at the shorter side: columns a, b, c with fields 1, 2 give a row without the
        // key c.
        foreach (var (column, field) in columns.Zip(fields))
        {
            if (!column.StartsWith('#'))
            {
                row[column].SetValue(field);
            }
        }

        return row;
    }

    /// <summary>
    /// The alternatives share one group name, so Records finds the value whichever of them matched.
    /// The line a, "b,c",,d e, gives four fields: a, then b,c without its quotes, then an empty
    /// one, then d e. Backslashes inside quotes stay in the value.
    /// </summary>
    [GeneratedRegex("""
        (?!\s*$)                                    # Don't match empty last value.
        \s*                                         # Strip whitespace before value.
        (?:                                         # Group for value alternatives.
          '(?<value>[^'\\]*(?:\\[\S\s][^'\\]*)*)'   # Either a single quoted string,
        | "(?<value>[^"\\]*(?:\\[\S\s][^"\\]*)*)"   # or a double quoted string,
        | (?<value>[^,'"\s\\]*(?:\s+[^,'"\s\\]+)*)  # or non-comma, non-quote stuff.
        )                                           # End group of value alternatives.
        \s*                                         # Strip whitespace after value.
        (?:,|$)                                     # Field ends on comma or EOS.
        """, RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Field();
}
