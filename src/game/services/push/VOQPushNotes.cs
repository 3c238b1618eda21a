/*
 * Logs what a push plug-in reports and raises an event for a new token or an arrived push; the
 * other reports end in the log.
 */
namespace Brindlemoor.Game;

/// <summary>Relays the reports of a stand-alone push plug-in, on platforms that have one.</summary>
public sealed class VOQPushNotes : Singleton<VOQPushNotes>
{
    [Dormant]
    public event Action<string>? OnReceivePushToken;

    [Dormant]
    public event Action<Dictionary<string, object>>? OnReceivePushNote;

    /// <summary>A desktop has no plug-in to register with.</summary>
    public void Initialize()
    {
    }

    [Dormant]
    public void registrationSucceededEvent(string registrationId)
    {
        Debug.Log("registrationSucceededEvent: " + registrationId, "push");
        // With no subscriber the token is only logged; nothing here keeps it for one that
        // subscribes later.
        OnReceivePushToken?.Invoke(registrationId);
    }

    [Dormant]
    public void notificationReceivedEvent(Dictionary<string, object> dict)
    {
        Debug.Log("notificationReceivedEvent: " + dict.ElementsToString(), "push");
        OnReceivePushNote?.Invoke(dict);
    }

    /// <summary>
    /// No event tells of a failure, so a listener waiting for OnReceivePushToken hears nothing.
    /// </summary>
    [Dormant]
    public void registrationFailedEvent(string error) => Debug.LogError("registrationFailedEvent: " + error);

    [Dormant]
    public void unregistrationFailedEvent(string error) => Debug.LogError("unregistrationFailedEvent: " + error);

    [Dormant]
    public void unregistrationSucceededEvent() => Debug.Log("UnregistrationSucceededEvent", "push");
}
