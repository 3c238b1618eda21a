/*
 * Makes the packs and places them by currency and spot. FillListProducts builds one for each item
 * with a valid product id, registers for A/B data and takes any prices already listed;
 * OnABReceived then finds or makes the pack of each remote entry, and FillInfo updates and places
 * it. InitIAPList has to come first, since without its lists FillInfo turns packs away as having
 * an invalid currency.
 */
namespace Brindlemoor.Game;

public sealed partial class VOQCurrencyIAPManager
{
    // A spot comes from remote data, and its list grows to reach it.
    private const int HighestSpot = 1000;

    /// <summary>For each currency, the packs that A/B data has placed, by spot.</summary>
    private List<IAPInfo?>[] m_iaps = [];

    public void InitIAPList()
    {
        // Makes the lists once; a later call keeps what has been placed.
        if (m_iaps.Length == 0)
        {
            m_iaps = [.. Enumerable.Range(0, VOQCurrency.Instance.GetNumCurrencyTypes()).Select(_ => new List<IAPInfo?>())];
        }
    }

    /// <summary>
    /// Empties the placements but keeps the packs in m_idToInfo, so they can still be bought and
    /// credited.
    /// </summary>
    public void Clear() => Array.ForEach(m_iaps, list => list.Clear());

    public void FillListProducts(List<VOQStoreItemIAP> items)
    {
        foreach (var item in items)
        {
            if (IAPInfo.FromProductId(item.m_productID) is { } pack)
            {
                // Both prices are filled, so ShownPrice has an answer whichever one it reads.
                pack.price = pack.salePrice = item.m_price;
                pack.desc = item.GetItemInfo()?.desc;
                pack.internalUSDPrice = item.m_usdPrice;
                m_idToInfo[pack.id] = pack;
            }
        }

        VOQABTestManager.Instance.RegisterForABData(OnABReceived);

        // The store may have listed its prices before there were packs to take them.
        if (VOQStoreKitManager.Instance.m_availableProducts is { } products)
        {
            ProductListReceived(products.Values);
        }
    }

    /// <summary>Makes packs from maps of attributes, and answers their ids by spot.</summary>
    [TestsOnly]
    public string?[]? FillListProducts(List<object?> list)
    {
        Clear();
        if (list.Count == 0)
        {
            return null;
        }

        var ids = new string?[list.Count];
        foreach (var entry in list.OfType<Dictionary<string, string>>())
        {
            var id = entry.GetValueOrDefault("iap_id", "");
            Debug.Log($"IAP: {id}", VOQStoreKit.LogChannel);
            var pack = IAPInfo.FromProductId(id) ?? new IAPInfo();
            // FillInfo has already refused negative spots. A pack whose spot lies past the number
            // of entries is placed but left out of the answer.
            if (FillInfo(pack, entry) && pack.spot < ids.Length)
            {
                ids[pack.spot] = pack.id;
            }
        }

        VOQABTestManager.Instance.RegisterForABData(OnABReceived);
        return ids;
    }

    /// <summary>The smallest placed pack that covers the need, else the last one.</summary>
    [TestsOnly]
    public IAPInfo? GetClosest(int currencyType, long numNeeded)
    {
        // Spots without a pack are null and are dropped here. With 100, 500 and 1000 placed in
        // that order, a need of 300 finds 500, and a need of 2000 gets the pack at the highest
        // spot.
        var packs = m_iaps.ElementAtOrDefault(currencyType)?.OfType<IAPInfo>().ToList() ?? [];
        return packs.Where(pack => pack.currencyValue >= numNeeded).MinBy(pack => pack.currencyValue) ?? packs.LastOrDefault();
    }

    private void OnABReceived()
    {
        foreach (var attributes in VOQABTestManager.Instance.GetAllInCategory("CIAP"))
        {
            // Cuts at the first dot alone, so "a.b.c_1_100" gives "b.c_1_100"; a uid without a dot
            // is used whole.
            var id = attributes["uid"].Split('.', 2)[^1];
            FillInfo(m_idToInfo.GetValueOrDefault(id) ?? IAPInfo.FromProductId(id) ?? new IAPInfo(), attributes);
        }
    }

    private bool FillInfo(IAPInfo pack, Dictionary<string, string> attributes)
    {
        pack.Apply(attributes);
        if (m_iaps.ElementAtOrDefault(pack.currencyType) is not { } list)
        {
            Debug.LogError($"Invalid currency type specified: {pack.id}");
            return false;
        }

        if (pack.spot is < 0 or > HighestSpot)
        {
            Debug.LogError($"Invalid spot specified: {pack.id}");
            return false;
        }

        // Fills the gap with nulls: spot 3 in an empty list needs four entries before it can be
        // set.
        while (list.Count <= pack.spot)
        {
            list.Add(null);
        }

        list[pack.spot] = m_idToInfo[pack.id] = pack;
        return true;
    }
}
