/*
 * Describes the game's ad locations to the ad manager, adds the network's units and pays the
 * reward for a watched offer. SetupAds depends on its order: the union and the locations come
 * before the units, and the units before the A/B data and the preloads. It also adds this
 * component to the manager's node, where LateUpdate follows the marketing messages.
 */
using static Brindlemoor.Game.VOQAdManager.eAdType;

namespace Brindlemoor.Game;

/// <summary>The game's ad locations and units. It also keeps clicks from the game's widgets while a marketing message shows.</summary>
public sealed partial class M3_Ads : Component
{
    public static bool bShowMoreGames = true;

    // Both are indexed by location.
    private static readonly int[] adSkips = [0, 0, 0, 35, 0, 0];
    /// <summary>
    /// Interstitial and MMInterstitial are Normal, so they stop once the player has paid, unless a
    /// request overrides that; the other four go on.
    /// </summary>
    private static readonly VOQAdManager.eAdType[] adNeverDisable = [Persistent, Persistent, Persistent, Normal, Normal, Persistent];

    private bool m_bFoundSwrveMessage;

    /// <summary>
    /// The order matters: SetLocations pairs these names with the two arrays by position, so a new
    /// member needs an entry in both. The names are also the keys of the catalogue and of the A/B
    /// data.
    /// </summary>
    public enum eAdLocations
    {
        MoreGames,
        Offerwall,
        RewardedVideo,
        Interstitial,
        MMInterstitial,
        FreeCoins,
    }

    public static void SetupAds()
    {
        var manager = VOQAdManager.Instance;
        bShowMoreGames = false;
        // AddUnit consults the unions only while it adds a unit, so this must come before
        // SetupPelloAds.
        manager.RegisterAdUnitUnion(
            nameof(eAdLocations.FreeCoins), [nameof(eAdLocations.Offerwall), nameof(eAdLocations.RewardedVideo)]);
        manager.SetLocations(Enum.GetNames<eAdLocations>(), adSkips, adNeverDisable);
        manager.m_cfgPostfix = M3_GameInfo.kAdPostfix;
        manager.SetOnABData(manager.Node.Add<M3_Ads>().ApplyABData);
        VOQStoreKitManager.purchaseSucceededEvent += (_, _) => manager.DisableAds();
        if (Services.Ads.IsSupported && !M3_GameInfo.IsAmazon)
        {
            SetupPelloAds();
        }

        if (Services.Marketing.IsInitialised)
        {
            Services.Marketing.MessageListener = new M3SwrveMessageButtonListener();
        }
        else
        {
            Debug.LogError("No swrve component?!");
        }

        // A/B data that came earlier found no locations or units to tune.
        manager.ApplyABTestData();
        // Units with a weight of 0 are passed over, so the A/B weights have to be in by now.
        manager.StartPreloads();
    }

    /// <summary>
    /// Marks the record but doesn't save it; PelloAds_GiveCoins saves right after this call.
    /// </summary>
    public static void ReportGotOfferReward(int amount, string from)
    {
        VOQCurrency.Instance.AddCurrency(0, amount, "Ad_" + from);
        VOQAnalytics.LogGivenCurrency(0, amount);
        VOQPlayer.Instance.PlayerData["offerDone"].SetValue(1);
        VOQAnalytics.LogEventWithParameters("Ad.GotFree", new() { ["from"] = from, ["howmuch"] = amount.ToStringInvariant() });
        Debug.Log("Show message", VOQAdManager.LogChannel);
        GameAlerts.ShowPictured(
            Icons.CoinPile, VOQMiscTools.StringFormat(M3_Strings.m_freeCoinsSuccessMsg, VOQMiscTools.Grouped(amount)),
            "Thanks for watching! The coins are in your balance.");

        // The coins fly from the middle of the screen to the counter; the alert alone says how many.
        if (MainMenuController.Exists)
        {
            MainMenuController.Instance.SpewCurrencyFrom(amount, MainMenuController.MidScreenCoinSource, GamePlayer.PlayerContext.Coin, true);
        }
    }

    public void ApplyABData()
    {
        if (VOQAdManager.Instance.m_abTestData?.GetValueOrDefault("DisableMoreGames") is { } disabled)
        {
            // Only the exact text "true" hides them; without the key the present value stays.
            bShowMoreGames = disabled != "true";
        }
    }

    protected override void LateUpdate()
    {
        // Acts only when the state changes, so each message adds one and later takes one away,
        // leaving whatever else is counted there untouched.
        if (Services.Marketing.IsShowingMessage != m_bFoundSwrveMessage)
        {
            m_bFoundSwrveMessage = !m_bFoundSwrveMessage;
            PointerRouter.IgnoreCount += m_bFoundSwrveMessage ? 1 : -1;
        }
    }
}
