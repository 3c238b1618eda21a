using System.Text;

namespace Brindlemoor.Game;

/// <summary>Turns a transaction log into text, finding its way back to the next record after damage.</summary>
public static class TransactionLogReader
{
    private const int kFirstAnchoredVersion = 2;
    private const int kFirstWideVersion = 3;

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

    private static bool ReadRecord(BinaryReader reader, int version, StringBuilder report)
    {
        var date = "NA";
        if (version >= kFirstAnchoredVersion)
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

        long ReadAmount() => version >= kFirstWideVersion ? reader.ReadInt64() : reader.ReadInt32();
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
