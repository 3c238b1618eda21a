using System.Net.NetworkInformation;

namespace Brindlemoor.Game;

/// <summary>Facts about the build and the device.</summary>
public static class VOQMiscTools
{
    // Many devices were shipped with this same id.
    private const string SharedAdvertisingId = "9774d56d682e549c";
    private const string InternalIdKey = "__intID";

    private static string? ms_bundleID;
    private static string? ms_verString;
    private static string? ms_advertisingId;
    [Dormant]
    private static float timeSinceLastGC = float.MinValue;

    public static void Init() => Services.Device.RequestAdvertisingId((id, bTrackingEnabled, error) =>
    {
        ms_advertisingId = id;
        Debug.Log($"advertisingId {id} {bTrackingEnabled} {error}", "system");
    });

    public static string GetBundleVersion() =>
        ms_verString is { Length: > 0 } ? ms_verString : ms_verString = Services.Device.AppVersion;

    [Dormant]
    public static void SetVersionString(string inver) => ms_verString = inver;

    public static string GetBundleIdentifier() => ms_bundleID ??= Services.Device.PackageName;

    public static bool IsQABuild() => GetBundleVersion().Contains("QA");

    /// <summary>Whether a quality-assurance build talks to the production services.</summary>
    public static bool DebugTestProd() => false;

    /// <summary>Whether the given version is newer than the installed one.</summary>
    [TestsOnly]
    public static bool CompareVersions(string inVer)
    {
        var installed = GetBundleVersion().Split("_QA")[0].Split('.');
        var (theirs, ours) = inVer.Split('.').Zip(installed).FirstOrDefault(pair => pair.First != pair.Second);
        return Number(theirs) > Number(ours);

        static int Number(string? text) => text.TryParseInteger(out int number) ? number : 0;
    }

    [Dormant]
    public static string? GetAdvertisingId() => ms_advertisingId;

    public static string GetUniqueID()
    {
        if (ms_advertisingId is not (null or "" or SharedAdvertisingId))
        {
            return ms_advertisingId;
        }

        Debug.LogWarning("Can't get advertising ID", "system");
        if (Services.Device.UniqueId is not ("" or "0"))
        {
            return Services.Device.UniqueId;
        }

        Debug.LogError("Can't get imei / deviceUniqueIdentifier");
        return GetInternalID();
    }

    public static string GetSaveFolder(bool bExternal = false) => bExternal ? Services.Folders.ExternalSave : Services.Folders.Save;

    public static bool CheckInternet() => Services.Device.IsOnline;

    public static string GetManufacturer() => Services.Device.Manufacturer;

    [Dormant]
    public static string? GetMacAddress() =>
        NetworkInterface.GetAllNetworkInterfaces()
            .Select(card => card.GetPhysicalAddress().ToString())
            .FirstOrDefault(text => text != "");

    [Dormant]
    public static Vector2 GetScreenSize() => new(Screen.Width, Screen.Height);

    public static string StringFormat(string baseStr, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, baseStr, args);

    /// <summary>An amount as a player reads it, with thousands separators, for a text that shows it as it is given.</summary>
    public static string Grouped(long amount) => amount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>From the path's last slash, which is kept, up to its extension.</summary>
    [Dormant]
    public static string FNExtractBaseName(string path)
    {
        var start = Math.Max(path.LastIndexOf('/'), 0);
        var end = path.LastIndexOf('.');
        return end >= start ? path[start..end] : path[start..];
    }

    /// <summary>Collects garbage, at most once in so many seconds.</summary>
    [Dormant]
    public static void ManualGC(float regularity)
    {
        if (VOQTime.realtimeSinceStartup - timeSinceLastGC > regularity)
        {
            timeSinceLastGC = VOQTime.realtimeSinceStartup;
            GC.Collect();
        }
    }

    [Dormant]
    public static void SetImmersiveMode()
    {
        // A window has no system bars to hide.
    }

    [Dormant]
    public static void LockCursorIfFullscreen(bool isFullscreen)
    {
        // The pointer is the player's finger, and always stays free.
    }

    private static string GetInternalID()
    {
        if (Services.Preferences.GetString(InternalIdKey).Length == 0)
        {
            var id = TextHash.Of(Clock.Now).ToStringInvariant() + Chance.Range(int.MinValue, int.MaxValue).ToStringInvariant();
            Services.Preferences.SetString(InternalIdKey, id);

            // The id names the player's account: a kill before the next flush would name another one at the next launch.
            Services.Preferences.Flush();
        }

        return Services.Preferences.GetString(InternalIdKey);
    }
}
