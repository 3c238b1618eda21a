/*
 * Tunes skips and weights from A/B data. ApplyABTestData takes one resource, hands each entry to
 * ApplyAttribute, recalculates the weights and then tells the subscribers. It runs when test data
 * arrives and again from SetupAds, once there are locations and units to tune.
 */
namespace Brindlemoor.Game;

public sealed partial class VOQAdManager
{
    /// <summary>Picks the preferred A/B resource, so that two versions of the game can be tuned apart.</summary>
    public string? m_cfgPostfix;

    public Dictionary<string, string>? m_abTestData;

    private Action? OnABDataProcessed;

    public void SetOnABData(Action callback)
    {
        OnABDataProcessed += callback;
        if (m_abTestData is { Count: > 0 })
        {
            OnABDataProcessed();
        }
    }

    public void ApplyABTestData()
    {
        string[] names = m_cfgPostfix == null
            ? ["AdCfg.gp", "AdCfg"]
            : [$"AdCfg.gp.{m_cfgPostfix}", "AdCfg.gp", $"AdCfg.{m_cfgPostfix}", "AdCfg"];
        // The first resource found is used whole and never merged with the others; the names run
        // from the most to the least specific.
        m_abTestData = names.Select(VOQABTestManager.Instance.GetTestData).FirstOrDefault(data => data != null);
        if (m_abTestData == null)
        {
            return;
        }

        foreach (var (key, value) in m_abTestData)
        {
            ApplyAttribute(key, value);
        }

        foreach (var location in m_adLocations)
        {
            // Called for its side effect: units that the data has just given a weight start their
            // preload here.
            RecalcWeights(location);
        }

        OnABDataProcessed?.Invoke();
    }

    protected override void OnStart()
    {
        if (VOQABTestManager.Exists)
        {
            VOQABTestManager.Instance.RegisterForABData(ApplyABTestData);
        }
    }

    private void ApplyAttribute(string key, string value)
    {
        // "Interstitial_skip" with "10" makes that location swallow 10 requests, while a unit's
        // name sets its weight. Text that isn't a number counts as 0, which for a weight means the
        // unit is never chosen.
        foreach (var (location, units) in m_adCatalogue)
        {
            if (key == location + "_skip")
            {
                m_adCatalogueLocationData[location].m_skipBefore = value.TryParseInteger(out int skips) ? skips : 0;
            }
            else if (units.TryGetValue(key, out var unit))
            {
                unit.m_weight = value.TryParseFloat(out float weight) ? weight : 0;
                return;
            }
        }
    }
}
