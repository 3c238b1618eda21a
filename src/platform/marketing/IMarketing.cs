namespace Brindlemoor.Platform;

/// <summary>The marketing service: it hands out A/B resources and takes reports of what players do.</summary>
public interface IMarketing
{
    /// <summary>Raised on the main thread when there are resources to ask for.</summary>
    event Action? ResourcesUpdated;

    bool IsInitialised { get; }

    /// <summary>Logs every report.</summary>
    bool Verbose { get; set; }

    IReadOnlyDictionary<string, string> DeviceInfo { get; }

    /// <summary>Carries out the actions of message buttons. Messages wait until there is one.</summary>
    IMessageActionListener? MessageListener { get; set; }

    bool IsShowingMessage { get; }

    /// <summary>Loads the saved state and starts a session. Nothing is delivered before the next <see cref="Update"/>.</summary>
    void StartSession(MarketingConfig config);

    /// <summary>Delivers what has arrived; called once a frame by <see cref="MarketingHost"/>.</summary>
    void Update();

    /// <summary>Answers with a fresh copy of the resources, by name and attribute, and the text that they were read from.</summary>
    void GetResources(Action<Dictionary<string, Dictionary<string, string>>?, string> onResult, Action<Exception> onError);

    void NamedEvent(string name, IEnumerable<KeyValuePair<string, object?>>? parameters = null);

    void UserUpdate(IReadOnlyDictionary<string, string> properties);

    void CurrencyGiven(string currency, long amount);

    /// <summary>An item bought with one of the game's currencies.</summary>
    void ItemPurchase(string item, string currency, long cost, int quantity);

    void RealPurchase(MarketingPurchase purchase);

    void PushReceived(string notificationJson);

    void PushOpened(string notificationJson);

    void SendQueuedEvents();
}
