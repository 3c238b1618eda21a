/*
 * Stands between the store kit, which reports outcomes, and the game code that reacts to them. The
 * events are static, so a listener can subscribe before the node exists, and stays subscribed
 * until it removes itself. The instance methods raise them synchronously, so the reporting code
 * goes on only after the handlers return. A product list also updates the hub's own state before
 * its event is raised.
 */
namespace Brindlemoor.Game;

/// <summary>The hub through which every purchase outcome reaches the game. Handlers run in the order added.</summary>
public sealed class VOQStoreKitManager : Component
{
    /// <summary>Null until the store has listed its products.</summary>
    public Dictionary<string, StoreProduct>? m_availableProducts;

    private static VOQStoreKitManager? ms_instance;

    [Dormant]
    public static event Action<bool>? initializationFinishedEvent;

    /// <summary>
    /// A handler has to grant the goods before it returns: ProcessPurchase saves the player
    /// straight afterwards, and later changes would miss that save.
    /// </summary>
    public static event Action<string, VOQStoreKit.ReceiptBase?>? purchaseSucceededEvent;

    /// <summary>
    /// StoreButton takes this event, not purchaseSucceededEvent, as the success of a real-money
    /// purchase.
    /// </summary>
    public static event Action<string, VOQStoreKit.ReceiptBase?>? consumeCompleteEvent;

    /// <summary>Carries the product id and the package name.</summary>
    [Dormant]
    public static event Action<string, string>? consumeFoundUnconsumedEvent;

    [Dormant]
    public static event Action<string>? purchaseCancelledEvent;

    [Dormant]
    public static event Action<string>? purchaseRefundedEvent;

    /// <summary>Carries the product id, or a reason when the store isn't open.</summary>
    public static event Action<string>? purchaseFailedEvent;

    [Dormant]
    public static event Action<VOQStoreKit.ReceiptBase?>? purchaseRestoredEvent;

    [Dormant]
    public static event Action<string>? purchaseRestoreFailedEvent;

    public static event Action<List<StoreProduct>>? receivedProductListEvent;

    [Dormant]
    public static event Action<string?>? receiveProductListFailedEvent;

    public static VOQStoreKitManager Instance => ms_instance ??= PersistentNode.With<VOQStoreKitManager>(nameof(VOQStoreKitManager));

    /// <summary>
    /// Looks without creating the hub, whereas reading Instance creates it.
    /// </summary>
    [Dormant]
    public static bool Exists => ms_instance != null;

    public string CurrencySymbol { get; set; } = "$";

    public static void CreateInstance() => _ = Instance;

    [Dormant]
    public void initializationFinished(bool success) => initializationFinishedEvent?.Invoke(success);

    public void purchaseSucceeded(string productId, VOQStoreKit.ReceiptBase? receipt)
    {
        // Logged before the handlers run, so an exception in one of them can't lose the record.
        VOQAnalytics.OnBoughtIAP(productId);
        purchaseSucceededEvent?.Invoke(productId, receipt);
    }

    public void consumeCompleted(string productId, VOQStoreKit.ReceiptBase? receipt) =>
        consumeCompleteEvent?.Invoke(productId, receipt);

    [Dormant]
    public void consumeUnconsumedCompleted(string productId, string packageName) =>
        consumeFoundUnconsumedEvent?.Invoke(productId, packageName);

    [Dormant]
    public void purchaseCancelled(string productId) => purchaseCancelledEvent?.Invoke(productId);

    [Dormant]
    public void purchaseRefunded(string productId) => purchaseRefundedEvent?.Invoke(productId);

    public void purchaseFailed(string productId) => purchaseFailedEvent?.Invoke(productId);

    [Dormant]
    public void purchaseRestored(VOQStoreKit.ReceiptBase? restoreReceipt) => purchaseRestoredEvent?.Invoke(restoreReceipt);

    [Dormant]
    public void purchaseRestoreFailed(string error) => purchaseRestoreFailedEvent?.Invoke(error);

    [Dormant]
    public void receiveProductListFailed(string? error) => receiveProductListFailedEvent?.Invoke(error);

    public void receivedProductList(List<StoreProduct> productList)
    {
        // Matches only a list whose first product has a symbol. With "€" there, CurrencySymbol
        // becomes "€"; an empty list or an empty symbol leaves it alone.
        if (productList is [{ currencySymbol.Length: > 0 } first, ..])
        {
            CurrencySymbol = first.currencySymbol;
        }

        // Starts afresh, so products missing from the new list disappear. If an id comes twice,
        // the later product wins.
        m_availableProducts = [];
        foreach (var product in productList)
        {
            m_availableProducts[product.productIdentifier] = product;
        }

        receivedProductListEvent?.Invoke(productList);
    }
}
