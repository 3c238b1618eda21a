/*
 * Buys an item through the platform's store, whose answer arrives later as events. Buy starts
 * listening, refreshes the price and requests the product. When the purchase succeeds, an ordinary
 * item has it consumed, and the completed consumption gives the unit and calls the responders. A
 * currency pack is consumed and credited by VOQCurrencyIAPManager instead, so here it just
 * announces the success.
 */
namespace Brindlemoor.Game;

/// <summary>An item paid for with real money.</summary>
public partial class VOQStoreItemIAP : VOQStoreItemConsumable
{
    public string m_productID = "";

    /// <summary>A currency pack, which <see cref="VOQCurrencyIAPManager"/> grants.</summary>
    public bool m_bIsCurrency;

    private bool bRegisteredWithStore;

    public override void Init()
    {
        base.Init();
        if (m_usdPrice == "" && m_price != "")
        {
            // Drops a leading currency sign: "$4.99" becomes "4.99", while "4.99" is kept whole.
            m_usdPrice = char.IsAsciiDigit(m_price[0]) ? m_price : m_price[1..];
        }
    }

    public override bool CanAfford() => true;

    /// <summary>Starts the purchase; its outcome comes through the hub.</summary>
    public override bool Buy()
    {
        PrepareForPurchase();
        VOQStoreKit.Instance.PurchaseProduct(m_productID);
        // True means that the purchase was requested; nothing has been paid or given yet.
        return true;
    }

    /// <summary>Listens for the purchase, and notes the price that it will be reported at.</summary>
    public void PrepareForPurchase()
    {
        // Registering twice would run the success handler twice for one purchase.
        if (!bRegisteredWithStore)
        {
            RegisterWithStorekit();
        }

        if (StoreProducts != null)
        {
            FillStorePricing();
        }
    }

    public override void ApplyABData(Dictionary<string, string> itemData)
    {
        base.ApplyABData(itemData);
        if (Override("prodID") is { } productId && productId != m_productID)
        {
            TakeProductID(productId);
        }

        m_usdPrice = Override("usdPrice") ?? m_usdPrice;
        m_strikethroughPrice = Override("oldPrice") ?? m_strikethroughPrice;

        // An empty text counts as no override, so remote data can't blank a product id or a price.
        string? Override(string key) => itemData.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;
    }

    public virtual void RegisterWithStorekit()
    {
        if (bRegisteredWithStore)
        {
            Debug.LogWarning($"Already registered: {m_productID}", VOQStoreKit.LogChannel);
            return;
        }

        bRegisteredWithStore = true;
        Debug.Log($"REGISTER WITH STOREKIT: {m_productID}", VOQStoreKit.LogChannel);
        VOQStoreKitManager.purchaseSucceededEvent += VOQStoreKitManager_purchaseSucceededEvent;
        VOQStoreKitManager.purchaseFailedEvent += UnregisterStoreKit;
        VOQStoreKitManager.purchaseCancelledEvent += UnregisterStoreKit;
    }

    /// <summary>
    /// Takes off the three handlers and clears the flag together, so that the next purchase can
    /// register afresh. It has the shape of the failed and cancelled events and serves as their
    /// handler too.
    /// </summary>
    public void UnregisterStoreKit(string obj)
    {
        bRegisteredWithStore = false;
        Debug.Log($"UNREGISTER WITH STOREKIT: {m_productID}", VOQStoreKit.LogChannel);
        VOQStoreKitManager.purchaseSucceededEvent -= VOQStoreKitManager_purchaseSucceededEvent;
        VOQStoreKitManager.purchaseFailedEvent -= UnregisterStoreKit;
        VOQStoreKitManager.purchaseCancelledEvent -= UnregisterStoreKit;
    }

    // A product that the store doesn't sell, or a pack that names no amount, would leave a tile that nobody can buy.
    private void TakeProductID(string productId)
    {
        if (WhyNotSold(productId) is { } reason)
        {
            Debug.LogError($"{Key} keeps product {m_productID}: {productId} {reason}");
            return;
        }

        m_productID = productId;
    }

    // Until the store has listed its products, only the packs can be asked; buying checks the product again.
    private string? WhyNotSold(string productId) =>
        StoreProducts is { } listed && !listed.ContainsKey(productId) ? "is not sold by the store"
        : m_bIsCurrency && !VOQCurrencyIAPManager.Instance.m_idToInfo.ContainsKey(productId) ? "is not a known currency pack"
        : null;

    protected virtual void VOQStoreKitManager_purchaseSucceededEvent(string prodId, VOQStoreKit.ReceiptBase? receipt)
    {
        if (prodId != m_productID)
        {
            return;
        }

        // Listening ends before anything else happens, so a purchase started by a responder can
        // register again.
        UnregisterStoreKit(prodId);
        if (m_bIsCurrency)
        {
            // The pack's manager hears the same event and consumes the product, so consuming it
            // here too would ask for that twice.
            CallBuySuccess();
            return;
        }

        // Subscribed before the request, so that a completion raised during the call is still
        // heard.
        VOQStoreKitManager.consumeCompleteEvent += VOQStoreKitManager_consumeCompleteEvent;
        VOQStoreKit.Instance.ConsumeProduct(prodId, receipt);
    }

    protected virtual void VOQStoreKitManager_consumeCompleteEvent(string prodId, VOQStoreKit.ReceiptBase? receipt)
    {
        Debug.Log($"Consume completed: {prodId} v {m_productID}", VOQStoreKit.LogChannel);
        // Completions of other products pass by, and the handler stays on until its own product
        // arrives.
        if (prodId != m_productID)
        {
            return;
        }

        VOQStoreKitManager.consumeCompleteEvent -= VOQStoreKitManager_consumeCompleteEvent;
        // A restored purchase is logged as such, and not as a new sale.
        if (VOQStoreKit.Instance.IsRestoring())
        {
            VOQAnalytics.LogEvent("Restored_" + Key);
        }
        else
        {
            VOQAnalytics.LogBuyIAP(Key, null, this);
        }

        Give(1);
        VOQPlayer.Instance.SetDirty();
        CallBuySuccess();
    }
}
