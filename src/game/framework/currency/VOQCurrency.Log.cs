namespace Brindlemoor.Game;

// The append-only transaction log. It is closed after every record, so that a support request can move it at any time.
public sealed partial class VOQCurrency
{
    public const string kRecordTag = "@VOQ@";

    private const string kLogEnding = ".log";

    private BinaryWriter? m_writer;

    /// <summary>Empty until <see cref="LogTransactions"/>; nothing is logged before that.</summary>
    public string LogFileName { get; private set; } = "";

    private string SwapFileName =>
        (LogFileName.EndsWith(kLogEnding, StringComparison.Ordinal) ? LogFileName[..^kLogEnding.Length] : LogFileName) + ".swp.log";

    /// <summary>A line of comma-separated fields for each record of a log, for people to read.</summary>
    public static string DeserializeLog(string path, int version) => TransactionLogReader.Report(path, version);

    public void LogTransactions(string path)
    {
        LogFileName = path;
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
            m_writer = new BinaryWriter(new FileStream(LogFileName, FileMode.Append, FileAccess.Write, FileShare.None));
            m_writer.Write(kRecordTag);
            m_writer.Write(Clock.UtcNow.ToString("g", CultureInfo.InvariantCulture));
            m_writer.Write($"{VOQPlayer.Instance.OnlineID}[{VOQPlayer.Instance.PID}]");
            m_writer.Write(tag);
            m_writer.Write(which);
            m_writer.Write(amount);
            m_writer.Write(total);
            m_writer.Flush();
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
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
