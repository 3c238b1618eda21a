namespace Brindlemoor.Game;

public sealed partial class VOQStoreKit
{
    /// <summary>Always ends in one of the hub's purchase-succeeded and purchase-failed events.</summary>
    public void PurchaseProduct(string productIdentifier)
    {
        Debug.Log($"VOQStoreKit:PurchaseProduct( {productIdentifier} )", LogChannel);
        switch (m_status)
        {
            case Status.Available:
                PelloIAPBuyItem(productIdentifier);
                break;
            case Status.Uninitialized:
                Debug.LogWarning("not initialized!", LogChannel);
                purchaseFailed("IAP Not Initialized!");
                break;
            default:
                Debug.LogError($"not available! m_Status = {m_status}");
                purchaseFailed($"Invalid m_Status ({m_status}).");
                break;
        }
    }

    /// <summary>The service has finished the transaction by itself, so consumption completes at once.</summary>
    public void ConsumeProduct(string sku, ReceiptBase? receipt)
    {
        Debug.Log($"Consuming: {sku}", LogChannel);
        Hub.consumeCompleted(sku, receipt);
    }

    public void ProcessPurchase(BillingPurchase purchase)
    {
        // The item may not be listening: a marketing message buys past it, and any failed purchase unregisters it.
        VOQStoreRegistry.Instance.FindItemForIAP(purchase.Product.Id)?.PrepareForPurchase();
        Hub.purchaseSucceeded(purchase.Product.Id, new ReceiptGooglePlay(purchase.Token, purchase.Receipt));

        // The service finishes the transaction as this returns and never delivers it again, so what it paid for has to be
        // on the disk by then: left to the frame's end, a process that dies in this frame would keep the money and lose it.
        VOQPlayer.Instance.SaveNow();
    }

    public void OnPurchaseFailed(BillingProduct product, BillingFailure failureReason)
    {
        Debug.LogError($"purchase failed: {failureReason}");
        purchaseFailed(product.Id);
    }

    public void purchaseFailed(string error)
    {
        Debug.Log($"purchase failed with error: {error}", LogChannel);
        Hub.purchaseFailed(error);
    }

    // A/B data can give an item a product id that no pack answers to. Nobody may pay for that.
    private static bool CanBeGranted(string productId) =>
        VOQCurrencyIAPManager.Instance.m_idToInfo.ContainsKey(productId)
        || VOQStoreRegistry.Instance.FindItemForIAP(productId) is { m_bIsCurrency: false } and not VOQStoreItemIAPCurrency;

    private void PelloIAPBuyItem(string productId)
    {
        if (m_StoreController?.Find(productId) is not { IsForSale: true } product || !CanBeGranted(productId))
        {
            Debug.LogError("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
            purchaseFailed(productId);
            return;
        }

        Debug.Log($"Purchasing product asychronously: '{productId}'", LogChannel);
        M3SaleManager.Instance.NotePurchaseBegun(productId);
        m_StoreController.BeginPurchase(AsNow(product));
    }

    // The listing was made when the store opened; remote data, a tier's multiplier or a sale may have changed a pack's
    // amount since, and the sheet must say what the player will get.
    private static BillingProduct AsNow(BillingProduct product)
    {
        var packs = VOQCurrencyIAPManager.Instance;
        if (!packs.m_idToInfo.ContainsKey(product.Id))
        {
            return product;
        }

        packs.GetAmountsForProduct(product.Id, out var currencyType, out _, out var amount);
        if (M3SaleManager.Instance.GetSaleInformation(product.Id, out var bonus, out _))
        {
            amount += packs.WithBonus(currencyType, Math.Max(0, bonus));
        }

        var currency = currencyType == 0 ? "coins" : "luck tokens";
        return product with { Description = VOQMiscTools.StringFormat("{0:N0} {1}", amount, currency) };
    }
}
