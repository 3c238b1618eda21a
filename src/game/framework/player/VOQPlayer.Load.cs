namespace Brindlemoor.Game;

public sealed partial class VOQPlayer
{
    private static readonly (bool bTryExternal, bool bUseBackup)[] LoadOrder =
        [(false, false), (false, true), (true, false), (true, true)];

    public void LoadLastPlayer(Action? onFail)
    {
        var pid = Services.Preferences.GetString(LastPlayerKey, LocalPlayerID);
        if (pid.Length == 0)
        {
            CreateLocalPlayer();
            return;
        }

        Debug.Log($"Loading last player {pid}", Channel);
        LoadPlayer(pid, () => Debug.Log("Loaded progress set", Channel), onFail);
    }

    public void SetLocalPlayer() => SetLocalPlayer(null);

    /// <summary>Makes the device's own player current, creating it if it can't be loaded.</summary>
    public void SetLocalPlayer(Action? onComplete)
    {
        VOQAnalytics.LogEvent("Sys.SetLocalPlayer");
        LoadPlayer(LocalPlayerID, null, () => CreateNewPlayer(LocalPlayerID, bSaveImmediately: true));
        onComplete?.Invoke();
    }

    /// <summary>
    /// Makes the first readable of the player's files current. When there is none, <paramref name="OnLoadFail"/> finds the
    /// current record untouched; without that callback an empty record takes its place.
    /// </summary>
    public void LoadPlayer(string id, Action? OnLoadComplete, Action? OnLoadFail)
    {
        // First, because the file about to be read may be this very record's.
        SaveIfMarked();
        var record = LoadOrder.Select(place => LoadData(id, place.bUseBackup, place.bTryExternal)).FirstOrDefault(read => read != null);
        if (record == null && OnLoadFail != null)
        {
            OnLoadFail();
            return;
        }

        PlayerData = record ?? EmptyData();
        RememberLastPlayer(id);
        OnLoadComplete?.Invoke();
    }

    private static QuilNode? ReadRecord(string path)
    {
        var (json, stored) = PlayerFile.Read(path);
        var computed = PlayerFile.Digest(json);
        var record = GenericJson.ParseObject(json) is { } members ? QuilNode.CreateFromGenericDictionary(members) : null;
        if (stored != computed)
        {
            // Reported only: the file may simply have come from another device, or have been edited by hand.
            Debug.LogError("failed save validation");
            Debug.Log($"{stored} != {computed}");
            VOQAnalytics.LogEvent("Sys.LoadFailInvalidSHA");
            VOQAnalytics.LogUserInfo("SaveTampered", "1");
        }

        // A record whose balances aren't even counts, a negative one included, is damage, and the next copy may be
        // sound. Signed or not: the digest's salt ships with the game, so a digest proves nothing of the values.
        if (record != null && DamagedBalance(record) is { } name)
        {
            throw new FormatException($"The record's {name} are not a count");
        }

        return record;
    }

    private static string? DamagedBalance(QuilNode record) => VOQCurrency.ms_currencies.FirstOrDefault(name =>
        record.TryGetValue(name, out var balance)
        && balance.AsString() is { Length: > 0 } text
        && !long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out _));

    // A save that died between its two renames leaves the newest record in its temporary file, whole and signed.
    private static void AdoptInterruptedSave(PlayerFile files)
    {
        try
        {
            if (!File.Exists(files.Temporary))
            {
                return;
            }

            var (json, stored) = PlayerFile.Read(files.Temporary);
            if (stored != PlayerFile.Digest(json) || GenericJson.ParseObject(json) == null)
            {
                return;
            }

            if (File.Exists(files.Main))
            {
                Disk.Move(files.Main, files.Backup);
            }

            Disk.Move(files.Temporary, files.Main);
            Log.Warning($"An interrupted save left the newest record in {files.Temporary}, and it is used");
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure) || failure is FormatException)
        {
            Log.Warning($"The interrupted save {files.Temporary} can't be used: {failure.Message}");
        }
    }

    private QuilNode? LoadData(string pid, bool bUseBackup, bool bTryExternal)
    {
        VOQAnalytics.LogEventWithParameters("Sys.LoadingNewPlayer", new() { ["newpid"] = pid, ["oldpid"] = PID is "" ? "[NA]" : PID });
        var files = new PlayerFile(VOQMiscTools.GetSaveFolder(bTryExternal), pid);
        Debug.Log($"Trying to load from: {files.Folder}", "system");
        if (bUseBackup)
        {
            Debug.Log("Trying backup file");
        }

        Debug.Log($"Loading data for id {pid}");
        try
        {
            if (!bUseBackup && PlayerFile.IsValidId(pid))
            {
                Disk.ClearWay(files.Main);
                AdoptInterruptedSave(files);
            }

            return ReadPlayer(files, bUseBackup && File.Exists(files.Backup));
        }
        catch (Exception failure) when (failure is FileNotFoundException or DirectoryNotFoundException)
        {
            Debug.LogWarning("File not found", "system");
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure) || failure is FormatException)
        {
            Debug.LogError($"Failed to load {files.Main} , exception: {failure.Message}");
            VOQAnalytics.LogEventWithParameters(
                "Sys.LoadFailed", new() { ["error"] = failure.Message, ["backup"] = bUseBackup.ToString() });
        }

        return null;
    }

    private QuilNode ReadPlayer(PlayerFile files, bool bFromBackup)
    {
        var record = PlayerFile.IsValidId(files.Pid) ? ReadRecord(bFromBackup ? files.Backup : files.Main) : null;
        if (record == null || !PlayerFile.IsValidId(IdOf(record)))
        {
            VOQAnalytics.LogEvent("Sys.LoadedBadFile");
            throw new FormatException("validity check failed on saved game");
        }

        if (bFromBackup)
        {
            RestoreBackup(files);
        }

        return record;
    }

    private void RestoreBackup(PlayerFile files)
    {
        try
        {
            File.Copy(files.Backup, files.Main, overwrite: true);
        }
        catch (Exception failure) when (SafeFile.IsStorageFailure(failure))
        {
            Debug.LogError($"Local save has failed: {failure.Message}");
            ShowStorageAlert();
        }
    }
}
