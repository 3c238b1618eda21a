namespace Brindlemoor.Platform;

/// <summary>The service that sells products for real money. Every product is used up when bought, and can be bought again.</summary>
public interface IBilling
{
    Task StartCoreServices(string environment);

    /// <summary>Opens the shop with these products. The listener hears the outcome on a later frame.</summary>
    void Connect(IReadOnlyList<BillingProduct> products, IBillingListener listener);
}
