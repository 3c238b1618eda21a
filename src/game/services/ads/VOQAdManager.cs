namespace Brindlemoor.Game;

/// <summary>Keeps the ad units of each named location, and decides whether and which one shows.</summary>
public sealed partial class VOQAdManager : AutoCreatedSingleton<VOQAdManager>
{
    public const string LogChannel = "AD";

    public Action? m_onApplicationResume, m_onApplicationPause;

    private const string PaidUserKey = "PUser";

    // Empty until the locations are set; the backend and the A/B data can both come before that.
    private readonly OrderedDictionary<string, OrderedDictionary<string, AdUnit>> m_adCatalogue = [];
    private readonly Dictionary<string, LocationData> m_adCatalogueLocationData = [];
    private readonly List<AdUnion> m_adUnitUnions = [];
    private string[] m_adLocations = [];

    public enum eAdType
    {
        Normal,

        /// <summary>Shown even to players who have paid.</summary>
        Persistent,
    }

    public bool AreAdsDisabled => VOQPlayer.Instance.PlayerData.TryGetValue(PaidUserKey, out var paid) && paid.AsBool();

    public void SetLocations(string[] locations, int[]? skips, eAdType[]? neverDisable)
    {
        m_adLocations = [.. locations];
        m_adCatalogue.Clear();
        m_adCatalogueLocationData.Clear();
        foreach (var (i, location) in locations.Index())
        {
            m_adCatalogue[location] = [];
            m_adCatalogueLocationData[location] = new LocationData
            {
                m_skipBefore = skips?.ElementAtOrDefault(i) ?? 0,
                m_adType = neverDisable?.ElementAtOrDefault(i) ?? eAdType.Normal,
            };
        }
    }

    /// <summary>Units added later to any of these locations are offered at the union's location too.</summary>
    public void RegisterAdUnitUnion(string pUnionName, HashSet<string> pUnits)
    {
        if (pUnits.Contains(pUnionName))
        {
            Debug.LogError($"Rejecting AdUnion {pUnionName} that would contain itself!");
            return;
        }

        m_adUnitUnions.Add(new AdUnion(pUnionName, [.. pUnits]));
    }

    public AdUnit? AddUnit(
        string adType,
        string adName,
        Action<AdUnit>? preloadAction,
        Action<AdUnit>? showAction,
        Action<AdUnit>? hideAction,
        float weight)
    {
        foreach (var union in m_adUnitUnions.Where(union => union.m_units.Contains(adType)))
        {
            AddUnit(union.m_name, adName, preloadAction, showAction, hideAction, weight);
        }

        if (!m_adCatalogue.TryGetValue(adType, out var units))
        {
            Debug.LogError($"INVALID AD TYPE: {adType}");
            return null;
        }

        return units[adName] = new AdUnit
        {
            m_adName = adName,
            m_weight = weight,
            m_preloadAction = preloadAction,
            m_showAction = showAction,
            m_hideAction = hideAction,
        };
    }

    /// <summary>There is no way back.</summary>
    public void DisableAds()
    {
        if (AreAdsDisabled)
        {
            return;
        }

        VOQPlayer.Instance.PlayerData[PaidUserKey].SetValue(Chance.Range(1, 999));
        VOQPlayer.Instance.SetDirty();
        foreach (var location in m_adLocations)
        {
            ShowAd(location, false, false);
        }
    }

    protected override void OnAppPause(bool paused) => (paused ? m_onApplicationPause : m_onApplicationResume)?.Invoke();

    private sealed record AdUnion(string m_name, HashSet<string> m_units);

    private sealed class LocationData
    {
        /// <summary>How many requests are swallowed before one is served.</summary>
        public int m_skipBefore;

        public eAdType m_adType;
    }
}
