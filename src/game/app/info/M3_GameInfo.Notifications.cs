using static Brindlemoor.Game.M3_Strings;

namespace Brindlemoor.Game;

public static partial class M3_GameInfo
{
    private const int SecondsPerHour = 3600;
    private const int TestNoteSeconds = 20;
    private const int CoinReward = 0;

    public static bool HasScheduledNotifications { get; set; }

    /// <summary>Rebuilds the whole schedule of local notifications.</summary>
    public static void ScheduleDefaultNotifications()
    {
        Debug.Log("ScheduleDefaultNotifications", "Notification");
        VOQDorvik.Instance.ClearNotifications();
        M3SaleManager.Instance.RegisterNotifications();
        var tuning = VOQABTestManager.Instance.GetTestData("ReturnNote");
        if (tuning?.ContainsKey("hours1") == true)
        {
            ScheduleTunedNotes(tuning);
        }
        else
        {
            ScheduleBuiltInNotes(tuning);
        }

        ScheduleReadyNotes();
        HasScheduledNotifications = true;
    }

    /// <summary>
    /// Rebuilds the schedule with the notes for the free coins and the free scratch card. Callers have just set the next
    /// collect; the note reads it back from the player record, so that a relaunch, whose rebuild has no such call, keeps
    /// both notes at the same times.
    /// </summary>
    public static void ScheduleCoinsReady() => ScheduleDefaultNotifications();

    private static void ScheduleTunedNotes(Dictionary<string, string> tuning)
    {
        var language = Localization.Language.ToUpperInvariant() is var code and not "EN" ? code : "";
        var reward = 0;
        VOQABTestManager.TryGetIntValue(tuning, "reward", ref reward);
        for (var i = 1; tuning.TryGetValue($"hours{i}", out var hoursText); i++)
        {
            if (hoursText.TryParseInteger(out int hours) && hours > 0)
            {
                var title = TextOr($"title{i}{language}", m_notifyTitle);
                ScheduleNote(Hours(hours), title, TextOr($"action{i}{language}", m_actionText), reward);
            }
        }

        string TextOr(string key, string fallback) => tuning.SafeGet(key) is { Length: > 0 } text ? text : fallback;
    }

    private static void ScheduleBuiltInNotes(Dictionary<string, string>? tuning)
    {
        if (VOQMiscTools.IsQABuild())
        {
            ScheduleRewardNote(TimeSpan.FromSeconds(TestNoteSeconds), "Test {0} coins reward", m_reward3);
        }

        VOQABTestManager.TryGetIntValue(tuning, "defReward3", ref m_reward3);
        VOQABTestManager.TryGetIntValue(tuning, "defReward4", ref m_reward4);
        VOQABTestManager.TryGetIntValue(tuning, "defReward5", ref m_reward5);
        ScheduleNote(Hours(m_hoursToNotification), m_notifyTitle, m_actionText);
        ScheduleNote(Hours(m_hoursToNotification1), m_notifyTitle, m_actionText);
        ScheduleNote(Hours(m_hoursToNotification2), m_notifyReturnTitle, m_actionText);
        ScheduleRewardNote(Hours(m_hoursToNotification3), m_notifyReturnTitleRewarded, m_reward3);
        ScheduleRewardNote(Hours(m_hoursToNotification4), m_notifyReturnTitleRewarded, m_reward4);
        ScheduleRewardNote(Hours(m_hoursToNotification5), m_notifyReturnTitleRewarded, m_reward5);
    }

    // Both notes come with the first collect time that the player record holds, and last as long as it does; the player
    // model asks for the schedule while it is still being made, too, and then there is nothing to read yet.
    private static void ScheduleReadyNotes()
    {
        if (!GamePlayer.Exists || GamePlayer.Instance.m_context is not { } player
            || StoredTime.Read(player.P_CollectTimeProperty.Value) is not { } coinsReady)
        {
            return;
        }

        ScheduleNote(player.P_ScratcherTime - Clock.UtcNow, m_notifyScratchReady, m_actionText);

        // Coins that can be taken already need no reminder: it would only pop up at once over the lobby.
        if (coinsReady > Clock.UtcNow)
        {
            ScheduleNote(coinsReady - Clock.UtcNow, m_notifyReady, m_actionText);
        }
    }

    private static TimeSpan Hours(int hours) => TimeSpan.FromSeconds(Math.Min((long)hours * SecondsPerHour, int.MaxValue));

    private static void ScheduleRewardNote(TimeSpan delay, string titleFormat, int reward) =>
        ScheduleNote(delay, VOQMiscTools.StringFormat(titleFormat, VOQMiscTools.Grouped(reward)), m_actionText, reward);

    private static void ScheduleNote(TimeSpan delay, string title, string text, int reward = 0)
    {
        if (reward > 0)
        {
            VOQDorvik.Instance.ScheduleNotificationWithRewards((int)delay.TotalSeconds, title, text, CoinReward, reward);
        }
        else
        {
            VOQDorvik.Instance.ScheduleNotification((int)delay.TotalSeconds, title, text);
        }
    }
}
