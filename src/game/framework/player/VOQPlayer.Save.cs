namespace Brindlemoor.Game;

public sealed partial class VOQPlayer
{
    public LocalizedString m_storageFullTitle = new("Unable to save");
    public LocalizedString m_storageFullText = new("Please verify that your storage is accessible and is not full");
    public LocalizedString m_storageFullButton = new("OK");

    public static void DeleteData(string pid, bool bBackupToo)
    {
        Debug.Log($"Deleting data for id {pid}");
        var files = new PlayerFile(VOQMiscTools.GetSaveFolder(false), pid);
        try
        {
            RequireValidId(pid);
            File.Delete(files.Main);
            if (bBackupToo)
            {
                File.Delete(files.Backup);
            }
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            Debug.LogError($"Failed to remove data for id {pid}");
        }
    }

    /// <summary>Answers whether the record's file now holds it. A record without an id is never saved.</summary>
    public bool SaveData()
    {
        if (PID.Length == 0)
        {
            return false;
        }

        m_playerData["voqpVer"].SetValue(SaveVersion);
        if (PID == "invalid")
        {
            Debug.LogError("err: SAVING invalid PLAYER!");
        }

        var files = new PlayerFile(VOQMiscTools.GetSaveFolder(false), PID);
        Debug.Log($"Saving Data... {files.Folder}", Channel);
        VOQAchievements.SaveOutAchievementData();
        if (!WriteRecord(files))
        {
            return false;
        }

        AnnounceSave(files);
        return true;
    }

    /// <summary>Saves ahead of the frame's end, for a change that must be on the disk before the server hears of it.</summary>
    public bool SaveNow()
    {
        var bSaved = SaveData();
        dataDirty &= !bSaved;

        // A save kept here ends a run of failures as one at the frame's end does, so that the next run is told of again.
        if (bSaved)
        {
            retryAt = 0;
        }

        return bSaved;
    }

    private static void RequireValidId(string pid)
    {
        if (!PlayerFile.IsValidId(pid))
        {
            throw new IOException("The player id is not a file name.");
        }
    }

    private static void ReportSaveFailure(PlayerFile files, string message)
    {
        Debug.LogError($"Failed to save player update to local save: {message} file: {files.Main}");
        VOQAnalytics.LogEventWithParameters("Sys.SaveFailed", new() { ["error"] = message });
    }

    private void SaveIfMarked()
    {
        if (dataDirty)
        {
            // A record that the disk refused stays marked: the next change may be long in coming, and a quit saves only
            // a marked record. It is tried again a while later rather than in every frame of a disk that stays full.
            dataDirty = !SaveData() && PID.Length > 0;
            retryAt = dataDirty ? Clock.RealTime + SaveRetrySeconds : 0;
        }
    }

    // The files on disk are only touched once the new one is whole, so a full disk costs nothing that was saved before.
    private bool WriteRecord(PlayerFile files)
    {
        try
        {
            RequireValidId(files.Pid);
            PlayerFile.Write(files.Temporary, GenericJson.Serialize(m_playerData.AsGenericDictionary()));
            MoveMainToBackup(files);
            Disk.Move(files.Temporary, files.Main);
            return true;
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            Debug.LogError($"Local save has failed: {failure.Message}");
            ShowStorageAlert();
            return false;
        }
    }

    private void MoveMainToBackup(PlayerFile files)
    {
        try
        {
            if (File.Exists(files.Main))
            {
                Disk.Move(files.Main, files.Backup);
            }
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            VOQAnalytics.LogEventWithParameters("Sys.MoveToBackupFailed", new() { ["error"] = failure.Message });
            ShowStorageAlert();
        }
    }

    private void AnnounceSave(PlayerFile files)
    {
        if (!RememberLastPlayer(files.Pid))
        {
            ReportSaveFailure(files, "The preferences could not be stored.");
        }
        else if (deleteLocalOnceSaved)
        {
            // Only now would the next start find the record under its new id.
            deleteLocalOnceSaved = false;
            DeleteData(LocalPlayerID, bBackupToo: true);
        }

        try
        {
            OnSavedEvent?.Invoke();
        }
        catch (Exception failure)
        {
            ReportSaveFailure(files, failure.Message);
        }
    }

    // Once for each run of failures: the retries of a disk that stays full mustn't bring it back after every dismissal.
    private void ShowStorageAlert()
    {
        if (retryAt == 0)
        {
            VOQDorvik.Instance.ShowAlertWithTitleMessageOneButton(m_storageFullTitle, m_storageFullText, m_storageFullButton);
        }
    }
}
