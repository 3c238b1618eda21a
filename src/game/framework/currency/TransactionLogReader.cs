using System.Text;

namespace Brindlemoor.Game;

/// <summary>Turns a transaction log into text, finding its way back to the next record after damage.</summary>
public static class TransactionLogReader
{
    private const int FirstAnchoredVersion = 2;
    private const int FirstWideVersion = 3;

    // Far more than one record takes, and little enough to read at every launch.
    private const int TailSearched = 4096;

    public static string Report(string path, int version)
    {
        var report = new StringBuilder();
        var log = new MemoryStream();
        try
        {
            log = new MemoryStream(File.ReadAllBytes(path));
            using var reader = new BinaryReader(log, Encoding.UTF8, leaveOpen: true);
            var bMore = true;
            while (bMore && log.Position < log.Length)
            {
                bMore = ReadRecord(reader, version, report);
            }
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure) || failure is FormatException)
        {
            Debug.LogError($"Failed to parse log: {failure.Message}");
            Debug.LogError($"   {log.Position} out of {log.Length}");
        }

        return report.ToString();
    }

    /// <summary>
    /// Moves a record that a full disk or a crash cut short off the end of the log and into a file beside it, so that
    /// the next record starts where a reader looks for it. The reader finds its way past damage between records, but
    /// not past a record whose fields end early.
    /// </summary>
    public static void SetCutRecordAside(string path)
    {
        try
        {
            if (!File.Exists(path))
            {
                return;
            }

            using var log = new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            var tail = new byte[Math.Min(log.Length, TailSearched)];
            log.Position = log.Length - tail.Length;
            log.ReadExactly(tail);
            var cut = WholeEnd(tail);
            if (cut == tail.Length)
            {
                return;
            }

            var aside = AsideName(path);
            File.WriteAllBytes(aside, tail[cut..]);
            log.SetLength(log.Length - (tail.Length - cut));
            Disk.Flush(log);
            Log.Warning($"The transaction log ended in a cut record; its {tail.Length - cut} bytes are set aside in {Path.GetFileName(aside)}");
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            Debug.LogError($"Failed to check the end of the currency log: {failure.Message}");
        }
    }

    // Where the last whole record of the tail ends: the tail's end, unless the record after the last anchor is cut short.
    private static int WholeEnd(byte[] tail)
    {
        var anchor = tail.AsSpan().LastIndexOf([(byte)VOQCurrency.kRecordTag.Length, .. Encoding.UTF8.GetBytes(VOQCurrency.kRecordTag)]);
        if (anchor < 0)
        {
            return tail.Length;
        }

        var record = new MemoryStream(tail, anchor, tail.Length - anchor);
        using var reader = new BinaryReader(record, Encoding.UTF8);
        try
        {
            return ReadRecord(reader, FirstWideVersion, new StringBuilder()) ? anchor + (int)record.Position : anchor;
        }
        catch (Exception cut) when (cut is EndOfStreamException or FormatException)
        {
            return anchor;
        }
    }

    private static string AsideName(string path)
    {
        var aside = path + ".cut";
        for (var number = 2; File.Exists(aside); number++)
        {
            aside = path + ".cut" + number.ToString(CultureInfo.InvariantCulture);
        }

        return aside;
    }

    private static bool ReadRecord(BinaryReader reader, int version, StringBuilder report)
    {
        var date = "NA";
        if (version >= FirstAnchoredVersion)
        {
            if (!PassAnchor(reader, report))
            {
                report.Append("ended on broken record\n");
                return false;
            }

            date = reader.ReadString();
            if (reader.BaseStream.Position == reader.BaseStream.Length)
            {
                report.Append("End of file reached, corrupted file\n");
                return false;
            }
        }

        var (player, tag, which) = (reader.ReadString(), reader.ReadString(), reader.ReadInt32());
        var (amount, total) = (ReadAmount(), ReadAmount());
        report.Append(CultureInfo.InvariantCulture, $"{date},{player},{tag},{which},{amount},{total}\n");
        return true;

        long ReadAmount() => version >= FirstWideVersion ? reader.ReadInt64() : reader.ReadInt32();
    }

    private static bool PassAnchor(BinaryReader reader, StringBuilder report)
    {
        var log = reader.BaseStream;
        while (true)
        {
            var start = log.Position;
            var next = log.ReadByte();
            if (next != VOQCurrency.kRecordTag.Length)
            {
                Debug.LogError($"Screwed up at position {start}");
                report.Append($"broken at position {start}\n");
            }

            while (next >= 0 && next != VOQCurrency.kRecordTag.Length)
            {
                next = log.ReadByte();
            }

            if (next < 0)
            {
                return false;
            }

            var anchor = log.Position - 1;
            if (Encoding.UTF8.GetString(reader.ReadBytes(next)) == VOQCurrency.kRecordTag)
            {
                return true;
            }

            Debug.LogError($"anchor Screwed up at position {anchor}");
            report.Append($"broken anchor at position {anchor}\n");
            log.Position = anchor + 1;
        }
    }
}
