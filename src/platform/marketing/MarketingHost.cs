namespace Brindlemoor.Platform;

/// <summary>Gives the marketing service its place in the frame, and is where push notifications would be reported.</summary>
public class MarketingHost : Component
{
    public IMarketing Client => Services.Marketing;

    public virtual void OnDeviceRegistered(string registrationId)
    {
        if (Client.IsInitialised)
        {
            Client.UserUpdate(new Dictionary<string, string> { ["push"] = "registered" });
        }
    }

    [Dormant]
    public virtual void OnNotificationReceived(string notificationJson) => Client.PushReceived(notificationJson);

    [Dormant]
    public virtual void OnOpenedFromPushNotification(string notificationJson) => Client.PushOpened(notificationJson);

    protected override void Update() => Client.Update();
}
