/*
 * Keeps a socket to a feed hub and turns its notices into polls. Until the hub says "welcome",
 * each message is treated as a challenge and answered with a hash; after that, messages are pongs
 * or feed notices. CheckFeed pings at intervals, and a missing pong, a dead socket or a read error
 * clears m_bSocketAccepted and reconnects, so the handshake starts afresh.
 */
namespace Brindlemoor.Game;

// The alternative to timed polls: a hub says over a socket when the feed has changed.
public sealed partial class VOQGameFeed
{
    private const float kReconnectDelay = 30;
    private const float PongSeconds = 5;

    public float m_pingTime = 180;
    public float m_minFeedCheckTime = 60;
    public string secretKey = "NA";

    private double m_lastFeedTime = float.MinValue;
    private VOQSockets? m_socket;
    private bool m_bSocketAccepted;

    private bool IsSocketAlive => m_socket?.IsAlive() == true;

    [TestsOnly]
    public bool StartFeed(int itemCount, string feedServer, int feedServerPort)
    {
        // A poll time of 0 keeps ScheduleNextPoll from starting timed polls, leaving the hub's
        // notices to trigger them.
        StartFeed(0, itemCount);
        Debug.Log("Connecting to feedhub", "feed");
        m_socket = new VOQSockets { OnError = OnReadError, OnReceiveMessage = OnReceiveFeedMessage };
        return m_socket.Connect(feedServer, feedServerPort);
    }

    protected override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            CheckFeed();
        }
    }

    private void OnReceiveFeedMessage(string message)
    {
        if (!m_bSocketAccepted)
        {
            ShakeHands(message);
            return;
        }

        if (message.Contains("pong"))
        {
            Debug.Log("pong received", "feed");
            StopRoutine(nameof(NoPing));
            return;
        }

        Debug.Log("Feed Notification: " + message, "feed");
        // "feed|12" asks for version 12 and further fields are ignored; "feed|abc" is only logged.
        if (message.Split('|') is ["feed", var text, ..] && text.TryParseInteger(out int version))
        {
            PollFeedWithVersion(version);
        }
    }

    private void ShakeHands(string message)
    {
        if (message != "welcome")
        {
            m_socket?.SendData(VOQCrypt.SHASum(message + secretKey));
            return;
        }

        m_bSocketAccepted = true;
        // Stopped first because a reconnect can get here while the previous repeating check still
        // runs.
        StopRoutine(nameof(CheckFeed));
        CallRepeatedly(nameof(CheckFeed), m_pingTime, m_pingTime, CheckFeed);
    }

    private void PollFeedWithVersion(int version)
    {
        var known = VOQPlayer.Instance.m_playerData["feedVer"];
        if (version == known.AsInt())
        {
            return;
        }

        var sinceLastPoll = Clock.RealTime - m_lastFeedTime;
        if (sinceLastPoll <= m_minFeedCheckTime)
        {
            // A poll 20 seconds ago with a minimum of 60 puts this one off by 40. PollAfter
            // replaces the pending poll, so a burst of notices ends in a single query.
            PollAfter(m_minFeedCheckTime - (float)sinceLastPoll);
            return;
        }

        PollFeed();
        known.SetValue(version);
    }

    private void CheckFeed()
    {
        if (!m_bSocketAccepted)
        {
            return;
        }

        if (IsSocketAlive)
        {
            m_socket!.SendData("ping");
            CallLater(nameof(NoPing), PongSeconds, NoPing);
            return;
        }

        m_bSocketAccepted = false;
        Reconnect();
    }

    private void NoPing()
    {
        Debug.Log("No pong received", "feed");
        m_bSocketAccepted = false;
        StopRoutine(nameof(CheckFeed));
        Reconnect();
    }

    private void OnReadError(string error)
    {
        m_bSocketAccepted = false;
        CallLater(nameof(Reconnect), kReconnectDelay, Reconnect);
    }

    private void Reconnect() => m_socket?.Reconnect();
}
