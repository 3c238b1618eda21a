namespace Brindlemoor.Game;

// The first rewarded video opens a window of time in which only a few are rewarded.
public sealed partial class M3_Ads
{
    private const string WindowStartKey = "PADate";
    private const string WindowCountKey = "PACnt";
    private const int DefaultVideoCoins = 500;
    private const int DefaultVideoLimit = 3;

    // An hour short of a day, so that someone who plays at about the same time every day is never too early.
    private static readonly TimeSpan WindowLength = TimeSpan.FromHours(23);

    private static DateTime sLastPelloAdsTime = DateTime.MinValue;

    private static bool IsWindowOver => Clock.UtcNow - sLastPelloAdsTime > WindowLength;

    // The video is counted on the disk before its coins are paid, so that no kill can pay a video that the count then
    // forgets; and the coins are saved at once rather than at the frame's end, as a video watched can't be watched again.
    public static void PelloAds_GiveCoins()
    {
        StampPelloAdsTime();
        ReportGotOfferReward(TunedNumber("pelloadsCoins", DefaultVideoCoins), "PelloAds");
        VOQPlayer.Instance.SaveNow();
    }

    public static bool CanDisplayPelloAds()
    {
        sLastPelloAdsTime = StoredTime.Read(Services.Preferences.GetString(WindowStartKey)) ?? DateTime.MinValue;
        if (IsWindowOver)
        {
            ClearPelloAdsTime();
            return true;
        }

        return Services.Preferences.GetInt(WindowCountKey, 0) < TunedNumber("pelloadsLimit", DefaultVideoLimit);
    }

    public static void ClearPelloAdsTime()
    {
        if (IsWindowOver)
        {
            sLastPelloAdsTime = DateTime.MinValue;
            Services.Preferences.SetString(WindowStartKey, "");
            Services.Preferences.SetInt(WindowCountKey, 0);
        }
    }

    public static void StampPelloAdsTime()
    {
        var preferences = Services.Preferences;
        if (sLastPelloAdsTime == DateTime.MinValue)
        {
            sLastPelloAdsTime = Clock.UtcNow;
            preferences.SetString(WindowStartKey, StoredTime.Write(sLastPelloAdsTime));
        }

        preferences.SetInt(WindowCountKey, preferences.GetInt(WindowCountKey, 0) + 1);
        preferences.Flush();
    }

    private static int TunedNumber(string key, int number)
    {
        VOQABTestManager.TryGetIntValue(VOQAdManager.Instance.m_abTestData, key, ref number);
        return number;
    }
}
