namespace Brindlemoor.Game;

/// <summary>
/// The game's one analytics interface. An event goes to the general sink, the marketing service and the social network.
/// </summary>
public sealed partial class VOQAnalytics : AutoCreatedSingleton<VOQAnalytics>
{
    private const int LongestWholeMessage = 57;

    /// <summary>Adds the standard parameters to every event.</summary>
    public static Action<Dictionary<string, string>>? m_defaultFillDictionary;

    private IMarketing? m_swrve;
    private int m_swrveID;
    private string? m_swrveKey;

    [Dormant]
    public bool IsSwrveOn => m_swrve != null;

    /// <summary>The marketing service, once it runs.</summary>
    private static IMarketing? Marketing => Instance.m_swrve;

    /// <summary>A basic event is kept from the marketing service.</summary>
    public static void LogEventWithParameters(string eventName, Dictionary<string, string>? parameters, bool bBasicOnly = false)
    {
        parameters ??= [];
        m_defaultFillDictionary?.Invoke(parameters);
        var values = new DictionaryWrapper<string, string>(parameters);
        Services.Analytics.Event(eventName, values);
        if (!bBasicOnly)
        {
            Marketing?.NamedEvent(eventName, values);
        }

        if (Services.Social.IsInitialized)
        {
            Services.Social.LogAppEvent(eventName.Replace('.', '_'));
        }
    }

    public static void LogEvent(string eventName, bool bBasicOnly = false) => LogEventWithParameters(eventName, null, bBasicOnly);

    public static void EndTimedEvent(string eventName) => Services.Analytics.Event(eventName);

    public static void LogException(Exception ex, string tag)
    {
        // A long message mostly ends in a file name, which would keep like failures from being counted together.
        var message = ex.Message;
        if (message.Length > LongestWholeMessage && message.LastIndexOf('/') is var lastSlash and > 0)
        {
            message = message[..lastSlash] + "[...]";
        }

        LogEventWithParameters("Sys.ExceptionV2", new() { ["msg"] = $"{tag}:{message}" });
    }

    public static void PushEvents() => Marketing?.SendQueuedEvents();

    // This build has no session, attribution or location service behind these five.
    public static void StartSession()
    {
    }

    public static void StartAdjust()
    {
    }

    public static void StartTenjin()
    {
    }

    public static void AddAdjustEvent()
    {
    }

    [Dormant]
    public static void LogEventWithLocation(string eventName, string objName, Vector3 loc, float clampAmount)
    {
    }

    public void SetSwrveInfo(int gameID, string key) => (m_swrveID, m_swrveKey) = (gameID, key);

    /// <summary>
    /// Starts the marketing service and with it the A/B data. Push stays off: this build has no push relay.
    /// </summary>
    public void StartSwrve(string? inStore)
    {
        if (m_swrveID == 0 || string.IsNullOrEmpty(m_swrveKey))
        {
            Debug.LogError("Tried to start swrve with no game info");
            return;
        }

        m_swrve = PersistentNode.With<SwrveComponentPushDispatcher>("SwrveComponent").Client;
        m_swrve.StartSession(new(m_swrveID, m_swrveKey, VOQMiscTools.GetBundleVersion(), Services.Device.Language, inStore));
        VOQABTestManager.Instance.Initialize(m_swrve);
        SendQueuedUserInfo();
        Debug.Log("Swrve started", "Swrve");

        var currencies = VOQCurrency.Instance;
        for (var which = 0; which < currencies.GetNumCurrencyTypes(); which++)
        {
            var property = "currency." + currencies.GetCurrencyName(which);
            currencies.AddChangeDelegate(which, (_, balance) => LogUserInfo(property, balance.ToStringInvariant()));
        }
    }

    [Dormant]
    public IReadOnlyDictionary<string, string>? GetDeviceInfo() => m_swrve?.DeviceInfo;
}
