/*
 * Indexes the store's items by node name, registers the real-money ones for billing and lets
 * remote data change them. OnCreate must fill the map before OnStart, as registration and A/B data
 * go through the map and not the array. Config updates arrive only after RegisterWithCfg, and
 * change upgrade costs.
 */
namespace Brindlemoor.Game;

/// <summary>The catalogue of everything that the store sells; <see cref="StoreCatalogue"/> builds its template.</summary>
public sealed class VOQStoreRegistry : SingletonResource<VOQStoreRegistry>
{
    public VOQStoreItem[] m_storeItems = [];

    private readonly OrderedDictionary<string, VOQStoreItem> m_storeItemMap = [];
    private VOQConfig? m_cfg;

    private IEnumerable<VOQStoreItemIAP> RealMoneyItems => m_storeItemMap.Values.OfType<VOQStoreItemIAP>();

    public VOQStoreItem? GetItem(string itemName) => m_storeItemMap.TryGetValue(itemName, out var item) ? item : null;

    /// <summary>
    /// If several items share a product id, the first in catalogue order is returned.
    /// </summary>
    public VOQStoreItemIAP? FindItemForIAP(string sku) => RealMoneyItems.FirstOrDefault(item => item.m_productID == sku);

    [Dormant]
    public void RegisterWithCfg(VOQConfig inCfg)
    {
        m_cfg = inCfg;
        inCfg.RegisterForUpdates(UseConfigData);
    }

    protected override void OnCreate()
    {
        foreach (var item in m_storeItems)
        {
            item.Init();
            // A second item with the same node name replaces the first in the map, though both
            // stay in the array.
            m_storeItemMap[item.Node.Name] = item;
        }
    }

    protected override void OnStart()
    {
        RegisterIAPs();
        VOQABTestManager.Instance.RegisterForABData(ApplyABTestData);
    }

    protected override void OnDestroy() => m_cfg?.UnregisterForUpdates(UseConfigData);

    private void RegisterIAPs()
    {
        var items = RealMoneyItems.ToList();
        items.ForEach(item => item.RegisterWithStorekit());
        if (items.FindAll(item => item.m_bIsCurrency) is { Count: > 0 } packs)
        {
            VOQCurrencyIAPManager.Instance.FillListProducts(packs);
        }

        VOQStoreKit.Instance.CheckProductList([.. items.Select(item => item.m_productID)]);
    }

    private void ApplyABTestData()
    {
        foreach (var item in m_storeItemMap.Values)
        {
            if (VOQABTestManager.Instance.GetTestData(item.Key) is { } itemData)
            {
                item.ApplyABData(itemData);
            }
        }
    }

    private void UseConfigData(VOQConfig cfg)
    {
        // Missing data, or a "store" entry that isn't a list, gives an empty list and changes
        // nothing.
        var entries = cfg.GetData()?.GetValueOrDefault("store") as List<object?> ?? [];
        foreach (var entry in entries.OfType<Dictionary<string, object?>>())
        {
            var levels = entry.GetValueOrDefault("name") is string name ? GetItem(name)?.m_upgradeLevels : null;
            foreach (var (i, level) in (levels ?? []).Index())
            {
                // Level i reads the key "upgcost" followed by i, counted from zero. A value of 250
                // gives 250 and 99.9 gives 99, while a missing key, a text or 0.5 keeps the
                // present cost.
                var cost = entry.GetValueOrDefault($"upgcost{i}") switch { long whole => whole, double number => number, _ => 0 };
                level.cost = cost >= 1 ? (int)cost : level.cost;
            }
        }
    }
}
