namespace Brindlemoor.Game;

// The append-only transaction log. It is closed after every record, so that a support request can move it at any time.
public sealed partial class VOQCurrency
{
    public const string kRecordTag = "@VOQ@";

    private const string LogEnding = ".log";

    private BinaryWriter? m_writer;

    // A record cut off by a full disk or a crash is set aside once, before the first append, so later ones stay aligned.
    private bool tailChecked;

    /// <summary>Empty until <see cref="LogTransactions"/>; nothing is logged before that.</summary>
    public string LogFileName { get; private set; } = "";

    private string SwapFileName =>
        (LogFileName.EndsWith(LogEnding, StringComparison.Ordinal) ? LogFileName[..^LogEnding.Length] : LogFileName) + ".swp.log";

    /// <summary>A line of comma-separated fields for each record of a log, for people to read.</summary>
    [TestsOnly]
    public static string DeserializeLog(string path, int version) => TransactionLogReader.Report(path, version);

    public void LogTransactions(string path)
    {
        LogFileName = path;
        tailChecked = false;
        VOQPlayer.OnPlayerChanged -= LogLoadedBalances;
        VOQPlayer.OnPlayerChanged += LogLoadedBalances;
    }

    public void LogCurrencyActivity(int which, long amount, long total, string tag)
    {
        Debug.Log(FormattableString.Invariant($"{tag}|{which}|{amount}|{total}"), "currency");
        if (LogFileName.Length == 0)
        {
            return;
        }

        try
        {
            if (!tailChecked)
            {
                TransactionLogReader.SetCutRecordAside(LogFileName);
                tailChecked = true;
            }

            // The record goes out in one write and is on the disk before the balance it explains is saved.
            var record = new MemoryStream();
            using (var fields = new BinaryWriter(record, System.Text.Encoding.UTF8, leaveOpen: true))
            {
                fields.Write(kRecordTag);
                fields.Write(Clock.UtcNow.ToString("g", CultureInfo.InvariantCulture));
                fields.Write($"{VOQPlayer.Instance.OnlineID}[{VOQPlayer.Instance.PID}]");
                fields.Write(tag);
                fields.Write(which);
                fields.Write(amount);
                fields.Write(total);
            }

            m_writer = new BinaryWriter(Disk.Append(LogFileName));
            m_writer.Write(record.GetBuffer(), 0, (int)record.Length);
            m_writer.Flush();
            Disk.Flush(m_writer.BaseStream);
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            tailChecked = false;
            Debug.LogError($"Failed to write to currency log: {failure.Message}");
            VOQAnalytics.LogEventWithParameters("Sys.CurrencyLogErr", new() { ["err"] = failure.Message });
        }

        CloseLog();
    }

    public void CloseLog()
    {
        Attempt(() => m_writer?.Dispose(), "failed to close currency log: ");
        m_writer = null;
    }

    /// <summary>Moves the log aside for an upload, unless the one of an unfinished upload still lies there.</summary>
    public void SwapLog()
    {
        Debug.LogWarning("TRUNCATING CURRENCY LOG");
        if (!File.Exists(SwapFileName) && File.Exists(LogFileName))
        {
            Attempt(() => File.Move(LogFileName, SwapFileName), "Failed to swap currency log: ");
        }
    }

    public void ClearLogSwap()
    {
        Debug.LogWarning("DELETING SWAPPED CURRENCY LOG");
        if (File.Exists(SwapFileName))
        {
            Attempt(() => File.Delete(SwapFileName), "Failed to delete swapped currency log: ");
        }
    }

    private static void Attempt(Action fileStep, string errorPrefix)
    {
        try
        {
            fileStep();
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            Debug.LogError(errorPrefix + failure.Message);
        }
    }

    private void LogLoadedBalances()
    {
        for (var which = 0; which < ms_currencies.Length; which++)
        {
            LogCurrencyActivity(which, 0, GetCurrencyAmount(which), "_load");
        }
    }
}
