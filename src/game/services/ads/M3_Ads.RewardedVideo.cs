namespace Brindlemoor.Game;

// The first rewarded video opens a window of time in which only a few are rewarded.
public sealed partial class M3_Ads
{
    private const string kWindowStartKey = "PADate";
    private const string kWindowCountKey = "PACnt";
    private const int kDefaultVideoCoins = 500;
    private const int kDefaultVideoLimit = 3;

    // An hour short of a day, so that someone who plays at about the same time every day is never too early.
    private static readonly TimeSpan kWindowLength = TimeSpan.FromHours(23);

    private static DateTime sLastPelloAdsTime = DateTime.MinValue;

    private static bool IsWindowOver => Clock.UtcNow - sLastPelloAdsTime > kWindowLength;

    public static void PelloAds_GiveCoins()
    {
        ReportGotOfferReward(TunedNumber("pelloadsCoins", kDefaultVideoCoins), "PelloAds");
        StampPelloAdsTime();
    }

    public static bool CanDisplayPelloAds()
    {
        sLastPelloAdsTime = StoredTime.Read(Services.Preferences.GetString(kWindowStartKey)) ?? DateTime.MinValue;
        if (IsWindowOver)
        {
            ClearPelloAdsTime();
            return true;
        }

        return Services.Preferences.GetInt(kWindowCountKey, 0) < TunedNumber("pelloadsLimit", kDefaultVideoLimit);
    }

    public static void ClearPelloAdsTime()
    {
        if (IsWindowOver)
        {
            sLastPelloAdsTime = DateTime.MinValue;
            Services.Preferences.SetString(kWindowStartKey, "");
            Services.Preferences.SetInt(kWindowCountKey, 0);
        }
    }

    public static void StampPelloAdsTime()
    {
        var preferences = Services.Preferences;
        if (sLastPelloAdsTime == DateTime.MinValue)
        {
            sLastPelloAdsTime = Clock.UtcNow;
            preferences.SetString(kWindowStartKey, StoredTime.Write(sLastPelloAdsTime));
        }

        preferences.SetInt(kWindowCountKey, preferences.GetInt(kWindowCountKey, 0) + 1);
        preferences.Flush();
    }

    private static int TunedNumber(string key, int number)
    {
        VOQABTestManager.TryGetIntValue(VOQAdManager.Instance.m_abTestData, key, ref number);
        return number;
    }
}
