namespace Brindlemoor.Platform;

/// <summary>An open connection to the billing service.</summary>
public interface IBillingShop
{
    IReadOnlyList<BillingProduct> Products { get; }

    BillingProduct? Find(string productId);

    /// <summary>Asks the player to pay. The listener hears exactly one outcome.</summary>
    void BeginPurchase(BillingProduct product);
}
