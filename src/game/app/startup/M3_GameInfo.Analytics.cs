/*
 * Gathers the player's figures for analytics and starts the trackers that send them.
 * StaticInitialize calls StartAnalyticsSession first, which sets the ids and then opens the
 * session, and StartMarketing after it. StartMarketing only hooks up BuildStandardMetrics and
 * AddPurchaseMetrics; they fill a caller's dictionary later, when an event or a purchase is
 * reported.
 */
namespace Brindlemoor.Game;

public static partial class M3_GameInfo
{
    /// <summary>Adds what every analytics event says about the player.</summary>
    public static void BuildStandardMetrics(Dictionary<string, string> data)
    {
        // Without a GamePlayer nothing at all is added, not even the values that come from other
        // singletons.
        if (!GamePlayer.Exists)
        {
            return;
        }

        data["datagroup"] = VOQABTestManager.Instance.CurrentLoadedDataGroup.ToStringInvariant();
        data["level"] = GamePlayer.Instance.m_context.P_Level.ToStringInvariant();
        data["balance"] = VOQCurrency.Instance.GetCurrencyAmount(0).ToStringInvariant();
        data["ltokens"] = VOQCurrency.Instance.GetCurrencyAmount(1).ToStringInvariant();
        data["roi"] = PlayerStatsHelper.GetLTROI().ToStringInvariant();
        data["gamesPlayed"] = VOQPlayer.Instance.PlayerExtra["gameCount"].AsString();
        data["highroller"] = VOQPlayer.Instance.m_playerData[kHighRollerTierKey].AsString();
    }

    private static void AddPurchaseMetrics(Dictionary<string, string> data)
    {
        var extra = VOQPlayer.Instance.PlayerExtra;
        var (bet, won) = (extra["ltBet"].AsULong(), extra["ltWin"].AsULong());
        // Coins won per coin bet, to one decimal: 1234 won on 1000 bet gives 12.34, rounded to 12,
        // then 1.2. A player who has bet nothing gets 0 instead of a division by zero.
        data["ltroi"] = (bet == 0 ? 0 : MathF.Round((float)won / bet * 10) / 10).ToStringInvariant();
        if (GamePlayer.Exists)
        {
            data["level"] = GamePlayer.Instance.m_context.P_Level.ToStringInvariant();
        }
    }

    private static void StartAnalyticsSession()
    {
        var settings = Services.Settings;
        // Only a QA build that isn't testing against production asks for the "QA" settings;
        // otherwise the variant is null.
        var variant = VOQMiscTools.IsQABuild() && !VOQMiscTools.DebugTestProd() ? "QA" : null;
        VOQAnalytics.Instance.SetSwrveInfo(settings.GetInt("marketingAppId", variant), settings.Get("marketingApiKey", variant));
        VOQFacebook.Instance.Init(settings["socialAppId"], settings["socialClientToken"]);
        VOQAnalytics.StartSession();
        VOQAnalytics.StartTenjin();
    }

    private static void StartMarketing()
    {
        var settings = Services.Settings;
        // The hook is in place before StartSwrve runs below. It adds to the delegate, so handlers
        // that are already there stay.
        VOQAnalytics.m_defaultFillDictionary += BuildStandardMetrics;
        VOQAchievements.IsGameServicesOn = true;
        if (IsAmazon)
        {
            VOQAchievements.IsGameCircleOn = true;
        }
        else
        {
            VOQAnalytics.StartAdjust();
            VOQAnalytics.AddAdjustEvent();
            VOQAnalytics.AddAdjustEvent();
        }

        VOQCurrencyIAPManager.OnBuyCurrencyAnalyticsExtraInfo += AddPurchaseMetrics;
        VOQABTestManager.CreateInstance();
        VOQAnalytics.Instance.StartSwrve(IsAmazon ? "amazon" : null);
    }

    /// <summary>
    /// The location value is the device's language, not a place.
    /// </summary>
    private static void LogPlatformAndLocation() => VOQAnalytics.LogUserInfo(new Dictionary<string, string>
    {
        ["platform"] = IsAmazon ? "amazon" : "android",
        ["location"] = Services.Device.Language,
    });
}
