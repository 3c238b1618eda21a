/*
 * Supplies three quality switches from the backend's record for this device model, or from the
 * preferences while there is no record. GetPerfData fetches the record by its remembered id, else
 * searches by device, and creates one if none exists. Assigning PerfData applies the quality anew,
 * and reading a switch stores any new value for the next start.
 */
namespace Brindlemoor.Game;

/// <summary>Quality switches that the backend keeps for each device model; the preferences remember the last ones seen.</summary>
public sealed class VOQDevicePerf : Singleton<VOQDevicePerf>
{
    private const string sClass = "DevicePerf";
    private const int sStartQuality = 1;
    private const int DefaultFramerateLevel = 1;

    private BackendObject? _perfData;

    /// <summary>
    /// No record is loaded yet, so this applies the values remembered from an earlier run, or the
    /// defaults.
    /// </summary>
    public VOQDevicePerf() => ApplyQuality();

    public BackendObject? PerfData
    {
        get => _perfData;
        set
        {
            _perfData = value;
            ApplyQuality();
        }
    }

    public int ReduceQuality => Switch("reduceQuality", _perfData?.Get<int>("reduceQuality"), 0);

    public int ReducedFX => Switch("reducedFX", _perfData?.Get<int>("reducedFX"), 0);

    /// <summary>
    /// TryGet tells a missing field from a 0: when it is missing, the remembered level is used, and
    /// failing that 1.
    /// </summary>
    public int FramerateLevel => Switch("FramerateLevel",
        _perfData != null && _perfData.TryGet("FramerateLevel", out int level) ? level : null, DefaultFramerateLevel);

    /// <summary>
    /// Records are searched by this exact text, so a change to its format would no longer match
    /// those already saved.
    /// </summary>
    public string DeviceString => $"{Services.Device.Model} | {Services.Device.OperatingSystem}";

    public void ApplyQuality()
    {
        // A reduction of 0 gives level 1, and a reduction of 1 gives level 0.
        var target = sStartQuality - ReduceQuality;
        if (App.QualityLevel != target)
        {
            Debug.LogWarning($"changing quality from {App.QualityLevel} to {target}");
            App.QualityLevel = target;
        }
    }

    public void GetPerfData()
    {
        var id = Services.Preferences.GetString(sClass, "");
        if (id.Length == 0)
        {
            FindDeviceRecord();
            return;
        }

        VOQTaskManager.RunTask(Services.Backend.GetAsync(sClass, id), record => PerfData = record, error =>
        {
            // The id must be emptied before the call below, which then searches by device instead
            // of repeating the same fetch.
            Services.Preferences.SetString(sClass, "");
            Debug.LogError("FAILED TO SYNC PERF OBJECT: " + VOQServiceManager.ExtractHollinExceptionErr(error));
            GetPerfData();
        });
    }

    public void CreateDeviceRecord()
    {
        // The server stores nothing for a caller who isn't signed in, so a first start waits for its account.
        if (string.IsNullOrEmpty(Services.Backend.CurrentUser?.ObjectId))
        {
            // The routine calls CreateDeviceRecord again once there is a user id, and that call
            // goes on to save.
            VOQServiceManager.Instance.StartRoutine(CreateOnceSignedIn(), nameof(CreateOnceSignedIn));
            return;
        }

        var record = new BackendObject(sClass) { ["device"] = DeviceString };
        VOQTaskManager.RunTask(Services.Backend.SaveAsync(record), () => Remember(record),
            error => Debug.LogError("FAILED TO SAVE PERF OBJECT: " + VOQServiceManager.ExtractHollinExceptionErr(error)));
    }

    // Read for every piece that bursts, so the preferences are written only when a value is new.
    private static int Switch(string key, int? online, int fallback)
    {
        var stored = Services.Preferences.GetInt(key, fallback);
        // With 0 stored and 1 online, 1 is written and returned, and a later start without a
        // record still answers 1.
        if (online is { } value && value != stored)
        {
            Services.Preferences.SetInt(key, value);
            Services.Preferences.Flush();
        }

        return online ?? stored;
    }

    private IEnumerator CreateOnceSignedIn()
    {
        while (string.IsNullOrEmpty(Services.Backend.CurrentUser?.ObjectId))
        {
            yield return null;
        }

        CreateDeviceRecord();
    }

    private static void Remember(BackendObject record)
    {
        // The record needs its id here, so a new one is remembered only after its save has
        // succeeded.
        Services.Preferences.SetString(sClass, record.ObjectId!);
        Services.Preferences.Flush();
    }

    private void FindDeviceRecord() =>
        VOQTaskManager.RunTask(Services.Backend.FirstAsync(new BackendQuery(sClass).WhereEqual("device", DeviceString)), record =>
        {
            PerfData = record;
            Remember(record);
        }, error =>
        {
            // Only a definite "not found" creates a record. Other failures say nothing about
            // whether one exists, and creating one then could leave the device with two.
            if (VOQServiceManager.HasCode(error, BackendError.ObjectNotFound))
            {
                CreateDeviceRecord();
                return;
            }

            Debug.LogError("FAILED TO FIND PERF OBJECT: " + VOQServiceManager.ExtractHollinExceptionErr(error));
        });
}
