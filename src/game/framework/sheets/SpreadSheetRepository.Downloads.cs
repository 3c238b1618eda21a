/*
 * Registers for A/B data and, at each delivery, works out an address for each sheet that has one.
 * UpdateSheets walks these one sheet a frame, UpdateSheet compares each with the address stored in
 * the preferences and the one last seen in this run, and Download requests what is new. A text is
 * loaded only if it arrives before the game has started.
 */
namespace Brindlemoor.Game;

// The A/B data may name an address for each sheet; one that begins with "!" asks for the built-in text.
public sealed partial class SpreadSheetRepository
{
    private const string Channel = "Swrve";

    /// <summary>
    /// The address last taken up for each sheet in this run, null before the first, so that a
    /// repeated delivery doesn't request the same text again.
    /// </summary>
    private readonly string?[] m_currentURLs = new string?[SheetCount];
    private bool m_bRegisteredWithPlayer;

    public static void DownloadUrlToCSV(Sheet which, string url, Action<bool, Sheet, string>? onComplete, bool bUniqueURL = false)
    {
        var request = WWWProcessor.CreateInstance();
        request.m_behavior = bUniqueURL ? WWWProcessor.Behavior.UniqueURL : WWWProcessor.Behavior.Normal;
        request.GetURL(url, onComplete == null ? null : Check, timeOut: 0);

        void Check(bool success, string text)
        {
            // The hash check comes first because it takes the text by reference and may change it;
            // IsUsable and the caller get what it leaves. A text that fails either check is
            // reported like a failed request, with an empty text.
            if (success && !(VOQCrypt.ValidateFileHash(ref text) && IsUsable(which, text)))
            {
                Debug.LogError("online cfg failed validation");
                (success, text) = (false, "");
            }

            onComplete(success, which, text);
        }
    }

    protected override void OnStart() => VOQABTestManager.Instance.RegisterForABData(OnABTestReceived);

    protected override void OnDestroy() => VOQABTestManager.Instance.UnregisterForABData(OnABTestReceived);

    /// <summary>
    /// The text must parse, hold at least one row that isn't empty, and pass the sheet's own test.
    /// </summary>
    private static bool IsUsable(Sheet which, string text) =>
        CSVParser.LoadCSV(text) is { } rows && rows.Exists(row => row.AsDictionary()!.Count > 0) && TableSheets.CanBePlayed(which, rows);

    // This empties the A/B resource itself: under a data group, its other readers see only the group's sheets too.
    private static void UseGroupAddresses(Dictionary<string, string> group, Dictionary<string, string> addresses)
    {
        addresses.Clear();
        // A sheet that the group doesn't name gets no address, so UpdateSheets passes it by.
        foreach (var key in AllSheets.Select(KeyOf).Where(group.ContainsKey))
        {
            var location = M3_GameInfo.GetKeyForSheetDivisionAliases(key);
            // The sheet's key leads to the A/B resource, and the group's value for that key picks
            // the entry within it.
            var division = M3_GameInfo.GetKeyForSheetDivision(group[key]);
            if (VOQABTestManager.Instance.GetTestData(location) is not { } repository)
            {
                Debug.LogError($"The A/B resource {location} for the sheet {key} is missing; using the defaults");
            }
            else if (repository.TryGetValue(division, out var address))
            {
                Debug.Log($"overriding {key} with url: {WebAddress.ForLog(address)} due to dataGroup", Channel);
                addresses[key] = address;
            }
            else
            {
                Debug.LogWarning($"The key {division} is missing in {location}; using the defaults", Channel);
            }
        }
    }

    private void OnABTestReceived()
    {
        var addresses = VOQABTestManager.Instance.GetTestData(M3_GameInfo.kGameDataId) ?? [];
        if (VOQABTestManager.Instance.GetDataGroupedData() is { } group)
        {
            UseGroupAddresses(group, addresses);
        }

        // A walk still under way would go on to request the addresses that this delivery has replaced.
        StopAllRoutines();
        StartRoutine(UpdateSheets(addresses));
        if (!m_bRegisteredWithPlayer)
        {
            // Deliveries can repeat, but the handler must be added only once.
            m_bRegisteredWithPlayer = true;
            VOQABTestManager.OnDataGroupChanged += NotifyDatagroupChanged;
        }
    }

    private IEnumerator UpdateSheets(Dictionary<string, string> addresses)
    {
        foreach (var which in AllSheets)
        {
            if (addresses.TryGetValue(KeyOf(which), out var address))
            {
                // An address such as "!x" becomes empty, which makes UpdateSheet remove an earlier
                // download and request nothing.
                UpdateSheet(which, address.StartsWith('!') ? "" : address);
                yield return null;
            }
        }
    }

    private void UpdateSheet(Sheet which, string address)
    {
        var preference = "PS_" + KeyOf(which);
        // The preference outlives the run. If it holds A and B arrives, A's data is destroyed and
        // B is requested. If A arrives again in a new run, nothing is removed, but A is requested
        // once, as m_currentURLs is still null.
        if (Services.Preferences.GetString(preference) is { Length: > 0 } previous && previous != address)
        {
            Debug.Log($"Removing downloaded sheet {KeyOf(which)}", Channel);
            LoadSheet(which, true, "");
            WWWCachedData.DestroyData(previous);
        }

        Services.Preferences.SetString(preference, address);
        // Has to be worked out before the next line overwrites the old address.
        var bIsNew = address != m_currentURLs[(int)which];
        m_currentURLs[(int)which] = address;
        if (bIsNew && address.Length > 0)
        {
            Download(which, address);
        }
    }

    private void Download(Sheet which, string address)
    {
        Debug.LogWarning($"Got url for sheet {KeyOf(which)}: {WebAddress.ForLog(address)}", Channel);
        // Once the game has started the text is only fetched, without a callback, so the sheet in
        // use isn't replaced; it counts as loaded at once.
        if (GameStarted)
        {
            DownloadUrlToCSV(which, address, null);
            s_sheetLoaded[(int)which] = true;
            return;
        }

        DownloadUrlToCSV(which, address, (success, _, text) =>
        {
            // The game may have started, or another address may have come, while the request was
            // under way; the answer is then dropped.
            if (!GameStarted && m_currentURLs[(int)which] == address)
            {
                LoadSheet(which, success, text);
            }

            // Set after a failed or dropped answer too, so the sheet doesn't stay marked as
            // outstanding.
            s_sheetLoaded[(int)which] = true;
        });
    }
}
