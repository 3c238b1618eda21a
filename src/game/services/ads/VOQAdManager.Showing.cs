/*
 * Answers requests to show or hide the ads of a location. ShowAd first checks whether the request
 * is served at all, then totals the weights of the units that are ready, and ShowOne draws one of
 * them by weight. A routine begins the preloads in small steps, and RecalcWeights starts those
 * still missing.
 */
namespace Brindlemoor.Game;

public sealed partial class VOQAdManager
{
    private const double PreloadSecondsPerFrame = 0.0001;

    /// <summary>
    /// Asking has an effect: the recalculation starts missing preloads. The count is checked first
    /// to avoid an error before the locations are set.
    /// </summary>
    public bool AreAdsReady(string adtype) => m_adCatalogue.Count > 0 && RecalcWeights(adtype) > 0;

    /// <summary>The total weight of what can be shown now. It starts the preloads that are missing.</summary>
    public float RecalcWeights(string adType)
    {
        if (!m_adCatalogue.TryGetValue(adType, out var units))
        {
            Debug.LogError(m_adCatalogue.Count == 0 ? "NO AD CATALOG" : $"NO ENTRY FOR {adType}");
            return 0;
        }

        var total = 0f;
        foreach (var unit in units.Values.Where(unit => unit.m_weight > 0))
        {
            if (!unit.IsPreloaded)
            {
                Debug.Log($"{unit.m_adName} is not preloaded", LogChannel);
                // The unit isn't counted in this pass even if its preload finishes at once; the
                // next call finds it ready.
                unit.CallPreload();
            }
            else if (unit.m_showAction != null)
            {
                total += unit.m_weight;
            }
        }

        return total;
    }

    public void ShowAd(string adtype, bool bShow, bool bIgnoreAdsOff)
    {
        if (!m_adCatalogue.TryGetValue(adtype, out var units))
        {
            Debug.LogError($"INVALID AD TYPE: {adtype}");
            return;
        }

        // Hiding passes by this check, so it never uses up a skip.
        if (bShow && !IsRequestServed(adtype, bIgnoreAdsOff))
        {
            return;
        }

        var total = RecalcWeights(adtype);
        if (total == 0)
        {
            Debug.Log($"No available ads found for {adtype}", LogChannel);
        }
        else if (bShow)
        {
            ShowOne(adtype, Chance.Range(0, total));
        }
        else
        {
            foreach (var unit in units.Values)
            {
                unit.m_hideAction?.Invoke(unit);
            }
        }
    }

    public void StartPreloads() => StartRoutine(Preload());

    private bool IsRequestServed(string location, bool bIgnoreAdsOff)
    {
        var data = m_adCatalogueLocationData[location];
        if (data.m_adType != eAdType.Persistent && AreAdsDisabled && !bIgnoreAdsOff)
        {
            return false;
        }

        if (data.m_skipBefore <= 0)
        {
            return true;
        }

        var key = "askip" + location;
        var skipped = Services.Preferences.GetInt(key, 0);
        var isServed = skipped >= data.m_skipBefore;
        // With 35 skips, requests 1 to 35 raise the count from 0 to 35 and are refused; the 36th
        // is served and sets it back to 0.
        Services.Preferences.SetInt(key, isServed ? 0 : skipped + 1);
        return isServed;
    }

    private void ShowOne(string location, float draw)
    {
        var sum = 0f;
        var units = m_adCatalogue[location].Values;
        // The filter must match the one in RecalcWeights, or the draw could exceed the sum. With
        // weights 1 and 3 the total is 4: a draw of 0.5 picks the first, 2.5 the second.
        foreach (var unit in units.Where(unit => unit is { m_weight: > 0, m_showAction: not null, IsPreloaded: true }))
        {
            sum += unit.m_weight;
            if (draw <= sum)
            {
                Debug.Log($"AD: {location} : {unit.m_adName}", LogChannel);
                unit.m_showAction!(unit);
                return;
            }
        }

        Debug.LogWarning($"No ad found for: {location}", LogChannel);
    }

    private IEnumerator Preload()
    {
        yield return null;
        var walkBegan = Clock.RealTime;
        // Walks a copy, because the catalogue may change between frames and that would break a
        // live enumeration.
        foreach (var unit in m_adCatalogue.Values.SelectMany(units => units.Values).ToList())
        {
            if (unit.m_weight <= 0 || unit.IsPreloaded)
            {
                continue;
            }

            unit.CallPreload();
            // At least one unit is begun per turn; the walk pauses once 0.1 ms is spent.
            if (Clock.RealTime - walkBegan > PreloadSecondsPerFrame)
            {
                yield return null;
                walkBegan = Clock.RealTime;
            }
        }
    }
}
