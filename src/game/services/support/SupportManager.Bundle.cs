/*
 * Zips the save folder for a support upload and clears the old logs once they have been delivered.
 * PackLogFile prepares the logs, builds the archive in the cache folder and sets m_containsLog,
 * which WriteRecord then stores with the support record. DeleteSentLogs runs only after that
 * record is saved, so a failed upload or save keeps the logs for the next bundle.
 */
using System.IO.Compression;

namespace Brindlemoor.Game;

// The bundle is the save folder and nothing else. Sessions and tokens are kept outside that folder for this reason.
public sealed partial class SupportManager
{
    private const string OldestLog = "trans.log";
    private const string OldestLogSetAside = "trans.v1.log";
    private const string OlderLog = "transv2.log";

    private bool m_containsLog;

    /// <summary>The zipped save folder, open for reading; null when it couldn't be made.</summary>
    public Stream? PackLogFile()
    {
        m_containsLog = false;
        try
        {
            VOQCurrency.Instance.SwapLog();
            // File.Move throws when its target exists, and an earlier set-aside log may still be
            // waiting to be delivered.
            if (File.Exists(InSaveFolder(OldestLog)) && !File.Exists(InSaveFolder(OldestLogSetAside)))
            {
                File.Move(InSaveFolder(OldestLog), InSaveFolder(OldestLogSetAside));
            }

            var saveFolder = VOQMiscTools.GetSaveFolder(false);
            var archive = Path.Combine(Services.Folders.Cache, "support.zip");
            // CreateFromDirectory refuses to overwrite an archive, while File.Delete accepts a
            // missing file.
            File.Delete(archive);
            ZipFile.CreateFromDirectory(saveFolder, archive);
            m_containsLog = Directory.EnumerateFiles(saveFolder, "*.swp.log").Any();
            return File.OpenRead(archive);
        }
        catch (Exception failure)
        {
            Debug.LogError("FAILED TO ZIP: " + failure.Message);
            return null;
        }
    }

    private static string InSaveFolder(string name) => Path.Combine(VOQMiscTools.GetSaveFolder(false), name);

    private static void DeleteSentLogs()
    {
        VOQCurrency.Instance.ClearLogSwap();
        // A log that can't be deleted only goes out again with the next bundle, so the failure is
        // just logged.
        try
        {
            File.Delete(InSaveFolder(OldestLogSetAside));
            File.Delete(InSaveFolder(OlderLog));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("Failed to delete an old log: " + failure.Message);
        }
    }
}
