/*
 * Knows the currency packs by product id, keeps their prices up to date and pays them out. From
 * its creation it listens to the store: a successful purchase of a known pack is sent to be
 * consumed, and the completed consumption adds the currency, tells the listeners and logs the
 * sale. Products missing from m_idToInfo are passed over, which leaves them to their own store
 * items.
 */
namespace Brindlemoor.Game;

/// <summary>Keeps the currency packs, and credits one when its purchase has been consumed.</summary>
public sealed partial class VOQCurrencyIAPManager : AutoCreatedSingleton<VOQCurrencyIAPManager>
{
    /// <summary>Adds parameters to the report of a purchase.</summary>
    public static Action<Dictionary<string, string>>? OnBuyCurrencyAnalyticsExtraInfo;

    /// <summary>A pack was granted: its currency, and its amount before any bonus.</summary>
    public static Action<int, long>? OnCurrencyIAPSuccess;

    public readonly Dictionary<string, IAPInfo> m_idToInfo = [];
    /// <summary>
    /// A currency without an entry has a multiplier of 1.
    /// </summary>
    public readonly Dictionary<int, float> m_bonusCurrencyScalarPerType = [];

    private readonly LocalizedString m_iapUnavailableString = new("Unavailable");

    [Dormant]
    public static string GetProductIDPrefix(string productId) => productId.Split('_')[0];

    public float GetBonusScalarForType(int currencyType) => m_bonusCurrencyScalarPerType.GetValueOrDefault(currencyType, 1);

    /// <summary>The amount times the currency's bonus multiplier, in single precision and rounded toward zero.</summary>
    public long WithBonus(int currencyType, long amount)
    {
        // 25 at a multiplier of 1.5 makes 37.5 and so 37. A float holds whole numbers exactly up
        // to 16,777,216, so larger amounts can come out slightly off even at 1.
        var product = amount * GetBonusScalarForType(currencyType);
        // An infinite or NaN product has no whole-number value, so long.MinValue is returned for
        // it.
        return float.IsFinite(product) ? (long)product : long.MinValue;
    }

    /// <summary>All three are 0 for a product that is not a pack.</summary>
    public void GetAmountsForProduct(string productId, out int currencyType, out long baseAmount, out long finalAmount) =>
        (currencyType, baseAmount, finalAmount) = m_idToInfo.TryGetValue(productId, out var pack)
            ? (pack.currencyType, pack.currencyValue, WithBonus(pack.currencyType, pack.currencyValue))
            : default;

    [Dormant]
    public void GiveAlias(string alias, string productId)
    {
        if (m_idToInfo.TryGetValue(productId, out var pack))
        {
            // Both ids share one pack object, so a price set through either shows under both. An
            // alias that is already taken keeps its pack.
            m_idToInfo.TryAdd(alias, pack);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        VOQStoreKitManager.purchaseSucceededEvent += VOQStoreKitManager_purchaseSucceededEvent;
        VOQStoreKitManager.consumeCompleteEvent += VOQStoreKitManager_consumeCompleteEvent;
        VOQStoreKitManager.receivedProductListEvent += ProductListReceived;
    }

    private void VOQStoreKitManager_purchaseSucceededEvent(string productId, VOQStoreKit.ReceiptBase? receipt)
    {
        // Other products are consumed by their own item, and a second request from here would
        // double that.
        if (m_idToInfo.ContainsKey(productId))
        {
            VOQStoreKit.Instance.ConsumeProduct(productId, receipt);
        }
    }

    private void VOQStoreKitManager_consumeCompleteEvent(string productId, VOQStoreKit.ReceiptBase? receipt)
    {
        if (!m_idToInfo.TryGetValue(productId, out var pack))
        {
            return;
        }

        // The multiplier is read when the consumption completes, so a change since the purchase
        // started counts.
        var amount = WithBonus(pack.currencyType, pack.currencyValue);
        VOQCurrency.Instance.AddCurrency(pack.currencyType, amount, "IAP");
        // Raised after the currency has been added, so listeners find the new balance.
        OnCurrencyIAPSuccess?.Invoke(pack.currencyType, pack.currencyValue);
        if (VOQAnalytics.Exists)
        {
            var parameters = new Dictionary<string, string>();
            // Listeners fill the dictionary in place, so this has to come before the report is
            // logged.
            OnBuyCurrencyAnalyticsExtraInfo?.Invoke(parameters);
            VOQAnalytics.LogBuyCurrency("Store.Currency_Bought", parameters, pack, amount);
        }
    }

    private void ProductListReceived(IEnumerable<StoreProduct> products)
    {
        // Each pack is marked unavailable first, so one that the store didn't list keeps that text
        // in place of an old price.
        foreach (var pack in m_idToInfo.Values)
        {
            pack.ShownPrice = m_iapUnavailableString;
        }

        foreach (var product in products)
        {
            if (m_idToInfo.TryGetValue(product.productIdentifier, out var pack))
            {
                Debug.Log($"VOQCurrencyIAPManager - got prod {product}", VOQStoreKit.LogChannel);
                (pack.ShownPrice, pack.currencyCode, pack.localPrice) = (product.formattedPrice, product.currencyCode, product.price);
            }
        }
    }
}
