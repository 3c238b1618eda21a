/*
 * Holds the backend's id, key and address in static fields and starts the client with them when
 * the component is created, so SetKeys has to run before OnCreate. An exception from the start
 * goes to analytics and doesn't leave OnCreate.
 */
namespace Brindlemoor.Game;

/// <summary>Starts the backend client with the keys that the session chose.</summary>
public sealed class VOQHollinInitializer : Component
{
    public static string sAppId = "";
    public static string sAppKey = "";
    public static string sUrl = "";

    private readonly LocalizedString m_storageFullTitle = new("Error");
    private readonly LocalizedString m_storageFullText = new("Please verify that your storage is accessible and is not full");
    private readonly LocalizedString m_storageFullButton = new("OK");

    public static void SetKeys(string id, string key, string url) => (sAppId, sAppKey, sUrl) = (id, key, url);

    /// <summary>Our backend sends no pushes, so it has no use for the token.</summary>
    [Dormant]
    public void SwrveComponentPushDispatcher_OnDeviceRegisteredEvent(string deviceToken) =>
        Debug.Log("Telling hollin about gcm token " + deviceToken, "push");

    protected override void OnCreate()
    {
        try
        {
            Services.Backend.Start(sAppId, sAppKey, sUrl);
        }
        catch (Exception failure)
        {
            VOQAnalytics.LogException(failure, "HollinInit");
            // The full disk is recognised by the exception's text, and the match is
            // case-sensitive. Other failures show the player no alert from here.
            if (failure.Message.Contains("Disk full"))
            {
                VOQDorvik.Instance.ShowAlertWithTitleMessageOneButton(m_storageFullTitle, m_storageFullText, m_storageFullButton);
            }
        }
    }
}
