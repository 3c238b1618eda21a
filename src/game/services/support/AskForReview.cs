/*
 * Ask copies the tuned limits into static fields, checks the player's level, and then takes one of
 * two routes. With the "rateUseInapp" flag on, it hands the limits and texts to the review dialog
 * service. Otherwise IsOwnAskDue checks the counters kept in Preferences, and AskThroughSupport
 * records the ask before calling SupportManager. The OnReviewSucceeded handler writes the same
 * preferences, and that closes the second route.
 */
namespace Brindlemoor.Game;

/// <summary>Decides, after a big win, whether this is a good moment to ask for a review.</summary>
public static class AskForReview
{
    private static readonly LocalizedString m_reviewPromptTitle = new("Having Fun?");
    private static readonly LocalizedString m_reviewPromptMsg = new("Help us out by leaving a review!");
    private static readonly LocalizedString m_reviewYes = new("Review now!");
    private static readonly LocalizedString m_reviewNo = new("Not right now");

    /// <summary>
    /// These are starting values. Ask passes them by reference to the test manager, and as they are
    /// static, a tuned value stays for later asks in the run.
    /// </summary>
    private static int m_reviewMinLaunches = 1;
    private static int m_reviewMinHours = 24;
    private static int m_minLevel = 4;
    private static int m_maxAsks = 5;
    private static bool m_bRegisteredForReviews;

    private static IPreferences Preferences => Services.Preferences;

    public static void Ask()
    {
        Debug.Log("Ask for review!", "support");
        var tuning = VOQABTestManager.Instance.GetTestData("Review");
        VOQABTestManager.TryGetIntValue(tuning, "minLevel", ref m_minLevel);
        VOQABTestManager.TryGetIntValue(tuning, "minLaunch", ref m_reviewMinLaunches);
        VOQABTestManager.TryGetIntValue(tuning, "minHours", ref m_reviewMinHours);
        VOQABTestManager.TryGetIntValue(tuning, "maxAsks", ref m_maxAsks);
        if (GamePlayer.Instance.m_context.P_Level < m_minLevel)
        {
            Debug.Log("player level too low for review", "support");
        }
        else if (Services.Backend.Config?.Get<bool>("rateUseInapp") == true)
        {
            // Needs a loaded config with the flag set: a null Config gives null, which doesn't
            // equal true, so the ask falls to the preference counters below.
            AskThroughDialog(tuning);
        }
        else if (IsOwnAskDue())
        {
            AskThroughSupport();
        }
    }

    public static void SupportManager_OnReviewSucceeded()
    {
        // Any text stored here makes IsOwnAskDue return false from then on.
        Preferences.SetString("ReviewVers", VOQMiscTools.GetBundleVersion());
        Preferences.SetInt("asks", 0);
        Preferences.Flush();
    }

    /// <summary>The ask was counted when it was made, so closing it changes nothing.</summary>
    public static void SupportManager_OnReviewClosed()
    {
    }

    // The dialog service keeps counters of its own, and may decide to show nothing.
    private static void AskThroughDialog(Dictionary<string, string>? tuning)
    {
        // The tuned wording comes in one language, so players in other languages keep the declared
        // texts.
        if (Localization.Language == "en")
        {
            Reword(m_reviewPromptTitle, tuning.SafeGetString("title"));
            Reword(m_reviewPromptMsg, tuning.SafeGetString("description"));
            Reword(m_reviewYes, tuning.SafeGetString("yes"));
            Reword(m_reviewNo, tuning.SafeGetString("no"));
        }

        Services.Reviews.Ask(new ReviewPrompt(m_reviewMinLaunches, m_reviewMinHours, m_reviewMinHours,
            m_reviewPromptTitle, m_reviewPromptMsg, m_reviewYes, m_reviewNo, M3_GameInfo.IsAmazon));
    }

    /// <summary>
    /// Changes the shared static text in place, so the wording lasts beyond this ask. Empty wording
    /// leaves the text as it was.
    /// </summary>
    private static void Reword(LocalizedString text, string wording)
    {
        if (wording.Length > 0)
        {
            text.SetString(wording);
        }
    }

    private static bool IsOwnAskDue()
    {
        if (Preferences.GetString("ReviewVers", "").Length > 0)
        {
            return false;
        }

        var launches = Preferences.GetInt("launches", 0);
        if (launches < m_reviewMinLaunches)
        {
            Debug.Log($"launches too low: {launches} < {m_reviewMinLaunches}", "support");
            return false;
        }

        // The limit itself is already too many: with 5, stored counts of 0 to 4 pass and 5 stops.
        if (Preferences.GetInt("asks", 0) >= m_maxAsks)
        {
            Debug.Log("maxed out asks on this version");
            return false;
        }

        // No readable time of an earlier ask counts as due. Otherwise fractions of hours count:
        // with a limit of 24, 23.5 hours is too soon and exactly 24 is enough.
        return StoredTime.Read(Preferences.GetString("reviewAsk")) is not { } lastAsk
            || (Clock.UtcNow - lastAsk).TotalHours >= m_reviewMinHours;
    }

    private static void AskThroughSupport()
    {
        // The handlers go onto static delegates, where a second += would make each run twice per
        // review.
        if (!m_bRegisteredForReviews)
        {
            m_bRegisteredForReviews = true;
            SupportManager.OnReviewClosed += SupportManager_OnReviewClosed;
            SupportManager.OnReviewSucceeded += SupportManager_OnReviewSucceeded;
        }

        // Stored and flushed before the ask, so it counts even if the game is closed while asking.
        // Zeroing "launches" makes the launch limit count afresh from this ask.
        Preferences.SetString("reviewAsk", StoredTime.Write(Clock.UtcNow));
        Preferences.SetInt("launches", 0);
        Preferences.SetInt("asks", Preferences.GetInt("asks", 0) + 1);
        Preferences.Flush();
        Debug.Log("REALLY asking!", "support");
        SupportManager.Instance.AskForReview();
    }
}
