/*
 * Gathers data about the player and device for a support session, and asks for push permission
 * when a session ends without a push token. FillMetaData raises m_bNeedAskForPush, and
 * OnSupportSessionEnded acts on it unless a device registration has cleared it in between. For the
 * FAQ tag, updateMetaData also uploads the save folder without opening an e-mail.
 */
namespace Brindlemoor.Game;

// What a help-desk service would call and be told. Support runs by e-mail, so the hooks that need one are empty.
public sealed partial class SupportManager
{
    [Dormant]
    private const string PushAskedPreference = "SupportPushRequested";

    /// <summary>
    /// A plain delegate field, not an event: subscribers must use +=, as a simple assignment would
    /// drop the others.
    /// </summary>
    [Dormant]
    public static Action? OnReviewClosed;
    [Dormant]
    public static Action? OnReviewSucceeded;

    public void Initialize()
    {
    }

    public void AskForReview()
    {
    }

    [Dormant]
    public void alertToRateAppAction(string result)
    {
    }

    [Dormant]
    public Dictionary<string, object> FillConfig()
    {
        VOQAnalytics.LogUserInfo("level", GamePlayer.Instance.m_context.P_Level.ToStringInvariant());
        return [];
    }

    [Dormant]
    public Dictionary<string, object> FillMetaData()
    {
        // Without a token the flag becomes true; with one it keeps its value.
        m_bNeedAskForPush |= !m_bHasPushToken;
        try
        {
            var metadata = VOQPlayer.Instance.m_playerData["_userMetrics"].AsGenericDictionary() ?? [];
            metadata["Device Timestamp"] = Clock.UtcNow.ToString("g", CultureInfo.InvariantCulture);
            metadata["Device Local Timestamp"] = Clock.Now.ToString("g", CultureInfo.InvariantCulture);
            // The preference holds the number that the next support record will get, because
            // WriteRecord stores the number first and then raises it. After records 0 and 1 it
            // reads 2.
            metadata["qaRecordTag"] = $"{Services.Device.UniqueId},{Services.Preferences.GetInt(SequencePreference, 0)}";
            return metadata;
        }
        catch (Exception failure)
        {
            VOQAnalytics.LogException(failure, "SupportFill");
            // The caller gets a dictionary even on failure, with the message in place of the data.
            return new() { ["error"] = failure.Message };
        }
    }

    [Dormant]
    public void updateMetaData()
    {
        Debug.Log("UpdateMetaData called", "support");
        FillMetaData();
        // m_dataPacked turns true only when an upload succeeds, so after a failed one the next
        // call tries again.
        if (m_supportTag == FaqTag && !m_dataPacked)
        {
            SaveDataToHollin(true);
        }
    }

    [Dormant]
    public void OnSupportSessionBegan()
    {
    }

    [Dormant]
    public void OnConversationStarted(string message)
    {
    }

    [Dormant]
    public void OnUserReplied(string message)
    {
    }

    [Dormant]
    public void OnSurveyCompleted(string result)
    {
    }

    [Dormant]
    public void OnSupportSessionEnded()
    {
        // The stored preference limits this to one request across runs, whatever the player
        // answers.
        if (m_bHasPushToken || !m_bNeedAskForPush || Services.Preferences.GetInt(PushAskedPreference, 0) > 0)
        {
            return;
        }

        m_bNeedAskForPush = false;
        Debug.Log("Asking for push from supportmanager", "system");
        SwrveComponentPushDispatcher.RequestPushPermission();
        Services.Preferences.SetInt(PushAskedPreference, 1);
        Services.Preferences.Flush();
    }

    [Dormant]
    public void OnNotificationCount(string count) => Debug.Log("Notification async count : " + count, "support");

    [Dormant]
    public void OnInAppNotificationCount(string count) => Debug.Log("In-app Notification count : " + count, "support");
}
