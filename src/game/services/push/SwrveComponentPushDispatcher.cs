/*
 * Passes push reports on to the marketing service and to static events that the rest of the game
 * can listen to. Received and opened pushes reach the client only when it is initialised, but the
 * events are raised either way. A device registration also leaves its token in GcmID.
 */
namespace Brindlemoor.Game;

/// <summary>Hosts the marketing service, and turns its push reports into events for the rest of the game.</summary>
public sealed class SwrveComponentPushDispatcher : MarketingHost
{
    /// <summary>
    /// Static events hold their subscribers until they unsubscribe, even after the host is gone.
    /// </summary>
    public static event Action<string>? OnDeviceRegisteredEvent;

    public static event Action<string>? OnNotificationReceivedEvent;

    public static event Action<string>? OnOpenedFromPushNotificationEvent;

    /// <summary>The last push token reported.</summary>
    public static string? GcmID { get; private set; }

    /// <summary>A desktop has no permission to ask for.</summary>
    public static void RequestPushPermission()
    {
    }

    [Dormant]
    public static void ClearNotifications()
    {
    }

    public override void OnDeviceRegistered(string registrationId)
    {
        base.OnDeviceRegistered(registrationId);
        Debug.Log("Device registered for push notes: " + registrationId, "push");
        // Stored before the event, so a handler that reads GcmID finds the new token.
        GcmID = registrationId;
        OnDeviceRegisteredEvent?.Invoke(registrationId);
    }

    public override void OnNotificationReceived(string notificationJson)
    {
        Debug.Log("Received push note: " + notificationJson, "push");
        if (Client.IsInitialised)
        {
            Client.PushReceived(notificationJson);
        }

        // Raises the event through the generic path, which doesn't tell the client; a push handed
        // straight to that method therefore reaches the listeners alone.
        OnGenericNotificationReceived(notificationJson);
    }

    public void OnGenericNotificationReceived(string notificationJson)
    {
        Debug.Log("Received generic push note: " + notificationJson, "push");
        OnNotificationReceivedEvent?.Invoke(notificationJson);
    }

    public override void OnOpenedFromPushNotification(string notificationJson)
    {
        Debug.Log("opened from push note: " + notificationJson, "push");
        if (Client.IsInitialised)
        {
            Client.PushOpened(notificationJson);
        }

        OnOpenedFromPushNotificationEvent?.Invoke(notificationJson);
    }

    /// <summary>Pushes belong to the dispatcher; one that arrives here has gone astray.</summary>
    public sealed class InternalPushListener : IMarketingPushListener
    {
        /// <summary>
        /// Logs an error and drops the notification: no event is raised and the client isn't told.
        /// </summary>
        public void OnNotificationReceived(Dictionary<string, object> notification) => Debug.LogError("THIS SHOULDN'T HAPPEN!");

        public void OnOpenedFromPushNotification(Dictionary<string, object> notification) => Debug.LogError("THIS SHOULDN'T HAPPEN!");
    }
}
