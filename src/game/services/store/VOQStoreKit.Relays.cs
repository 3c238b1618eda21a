/*
 * Passes a billing service's own reports on to the hub. Product lists also move the store's
 * status: one with products opens the store, while an empty or failed one leaves it NotAvailable,
 * the status from which RecheckProductList connects again. The end of a restore clears the
 * restoring flag after the hub's handlers have run.
 */
namespace Brindlemoor.Game;

// For a billing service that reports refunds, restores and product lists by itself. The sandbox reports none of them.
public sealed partial class VOQStoreKit
{
    private bool m_bIsRestoring;
    [Dormant]
    private ReceiptGooglePlay? m_restoreReceipt;

    public bool IsRestoring() => m_bIsRestoring;

    [Dormant]
    public void RestorePurchases()
    {
        if (!m_bUseAmazon && !m_bIsRestoring)
        {
            Debug.LogError("RESTORE DOES NOT WORK THIS WAY ANY MORE ON GOOGLE PLAY");
        }
    }

    /// <summary>
    /// Handlers get a receipt object and not null, but its Receipt and Signature are empty.
    /// </summary>
    [Dormant]
    public void purchaseSuccessfulGeneric(string productId) => Hub.purchaseSucceeded(productId, new ReceiptBase());

    [Dormant]
    public void purchaseCancelled(string error)
    {
        Debug.Log($"purchase cancelled with error: {error}", LogChannel);
        Hub.purchaseCancelled(error);
    }

    [Dormant]
    public void purchaseCancelledEvent(string str)
    {
        Debug.Log($"purchaseCancelledEvent {str}", LogChannel);
        Hub.purchaseCancelled(str);
    }

    [Dormant]
    public void purchaseRefundedEvent(string str)
    {
        Debug.Log($"purchaseRefundedEvent {str}", LogChannel);
        Hub.purchaseRefunded(str);
    }

    [Dormant]
    public void purchaseFailedEvent(string error)
    {
        Debug.Log($"purchaseFailedEvent {error}", LogChannel);
        Hub.purchaseFailed(error);
        // The hub hears of the failure first. The recheck then reconnects only if the store is
        // NotAvailable.
        if (!m_bUseAmazon)
        {
            RecheckProductList();
        }
    }

    [Dormant]
    public void productListReceived(List<StoreProduct> productList)
    {
        var report = $"total productsReceived: {productList.Count}";
        Debug.Log(report, LogChannel);
        OnscreenLog.Log(report);
        // An empty list counts as a failed request, so the hub's product dictionary isn't replaced
        // by an empty one.
        if (productList.Count == 0)
        {
            productListRequestFailed("no products");
            return;
        }

        m_status = Status.Available;
        Hub.receivedProductList(productList);
    }

    [Dormant]
    public void productListRequestFailed(string? error)
    {
        Debug.Log($"productListRequestFailed: {error ?? "(null)"}", LogChannel);
        m_status = Status.NotAvailable;
        Hub.receiveProductListFailed(error);
    }

    [Dormant]
    public void transactionsRestoredEvent()
    {
        Debug.Log($"transactionsRestoredEvent {m_restoreReceipt?.Signature}", LogChannel);
        // The receipt must reach the hub before the next line drops it, and IsRestoring doesn't
        // change until the handlers have returned.
        Hub.purchaseRestored(m_restoreReceipt);
        (m_restoreReceipt, m_bIsRestoring) = (null, false);
    }

    [Dormant]
    public void transactionRestoreFailedEvent(string error)
    {
        Debug.Log($"transactionRestoreFailedEvent {error}", LogChannel);
        Hub.purchaseRestoreFailed(error);
        m_bIsRestoring = false;
    }
}
