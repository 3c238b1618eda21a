namespace Brindlemoor.Platform;

/// <summary>Hears from the billing service, on the main thread.</summary>
public interface IBillingListener
{
    void OnInitialized(IBillingShop shop);

    void OnInitializeFailed(BillingStartFailure error, string message);

    /// <summary>The player has paid. The transaction is finished when this returns.</summary>
    void ProcessPurchase(BillingPurchase purchase);

    void OnPurchaseFailed(BillingProduct product, BillingFailure failureReason);
}
