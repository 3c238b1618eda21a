/*
 * Keeps track of the push token and of whether the app is paused, and decides when a check for a
 * support reply must wait. A push starts CheckForResponse after a short delay. While the app is
 * paused, the check sets bRecheckOnUnpause, and OnAppPause takes it up on the next resume.
 */
namespace Brindlemoor.Game;

// Listens for the pushes that would announce a reply from support.
public sealed partial class SupportManager
{
    private const float ReplyCheckDelay = 2;

    public bool bResponseIndicationSeen;

    private bool m_bHasPushToken;
    private bool m_bNeedAskForPush;
    private bool m_bAppPaused;
    /// <summary>
    /// Starts true, so the first resume checks even if nothing was put off.
    /// </summary>
    private bool bRecheckOnUnpause = true;

    /// <summary>True when the check has to wait until the game is resumed.</summary>
    public bool CheckForResponse(bool bForcePrompt)
    {
        Debug.Log($"CheckForResponse: {bForcePrompt}", "support");
        if (bResponseIndicationSeen || !m_bAppPaused)
        {
            return false;
        }

        bRecheckOnUnpause = true;
        return true;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SwrveComponentPushDispatcher.OnDeviceRegisteredEvent += OnDeviceRegistered;
        SwrveComponentPushDispatcher.OnNotificationReceivedEvent += OnNotificationReceived;
        SwrveComponentPushDispatcher.OnOpenedFromPushNotificationEvent += json => Debug.Log("push on open JSON: " + json, "support");
    }

    protected override void OnAppPause(bool paused)
    {
        // Must be set before the check below, which would otherwise still see a paused app and put
        // itself off again.
        m_bAppPaused = paused;
        if (!paused && bRecheckOnUnpause)
        {
            bRecheckOnUnpause = false;
            CheckForResponse(false);
        }
    }

    /// <summary>
    /// Having a token ends the need to ask for permission, so OnSupportSessionEnded returns early
    /// from here on.
    /// </summary>
    private void OnDeviceRegistered(string token)
    {
        Debug.Log("Support registered for push notes: " + token, "support");
        (m_bHasPushToken, m_bNeedAskForPush) = (true, false);
    }

    private void OnNotificationReceived(string json)
    {
        Debug.Log("push recv JSON: " + json, "support");
        // IsPlaying is read after the wait, so a game begun in those two seconds also holds the
        // check back.
        VOQTime.WaitForRealtimeSeconds(this, ReplyCheckDelay, () =>
        {
            if (!GameTable.Instance.m_context.IsPlaying)
            {
                Debug.Log("Checking for response", "support");
                CheckForResponse(false);
            }
        });
    }
}
