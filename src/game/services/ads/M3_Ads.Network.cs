/*
 * Connects the ad network to the ad manager. SetupPelloAds starts the network with a responder and
 * registers one unit for each location it serves. Once the network has started, the responder
 * loads both placements and notes each loaded one in a set that the units' readiness check reads.
 * When a rewarded placement ends, the responder pays the coins.
 */
namespace Brindlemoor.Game;

public sealed partial class M3_Ads
{
    private const string Rewarded = IAdNetwork.RewardedPlacement;
    private const string Interstitial = IAdNetwork.InterstitialPlacement;

    private static readonly HashSet<string> pelloAdsLoaded = [];
    private static readonly PelloAdsResponder pelloAdsResponder = new();

    private static string k_pelloAdsAppAndroid => Services.Settings["adNetworkGameId"];

    private static void SetupPelloAds()
    {
        Services.Ads.Start(k_pelloAdsAppAndroid, VOQMiscTools.IsQABuild(), pelloAdsResponder);

        // The interstitials have no weight, and so never show, until A/B data gives them one.
        AddUnit(eAdLocations.RewardedVideo, "PelloAds", Rewarded, ShowAndReload, weight: 1);
        AddUnit(eAdLocations.MMInterstitial, "MMInterPelloAds", Interstitial, placement => Services.Ads.Show(placement), weight: 0);
        AddUnit(eAdLocations.Interstitial, "InterPelloAds", Interstitial, ShowAndReload, weight: 0);
    }

    /// <summary>
    /// The preload action loads nothing: it installs the readiness check, and until the manager has
    /// called it the unit counts as not preloaded. A unit is ready when its placement has loaded
    /// and the reward window still has room. Units for RewardedVideo also land at FreeCoins,
    /// through the union registered in SetupAds.
    /// </summary>
    private static void AddUnit(eAdLocations location, string name, string placement, Action<string> show, float weight) =>
        VOQAdManager.Instance.AddUnit(
            location.ToString(),
            name,
            preloadAction: unit => unit.m_overrideIsPreloadedFunc = () => pelloAdsLoaded.Contains(placement) && CanDisplayPelloAds(),
            showAction: _ => show(placement),
            hideAction: null,
            weight);

    /// <summary>
    /// The next ad is requested straight after the show call, so that a later request can find one
    /// loaded.
    /// </summary>
    private static void ShowAndReload(string placement)
    {
        Services.Ads.Show(placement, pelloAdsResponder);
        Services.Ads.Load(placement, pelloAdsResponder);
    }

    private sealed class PelloAdsResponder : IAdListener
    {
        public void OnNetworkStarted()
        {
            // Loading waits for this callback, as the placements can be requested only from a
            // started network.
            Services.Ads.Load(Interstitial, this);
            Services.Ads.Load(Rewarded, this);
        }

        public void OnNetworkFailed(AdFailure error, string message) =>
            Debug.LogError($"Error initializing pelloads: {error} - {message}");

        public void OnAdLoaded(string placement) => pelloAdsLoaded.Add(placement);

        public void OnAdLoadFailed(string placement, AdFailure error, string message) =>
            Debug.LogError($"Error loading Ad Unit: {placement} - {error} - {message}");

        public void OnAdShowFailed(string placement, AdFailure error, string message) =>
            Debug.LogError($"Error showing Ad Unit: {placement} - {error} - {message}");

        public void OnAdEnded(string placement)
        {
            // Both placements report here, but only the rewarded one earns coins.
            if (placement == Rewarded)
            {
                PelloAds_GiveCoins();
            }
        }
    }
}
