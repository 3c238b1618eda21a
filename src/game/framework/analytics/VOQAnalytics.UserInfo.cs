/*
 * Sends user properties to the marketing service, or queues them while there is none. Both
 * LogUserInfo overloads end in the dictionary version, which either fills m_queuedUserInfo or
 * sends the data and copies it into the mirror. SendQueuedUserInfo later passes the queue through
 * the same method, so queued values reach the mirror too.
 */
namespace Brindlemoor.Game;

// User properties wait for the marketing service, and are mirrored in the player record so that they outlast a restart.
public sealed partial class VOQAnalytics
{
    /// <summary>
    /// Refilled by each single-pair call, so its content holds only until the next one.
    /// </summary>
    private readonly Dictionary<string, string> tempDict = new(1);
    private Dictionary<string, string>? m_queuedUserInfo;

    private static QuilNode LoggedUserInfo
    {
        get
        {
            var mirror = VOQPlayer.Instance.PlayerData["_userMetrics"];
            // The mirror must be a dictionary before keys are written to it, so a missing one is
            // created here.
            if (mirror.AsDictionary() == null)
            {
                mirror.SetValue(new Dictionary<string, QuilNode>());
            }

            return mirror;
        }
    }

    public static void LogUserInfo(string key, string val)
    {
        var pair = Instance.tempDict;
        pair.Clear();
        pair[key] = val;
        LogUserInfo(pair);
    }

    public static void LogUserInfo(Dictionary<string, string> data)
    {
        if (Marketing is not { } service)
        {
            var queue = Instance.m_queuedUserInfo ??= [];
            foreach (var (key, value) in data)
            {
                // Copied pair by pair, as the data may be tempDict, which is soon refilled. A
                // later value replaces an earlier one: "4" and then "5" under one key sends only
                // "5".
                queue[key] = value;
            }

            return;
        }

        service.UserUpdate(data);
        var mirror = LoggedUserInfo;
        foreach (var (key, value) in data)
        {
            mirror[key].SetValue(value);
        }

        mirror.Mark();
        VOQPlayer.Instance.SetDirty();
    }

    /// <summary>Counts in the mirror only; nothing is sent.</summary>
    [Dormant]
    public static void IncrementUserInfo(string key) => Increase(LoggedUserInfo[key], 1);

    /// <summary>
    /// The total is kept in PlayerExtra and sent whole: a stored 5 and a val of 2 send "7".
    /// </summary>
    [Dormant]
    public static void UpdateUserStat(string key, int val) =>
        LogUserInfo(key, Increase(VOQPlayer.Instance.PlayerExtra["metric_" + key], val));

    [Dormant]
    private static string Increase(QuilNode counter, int amount)
    {
        counter.SetValue(counter.AsInt() + amount);
        return counter.AsString();
    }

    private void SendQueuedUserInfo()
    {
        if (m_queuedUserInfo != null)
        {
            // Call this only once marketing is available. Without it LogUserInfo would write the
            // pairs back into this same queue, and the next line would drop them.
            LogUserInfo(m_queuedUserInfo);
            m_queuedUserInfo = null;
        }
    }
}
