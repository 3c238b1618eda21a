namespace Brindlemoor.Platform;

/// <summary>Hears of push notifications after the marketing service has parsed them.</summary>
public interface IMarketingPushListener
{
    [Dormant]
    void OnNotificationReceived(Dictionary<string, object> notification);

    [Dormant]
    void OnOpenedFromPushNotification(Dictionary<string, object> notification);
}
